/*
 * Times races on the test track by stepping game time and teleporting the player to the second
 * plate and the finish, so each run's length is chosen by the test. Run plays a whole race and
 * returns its split gain, the split's colour and whether it set a best. Best times and splits live
 * in Preferences and carry over from one Run to the next within a test, so the order of the runs
 * matters. Times are checked as ranges because the teleports' own physics steps add a little.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Modes;
using Game.Modes.Timing;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>The race timer on the test track's two stages: what stops it, the split at the second plate against the best run's, and a resumed race.</summary>
public sealed class RaceClockTests : IDisposable
{
    private readonly RaceTestGame game = new();

    public void Dispose() => game.Dispose();

    private static Vector3 Feet(float z) => new(0f, 0f, z);

    /// <summary>
    /// Looked up on each use and not kept, because each opened race has a clock of its own.
    /// </summary>
    private static RaceClock Clock => RaceClock.instance!;

    /// <summary>The pause menu's buttons, or game time stopped as an interstitial and the coin shop stop it.</summary>
    private void Stop(string stopper, bool stopped)
    {
        // Only this exact text goes through the pause menu's own calls. Other names set the time
        // scale directly.
        if (stopper == "the pause menu")
        {
            var time = game.Track.Hud.Time;
            (stopped ? (Action)time.Pause : time.Unpause)();
        }
        else
        {
            Time.TimeScale = stopped ? 0f : 1f;
        }
    }

    /// <summary>
    /// PieceStart counts from zero, so this is the plate of the second piece, the only one that
    /// gives a split on a two-stage track.
    /// </summary>
    private void ReachSecondPlate() => game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.PlateZ));

    private void ReachTheFinish() => game.Teleport(Feet(TestTrack.PieceStart(1) + TestTrack.EndZ));

    /// <summary>Runs the race from the first plate: <paramref name="toSplit"/> seconds to the second plate, then <paramref name="toFinish"/> more to the end.</summary>
    private (float? Gain, Color SplitColour, bool NewBest) Run(float toSplit, float toFinish)
    {
        var track = game.Open();
        game.StepSeconds(toSplit);
        ReachSecondPlate();
        // The gain and colour are copied at once, since the split leaves the HUD before a longer
        // run finishes.
        var shown = (Clock.LastSplitGain, Clock.splitLabel!.Color);
        Assert.True(Clock.IsSplitShown);
        game.StepSeconds(toFinish);
        ReachTheFinish();
        var summary = track.Hud.WinScreen.GetComponentInChildren<WinSummary>()!;
        Assert.False(Clock.IsRunning);
        // Compared exactly: the summary must show the clock's final value and not a reading from a
        // neighbouring frame.
        Assert.Equal(Clock.Elapsed, summary.RaceTime);
        return (shown.LastSplitGain, shown.Color, summary.IsNewBest);
    }

    [Theory]
    [InlineData("the pause menu")]
    [InlineData("an interstitial or the coin shop")]
    public void The_timer_runs_on_game_time_and_stands_still_while_the_game_is_stopped(string stopper)
    {
        game.Open();
        Assert.True(Clock.IsRunning && Clock.panel!.ActiveSelf, "A track race shows its timer from the first plate.");
        game.StepSeconds(2f);
        var before = Clock.Elapsed;
        Assert.InRange(before, 1.95f, 2.05f);

        Stop(stopper, stopped: true);
        game.StepSeconds(5f);
        // Five seconds of stepping must add nothing at all, so this is an exact comparison, unlike
        // the ranges around it.
        Assert.True(Clock.Elapsed.Equals(before), "The timer ran under " + stopper);

        Stop(stopper, stopped: false);
        game.StepSeconds(1f);
        Assert.InRange(Clock.Elapsed - before, 0.95f, 1.05f);
        Assert.Equal(WinSummary.FormatTime(Clock.Elapsed), Clock.timeLabel!.Text);
    }

    [Fact]
    public void The_split_at_a_plate_shows_against_the_best_runs_split_green_ahead_red_behind_and_only_a_quicker_run_sets_a_best()
    {
        // About 2 + 2 = 4 seconds. There is no best run yet, so the gain is null, the split keeps
        // the plain text colour and the run becomes the best.
        var first = Run(toSplit: 2f, toFinish: 2f);
        Assert.Equal((null, Palette.Text, true), first);
        Assert.Single(BestTimes.BestSplits(RaceTestGame.FirstRace));
        var best = BestTimes.Best(RaceTestGame.FirstRace);

        // The split is 1 - 2 = -1, ahead, but the total of about 5 seconds is slower than 4. The
        // old best must stay, together with its split of 2.
        var ahead = Run(toSplit: 1f, toFinish: 4f);
        Assert.InRange(ahead.Gain!.Value, -1.05f, -0.95f);
        Assert.Equal((Palette.Go, false), (ahead.SplitColour, ahead.NewBest));
        Assert.Equal(best, BestTimes.Best(RaceTestGame.FirstRace));

        // The split is 2.5 - 2 = +0.5, behind, yet the total of about 3 seconds beats 4. The gain
        // is measured against the best run's split of 2 and not the quickest split of 1, and the
        // stored split now becomes 2.5.
        var behind = Run(toSplit: 2.5f, toFinish: 0.5f);
        Assert.InRange(behind.Gain!.Value, 0.45f, 0.55f);
        Assert.Equal((Palette.Stop, true), (behind.SplitColour, behind.NewBest));
        Assert.True(BestTimes.Best(RaceTestGame.FirstRace) < best);
        Assert.InRange(BestTimes.BestSplits(RaceTestGame.FirstRace)[0], 2.45f, 2.55f);
    }

    [Fact]
    public void The_split_leaves_the_hud_after_a_moment()
    {
        game.Open();
        ReachSecondPlate();
        Assert.True(Clock.IsSplitShown);
        // The extra tenth of a second steps past the limit, so the check does not depend on the
        // exact frame.
        game.StepSeconds(RaceClock.SplitShownSeconds + 0.1f);
        Assert.False(Clock.IsSplitShown);
    }

    [Fact]
    public void A_race_resumed_at_a_saved_stage_is_timed_but_takes_no_split_and_sets_no_best()
    {
        var track = game.Open(savedStage: 2);
        Assert.True(Clock.IsRunning && Clock.IsResumed);
        game.StepSeconds(1f);
        ReachTheFinish();

        var summary = track.Hud.WinScreen.GetComponentInChildren<WinSummary>()!;
        Assert.False(summary.IsNewBest);
        Assert.True(Clock.Splits.IsEmpty);
        // A best of 0 stands for none recorded. A resumed run skips the first stage, so its time
        // must not be stored as a full one.
        Assert.Equal(0f, BestTimes.Best(RaceTestGame.FirstRace));
        Assert.Equal(string.Empty, summary.bestLabel!.Text);
    }

    /// <summary>
    /// One bad entry drops the whole list: "1.5;x" also loses its valid 1.5. "-2" and "NaN" can be
    /// read as numbers but are no times. The best time has its own key and stays at 9.
    /// </summary>
    [Theory]
    [InlineData("1.5;x")]
    [InlineData("-2")]
    [InlineData("NaN")]
    public void Best_splits_that_are_no_times_are_logged_and_dropped_and_the_best_time_stays(string stored)
    {
        Preferences.SetFloat(RaceTestGame.FirstRace + BestTimes.TimeSuffix, 9f);
        Preferences.SetString(RaceTestGame.FirstRace + BestTimes.SplitsSuffix, stored);
        using var errors = new Support.LogCapture("[Race Timer] The best splits");
        Assert.Empty(BestTimes.BestSplits(RaceTestGame.FirstRace));
        Assert.Single(errors.Lines);
        Assert.Equal(9f, BestTimes.Best(RaceTestGame.FirstRace));
    }

    /// <summary>
    /// The gain is rounded to one decimal and a gain above zero gets a plus sign: 0.55 becomes
    /// "+0.6", and -1.04 becomes "-1.0" with its zero kept.
    /// </summary>
    [Theory]
    [InlineData(-1.04f, "-1.0")]
    [InlineData(0.55f, "+0.6")]
    [InlineData(12.3f, "+12.3")]
    public void A_split_reads_as_a_signed_gain_in_seconds_and_tenths(float gain, string shown) => Assert.Equal(shown, RaceClock.FormatGain(gain));
}
