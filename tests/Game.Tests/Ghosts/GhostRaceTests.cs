/*
 * Plays whole races to check that a win records a ghost and that later runs replay it. Two games
 * opened one after the other on the same temporary folder share nothing but what was saved there,
 * so the first must be disposed before the second starts. The first run's positions are sampled
 * against the race clock and compared with the replayed ghost at equal times. A second test
 * prepares the folder by hand and checks when a ghost is shown, hidden or left out.
 */
using System.Numerics;
using Game.Content.Races;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Modes.Ghosts;
using Game.Modes.Timing;
using Game.Tests.Races;

namespace Game.Tests.Ghosts;

/// <summary>The autoplay racing "Race 1" twice in one data folder: the first win leaves a ghost and a best, the second races that ghost.</summary>
public sealed class GhostRaceTests : IDisposable
{
    /// <summary>How far the ghost may stand from where the first run was at the same race time: its rounding and the straight lines between its 20 poses a second on a jump pad's arc.</summary>
    private const float Tolerance = 0.25f;

    private const string Race = RaceOneScene.Name;

    /// <summary>
    /// A fresh folder for each test, deleted in Dispose, by which time the games declared with
    /// using inside the test have ended.
    /// </summary>
    private readonly string dataPath = Directory.CreateTempSubdirectory("parkour-ghosts-").FullName;

    public void Dispose() => Directory.Delete(dataPath, recursive: true);

    [Fact]
    public void The_first_win_writes_the_ghost_and_the_best_and_the_second_races_the_ghost_along_the_first_run_and_keeps_the_better_best()
    {
        var firstRun = new List<(float Time, Vector3 Feet)>();
        float firstTime;
        using (var first = new RaceGame(Race, seed: 1, dataPath: dataPath))
        {
            Assert.True(first.StepUntil(() => RaceClock.instance is { IsRunning: true }, 300));
            Assert.Null(GhostRace.instance!.Replay);
            // The condition doubles as a recorder: it runs as the game steps and notes the time
            // and position before deciding whether to stop. The result is not checked here, as
            // running out of frames would show in the outcome below.
            first.StepUntil(
                () =>
                {
                    if (RaceClock.instance is { IsRunning: true } clock && first.Player is { } player)
                    {
                        firstRun.Add((clock.Elapsed, player.Transform.Position));
                    }

                    return first.Autoplay.Outcome != AutoplayOutcome.Playing;
                },
                RaceGame.FrameBudget);
            Assert.Equal((AutoplayOutcome.Won, 1), (first.Autoplay.Outcome, first.PlayersPlaced));
            var summary = RaceGame.Find<WinSummary>()!;
            Assert.True(summary.IsNewBest);
            // Copied out while the first game is alive, because the summary belongs to that game.
            firstTime = summary.RaceTime;
        }

        Assert.True(File.Exists(Path.Combine(dataPath, GhostStore.FolderName, Race + GhostStore.Extension)));

        // Another seed lets the second run differ from the first, so a ghost that merely followed
        // the current player would stray from the recorded path.
        using var second = new RaceGame(Race, seed: 7, dataPath: dataPath);
        Assert.Equal(firstTime, BestTimes.Best(Race));
        Assert.True(second.StepUntil(() => GhostRace.instance?.Replay is not null, 300), "The second run should race the ghost.");
        var ghost = GhostRace.instance!.Replay!;
        Assert.True(ghost.IsShown);
        var compared = 0;
        var furthest = 0f;
        var cursor = 0;
        second.StepUntil(
            () =>
            {
                // Beyond the last sample there is no position of the first run to compare with.
                if (RaceClock.instance is { IsRunning: true } clock && clock.Elapsed < firstRun[^1].Time)
                {
                    // Moves on to the last sample not later than the clock. With samples at 1.00,
                    // 1.02 and 1.04 and the clock at 1.03, it stops at 1.02. Race time only rises,
                    // so the cursor never has to go back.
                    while (cursor < firstRun.Count - 1 && firstRun[cursor + 1].Time <= clock.Elapsed)
                    {
                        cursor++;
                    }

                    furthest = MathF.Max(furthest, Vector3.Distance(ghost.Pose.Position, firstRun[cursor].Feet));
                    compared++;
                }

                return second.Autoplay.Outcome != AutoplayOutcome.Playing;
            },
            RaceGame.FrameBudget);

        Assert.Equal(AutoplayOutcome.Won, second.Autoplay.Outcome);
        // Without this, a run that compared nothing would pass, as furthest starts at 0.
        Assert.True(compared > 1000, "The ghost was compared on " + compared + " frames only.");
        Assert.True(furthest < Tolerance, "The ghost strayed " + furthest + " m from the first run.");
        var secondTime = RaceGame.Find<WinSummary>()!.RaceTime;
        Assert.Equal(MathF.Min(firstTime, secondTime), BestTimes.Best(Race));
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    public void The_ghost_runs_from_the_first_plate_unless_turned_off_and_a_race_resumed_at_a_saved_stage_neither_shows_nor_records_one(int savedStage, bool setting, bool shown)
    {
        // This short-lived host writes the ghost and the setting into the folder and is closed
        // before the race opens on it. A single pose is enough for a replay to exist.
        using (new Engine.Hosting.HeadlessHost(dataPath))
        {
            var best = new GhostRun();
            best.Add(new GhostPose(new Vector3(1f, 2f, 3f), 90f, 0f, GhostMotion.Grounded));
            Assert.True(GhostStore.Save(Race, best));
            GhostSettings.IsShown = setting;
        }

        using var game = new RaceGame(Race, autoplay: false, savedStage: savedStage, dataPath: dataPath);
        Assert.True(game.StepUntil(() => game.Player is not null, 300));
        // The condition is never true, so this simply runs 60 frames, time enough to record
        // something.
        game.StepUntil(() => false, 60);
        var ghosts = GhostRace.instance!;
        Assert.Equal(shown, ghosts.Replay is { IsShown: true });
        // Turning the ghost off only hides it; the replay still exists. A saved stage is what
        // leaves it out altogether.
        Assert.Equal(savedStage == 0, ghosts.Replay is not null);
        Assert.Equal(savedStage == 0, ghosts.Recorded.Count > 0);
        if (ghosts.Replay is { } replay)
        {
            var toggle = RaceGame.Find<GhostToggle>()!;
            toggle.Toggle();
            // The toggle flips the visible ghost and the stored setting together: from (true,
            // true) to (false, false), and the other way in the second row.
            Assert.Equal((!shown, !setting), (replay.IsShown, GhostSettings.IsShown));
            Assert.Equal(!setting ? "Ghost: on" : "Ghost: off", toggle.label!.Text);
        }
    }
}
