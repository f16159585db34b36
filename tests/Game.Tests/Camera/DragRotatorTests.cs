/*
 * Checks how drag offsets become camera turns, either by real pointer drags through the stage or
 * by calling a rotator's OnDrag and OnEndDrag directly. A report sets a turn rate from the change
 * in offset since the last report, times the sensitivity, times 10 a second, and the following
 * frames apply it. The expected values are therefore built from the rotator's own sensitivity and
 * the length of a frame. After a release the rate shrinks to 0.95 of itself each frame, so a test
 * that needs a resting camera must step until the coasting has died.
 */
using System.Numerics;
using Engine.Input;
using Game.Persistence;

namespace Game.Tests.Cameras;

/// <summary>Drags over the camera area turning the orbit and the first-person camera, and the coasting after.</summary>
public sealed class DragRotatorTests
{
    /// <summary>
    /// Seconds in one stepped frame; it turns a rate per second into the turn expected from a
    /// single step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>The turned camera's horizontal and vertical axis values.</summary>
    private static (float Horizontal, float Vertical) Axes(CameraStage stage, CameraType view) => view == CameraType.ThirdPerson
        ? (stage.Orbit.XAxis.Value, stage.Orbit.YAxis.Value)
        : (stage.Eyes.Pan, stage.Eyes.Tilt);

    private static Vector2 Sensitivity(CameraStage stage, CameraType view) =>
        view == CameraType.ThirdPerson ? stage.OrbitRotation.Sensitivity : stage.EyesRotation.Sensitivity;

    [Theory]
    [InlineData(CameraType.ThirdPerson)]
    [InlineData(CameraType.FirstPerson)]
    public void Dragging_right_and_up_raises_the_horizontal_axis_and_lowers_the_vertical_one_by_the_offset_change(CameraType view)
    {
        using var stage = new CameraStage(view);
        stage.Step();
        // Read after the first step and before the press, so the differences below hold the drag's
        // turn alone.
        var before = Axes(stage, view);

        // 40 pixels right and 20 up, two reference pixels each: the change is (0.8, -0.4) drag units, reported once.
        var begin = CameraStage.OnArea + new Vector2(20f, 0f);
        stage.Drag(PointerButton.Left, CameraStage.OnArea, begin, begin + new Vector2(40f, -20f));

        var sensitivity = Sensitivity(stage, view);
        // The change times sensitivity times 10 gives axis units a second. Screen y shrinks
        // upward, so the upward drag makes the vertical rate negative.
        var rate = new Vector2(sensitivity.X * 0.8f * 10f, -sensitivity.Y * 0.4f * 10f);
        var after = Axes(stage, view);
        // The frame of the report turns at the full rate, the release frame at 0.95 of it.
        Assert.Equal(before.Horizontal + (rate.X * Frame * 1.95f), after.Horizontal, 0.001f);
        Assert.Equal(before.Vertical + (rate.Y * Frame * 1.95f), after.Vertical, 0.001f);
        Assert.True(after.Horizontal > before.Horizontal && after.Vertical < before.Vertical);
    }

    [Fact]
    public void A_report_with_no_change_stops_the_turn_and_after_the_release_the_last_rate_shrinks_by_the_decay_every_frame()
    {
        using var stage = new CameraStage();
        stage.Step();
        var rotation = stage.OrbitRotation;
        var orbit = stage.Orbit.XAxis;

        // The second report repeats the offset 0.5, so its change is zero and replaces the first
        // one's rate before a frame has applied it.
        rotation.OnDrag(new Vector2(0.5f, 0f));
        rotation.OnDrag(new Vector2(0.5f, 0f));
        var still = orbit.Value;
        stage.Step(3);
        Assert.Equal(still, orbit.Value);

        // The offset goes from 0.5 to 1, a change of 0.5. Releasing before any frame leaves that
        // rate whole for the first step, and the shrinking shows from the second.
        rotation.OnDrag(new Vector2(1f, 0f));
        rotation.OnEndDrag(Vector2.Zero);
        var steps = new float[4];
        for (var i = 0; i < steps.Length; i++)
        {
            var from = orbit.Value;
            stage.Step();
            steps[i] = orbit.Value - from;
        }

        Assert.Equal(rotation.Sensitivity.X * 0.5f * 10f * Frame, steps[0], 0.0001f);
        for (var i = 1; i < steps.Length; i++)
        {
            Assert.Equal(0.95f, steps[i] / steps[i - 1], 0.001f);
        }

        // The release forgot the offset: the next drag's first report counts from zero.
        rotation.OnDrag(new Vector2(0.2f, 0f));
        var next = orbit.Value;
        stage.Step();
        Assert.Equal(rotation.Sensitivity.X * 0.2f * 10f * Frame, orbit.Value - next, 0.0001f);
    }

    [Fact]
    public void Through_drags_the_orbit_yaw_wraps_and_the_orbit_height_and_pitch_stop_at_their_ends()
    {
        using var stage = new CameraStage();
        stage.Step();
        stage.Orbit.XAxis.Value = 350f;
        stage.Orbit.YAxis.Value = 0.9f;

        // A turn of 20 degrees and a height rise far past the top in one frame.
        var rotation = stage.OrbitRotation;
        // Solves the rate formula for the offset, so that one frame turns 20 degrees whatever the
        // sensitivity: 350 + 20 = 370, which wraps to 10.
        rotation.OnDrag(new Vector2(20f / (rotation.Sensitivity.X * 10f * Frame), 30f));
        stage.Step();
        Assert.Equal(10f, stage.Orbit.XAxis.Value, 0.01f);
        Assert.Equal(1f, stage.Orbit.YAxis.Value);

        // The height held at the top comes down at the first upward drag.
        rotation.OnEndDrag(Vector2.Zero);
        // After 300 frames the leftover rate is 0.95 to the 300th, about two ten-millionths, too
        // little to hold the height up against the next drag.
        stage.Step(300);
        rotation.OnDrag(new Vector2(0f, -1f));
        stage.Step();
        Assert.True(stage.Orbit.YAxis.Value < 1f, "height " + stage.Orbit.YAxis.Value);

        stage.Switcher.ToggleCamera();
        // The vertical offset is far more than the tilt range needs, so the tilt must rest exactly
        // on its limit.
        stage.EyesRotation.OnDrag(new Vector2(0f, 1000f));
        stage.Step(30);
        Assert.Equal(stage.Eyes.MaxTilt, stage.Eyes.Tilt);
    }

    /// <summary>
    /// The flag picks the obstacle: true keeps the area and disables the rotator, false clears its
    /// InputCamera and leaves it enabled.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rotator_without_a_drag_area_or_switched_off_never_turns_its_camera(bool hasArea)
    {
        using var stage = new CameraStage();
        stage.Step();
        var rotation = stage.OrbitRotation;
        if (hasArea)
        {
            rotation.Enabled = false;
        }
        else
        {
            rotation.InputCamera = null;
        }

        var begin = CameraStage.OnArea + new Vector2(20f, 0f);
        // Three ways in are tried: a left drag on the area, a right drag off it, and a direct
        // report.
        stage.Drag(PointerButton.Left, CameraStage.OnArea, begin, begin + new Vector2(60f, 30f));
        stage.Drag(PointerButton.Right, CameraStage.OffArea, CameraStage.OffArea + new Vector2(20f, 0f), CameraStage.OffArea + new Vector2(80f, 30f));
        rotation.OnDrag(new Vector2(3f, 3f));
        // Enabling it before the last steps shows that a report received while off is not kept and
        // played out later.
        rotation.Enabled = true;
        stage.Step(10);

        Assert.Equal((CameraStage.StartYaw, 0.5f), (stage.Orbit.XAxis.Value, stage.Orbit.YAxis.Value));
    }
}
