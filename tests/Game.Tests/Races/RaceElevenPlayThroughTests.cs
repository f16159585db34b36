/*
 * Drives the generated race to its win, from the first plate and from a saved one, and checks how
 * the camera comes round after a turn. Each test steps a game from RaceElevenGame.Start; the two
 * that finish hand it to AssertWonHonestly, which expects a run that has ended. Stage numbers
 * count from 1 but the list of pieces from 0, so stage n is piece n - 1.
 */
using System.Numerics;
using Engine.Storage;
using Game.Content.Races.Generated;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Player;

namespace Game.Tests.Races;

/// <summary>"Race 11" generated and played through headless by the autoplay, as the app's --autoplay plays it.</summary>
public sealed class RaceElevenPlayThroughTests
{
    /// <summary>Running and falling fast, a body covers well under this in a frame; a teleport would not.</summary>
    private const float LongestHonestFrameStep = 0.6f;

    private static int StageCount => RaceElevenMap.Stages.Count;

    private static void AssertWonHonestly(RaceGame game, int firstStage)
    {
        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
        Assert.True(RaceGame.Find<CollectionMainUI>()?.winCanvasGroup is { Interactable: true });
        // Range takes a count, not an end: resumed at stage 9 of 16, it yields 16 - 9 + 1 = 8
        // numbers, 9 to 16.
        Assert.Equal(Enumerable.Range(firstStage, StageCount - firstStage + 1), game.StagesStarted.Distinct());
        Assert.Equal("completed_hill_new", game.Events[^1]);
        Assert.False(Preferences.HasKey(RaceElevenScene.Name + RacePrefsSet.RaceLevelKeySuffix), "The win should forget the saved stage.");
        Assert.True(game.LongestFrameStep < LongestHonestFrameStep, "The player's body jumped " + game.LongestFrameStep + " m in one frame.");
        Assert.Empty(game.CameraInside);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_autoplay_wins_the_generated_race_from_the_first_plate_over_every_turn_by_the_players_controls_alone(int seed)
    {
        using var game = RaceElevenGame.Start(seed);

        game.PlayOut();

        AssertWonHonestly(game, firstStage: 1);
    }

    [Fact]
    public void Resumed_at_a_saved_stage_past_two_turns_it_starts_on_that_plate_with_the_stages_ahead_woken_as_it_goes_and_wins()
    {
        const int saved = 9;
        using var game = RaceElevenGame.Start(savedStage: saved);
        Assert.True(game.StepUntil(() => game.Autoplay.Pilot is not null, 300));

        var pieces = RaceElevenGame.Pieces;
        var feet = game.Player!.Rigidbody.Position;
        Assert.True(Vector3.Distance(pieces[saved - 1]._MapStart!.Transform.Position, feet) < 1f, "The player should stand on plate " + saved + ", not at " + feet + ".");
        // The stage before the saved one and the three after it are up; the far ones wait hidden.
        Assert.Equal(Enumerable.Range(saved - 1, 5), Enumerable.Range(1, StageCount).Where(stage => pieces[stage - 1].GameObject.ActiveSelf));

        var hiddenAhead = new List<int>();
        Assert.True(game.StepUntil(
            () =>
            {
                // PieceIndex counts from 0, so this is the piece after the pilot's. With no pilot
                // it becomes StageCount + 1, which the range check below skips.
                var next = (game.Autoplay.Pilot?.PieceIndex ?? StageCount) + 1;
                if (next < StageCount && !pieces[next].GameObject.ActiveSelf)
                {
                    hiddenAhead.Add(next + 1);
                }

                // Any outcome ends the run, so a lost race is reported by AssertWonHonestly
                // instead of using up the frame budget.
                return game.Autoplay.Outcome != AutoplayOutcome.Playing;
            },
            RaceElevenGame.FrameBudget));
        Assert.Empty(hiddenAhead);
        AssertWonHonestly(game, firstStage: saved);
    }

    /// <summary>
    /// A camera 90 degrees off must end on the stage's yaw, while one only 30 degrees off must be
    /// left where it is.
    /// </summary>
    [Theory]
    [InlineData(-90f, 0f)]
    [InlineData(30f, 30f)]
    public void Reaching_the_plate_after_a_turn_swings_a_camera_still_looking_the_old_way_behind_the_new_one(float offBefore, float offAfter)
    {
        // As a stage number this is the last stage before the turn, where the race starts; as an
        // index into the pieces it is the first one after it.
        var turned = RaceElevenMap.TurnsAfter[0];
        using var game = RaceElevenGame.Start(savedStage: turned);
        Assert.True(game.StepUntil(() => game.Autoplay.Pilot is not null, 300));
        var piece = RaceElevenGame.Pieces[turned];
        var plate = piece._MapStart!.Transform.Position;
        // Height is levelled out of the distance. Stopping within 6 m, before the stage starts,
        // leaves time to set the camera's angle first.
        Assert.True(game.StepUntil(() => Vector3.Distance(game.Player!.Rigidbody.Position with { Y = plate.Y }, plate) < 6f, 3000), "The autoplay should come near the turned stage's plate.");
        Assert.DoesNotContain(turned + 1, game.StagesStarted);

        var stageYaw = PlayerInit.YawOf(piece.Transform.Rotation);
        var orbit = RaceGame.Find<PlayerInit>()!.freeLookCamera!;
        orbit.XAxis.Value = stageYaw + offBefore;
        Assert.True(game.StepUntil(() => game.StagesStarted.Contains(turned + 1), 300), "The autoplay should reach the turned stage's plate.");
        // The condition never holds, so this runs its full count: the length of the turn plus 10
        // frames to spare.
        game.StepUntil(() => false, (int)(StageCameraTurn.TurnSeconds * 60f) + 10);

        // Wraps the difference into -180 to 180, so a full circle does not count: 350 becomes 890
        // % 360 - 180 = -10.
        var off = ((orbit.XAxis.Value - stageYaw + 540f) % 360f) - 180f;
        Assert.InRange(off, offAfter - 1f, offAfter + 1f);
    }
}
