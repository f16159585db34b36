/*
 * Runs whole races under the autoplay and checks how it copes with running out of frames, a loss
 * with a skip offer, and an ad shown over the race. Each test builds a RaceGame, steps it to the
 * moment of interest, disturbs it there, and lets PlayOut run to an outcome. The win check and the
 * frame step limit are internal because the per-race win tests use them too.
 */
using Engine.Core;
using Engine.Storage;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Platform;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>The races played through headless by the autoplay, as the app's --autoplay plays them.</summary>
public sealed class RacePlayThroughTests
{
    /// <summary>Running and falling fast, a body covers well under this in a frame; a teleport would not.</summary>
    internal const float LongestHonestFrameStep = 0.6f;

    /// <summary>
    /// A missing UI or canvas group gives false. Both values must match, so a win screen still
    /// fading in at alpha 0.5 does not count as shown.
    /// </summary>
    internal static bool IsWinShown() => RaceGame.Find<CollectionMainUI>()?.winCanvasGroup is { Alpha: 1f, Interactable: true };

    [Fact]
    public void Out_of_frames_before_the_win_the_autoplay_gives_up_and_quits()
    {
        using var log = new LogCapture(AutoplayRun.LogTag);
        using var game = new RaceGame(frameBudget: 600);

        game.PlayOut();

        Assert.Equal(AutoplayOutcome.OutOfTime, game.Autoplay.Outcome);
        Assert.Equal(600, game.Autoplay.Frames);
        Assert.True(game.Host.Runtime.QuitRequested);
        Assert.False(IsWinShown());
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("was not won in time", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_loss_it_turns_the_skip_offer_down_and_plays_on_from_the_saved_stage_with_the_player_placed_again()
    {
        using var game = new RaceGame();
        Assert.True(game.StepUntil(() => game.StagesStarted.Contains(2), 3000), "The autoplay should reach stage 2.");

        // The third loss since the last checkpoint offers the skip.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        // The stored count was preset to 2, so this single death becomes the third without two
        // more losses being played.
        game.Player!.OnDeath();
        var skipShown = false;
        // The skip screen may be gone again by the time the second player is placed, so its
        // sighting is latched. The latch stands left of the && so that it is updated on every
        // check.
        Assert.True(game.StepUntil(() => (skipShown |= GameCanvas.instance?.SkipScreen?.ActiveInHierarchy == true) && game.PlayersPlaced == 2, 600));
        Assert.True(skipShown);

        Assert.Equal(2, RaceGame.Race.CurrentRaceLevel);
        // Piece indexes start at 0 and stage numbers at 1, so index 1 is stage 2.
        Assert.Equal(1, game.Autoplay.Pilot!.PieceIndex);
        game.PlayOut();
        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
        Assert.True(game.LongestFrameStep < LongestHonestFrameStep);
    }

    [Fact]
    public void An_interstitial_over_the_race_is_closed_as_soon_as_its_close_button_works()
    {
        using var game = new RaceGame();
        Assert.True(game.StepUntil(() => game.Autoplay.Pilot is not null, 300));
        var closedAt = -1f;
        // With the scale at 0 only unscaled time advances, so both timestamps are taken from it.
        // The close callback sets the scale back to 1, without which the race could not be played
        // out.
        Time.TimeScale = 0f;
        var shownAt = Time.UnscaledTime;
        InterstitialAdScreen.Show(() =>
        {
            closedAt = Time.UnscaledTime;
            Time.TimeScale = 1f;
        });

        Assert.True(game.StepUntil(() => closedAt >= 0f, 300), "The autoplay should close the ad.");

        Assert.InRange(closedAt - shownAt, InterstitialAdScreen.CloseDelaySeconds, InterstitialAdScreen.CloseDelaySeconds + 0.1f);
        game.PlayOut();
        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
    }
}
