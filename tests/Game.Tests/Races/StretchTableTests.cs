using System.Numerics;
using Game.Content.Races;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>The track's table of stretch builders: every kind of step is laid, and each one ends where the next begins.</summary>
public sealed class StretchTableTests
{
    /// <summary>The ground a jump pad stands in the middle of, before its gap.</summary>
    private const float PadRunUp = 4f;

    private static readonly CourseStep[] OneOfEach =
    [
        CourseStep.Run(6f), CourseStep.Jump(3f, 6f, rise: 0.5f, shift: 1f), CourseStep.Drop(1f, 6f), CourseStep.Ladder(2f, 6f),
        CourseStep.JumpPad(4f, 1f, 6f), CourseStep.Ferry(8f, 4f, 6f), CourseStep.Swing(6f, 2f, 4f, 6f), CourseStep.Stones(1.5f, 8f, 1f),
        CourseStep.Bridge(2f, 8f, 1f), CourseStep.Tunnel(6f), CourseStep.Shuttle(8f, 6f, 6f), CourseStep.SwingBridge(6f, 6f, 6f),
        CourseStep.FadingTile(1f), CourseStep.Piston(6f, 0.5f), CourseStep.SweepingArm(6f, 4f), CourseStep.Spinner(8f, 6f),
        CourseStep.LavaJump(3f, 6f), CourseStep.ElectricJump(3f, 6f), CourseStep.BallLane(8f), CourseStep.FadingHop(2f),
    ];

    [Fact]
    public void A_course_with_a_step_of_every_kind_is_laid_end_to_end()
    {
        using var game = new GameTestHost();
        var track = new TrackBuilder(new TrackPaint(RaceOneScene.Look), Vector3.Zero);

        track.AddStage(new StagePlan(TrackBuilder.PlatformWidth, OneOfEach));
        track.Finish();

        // Each stretch starts where the one before ends, so the finish's far edge lies at the sum of them all.
        Assert.Equal(Enum.GetValues<StepKind>(), OneOfEach.Select(step => step.Kind));
        var length = TrackBuilder.PlatformLength + OneOfEach.Sum(step => step.Gap + step.Length) + PadRunUp + TrackBuilder.FinishLength;
        Assert.Equal(length, track.Highest.Z, 1e-3f);
    }
}
