using System.Numerics;
using Engine.Input;
using Game.Player;

namespace Game.Tests.Cameras;

/// <summary>The right mouse button and the gamepad's right stick turning the camera as a drag on the camera area does.</summary>
public sealed class DesktopCameraControlsTests
{
    /// <summary>Pixels a frame of the stick's drag at a full push: 8 drag units a second, 50 screen pixels a unit on this screen.</summary>
    private const float StickPixelsPerFrame = DesktopCameraControls.DefaultStickDragSpeed * 50f / 60f;

    private const int DragFrames = 12;

    /// <summary>The orbit camera's turn from a drag (started by <paramref name="drag"/>) once it has coasted out.</summary>
    private static Vector2 TurnOf(CameraStage stage, Action drag)
    {
        stage.Orbit.XAxis.Value = 100f;
        stage.Orbit.YAxis.Value = 0.5f;
        drag();
        stage.Step(400);
        return new Vector2(stage.Orbit.XAxis.Value - 100f, stage.Orbit.YAxis.Value - 0.5f);
    }

    /// <summary>A drag that passes the threshold, then moves by <paramref name="step"/> a frame for <see cref="DragFrames"/> frames.</summary>
    private static Vector2[] Path(Vector2 from, Vector2 step)
    {
        var points = new Vector2[DragFrames + 1];
        points[0] = from + new Vector2(DesktopCameraControls.DragThreshold + 1f, 0f);
        for (var i = 1; i < points.Length; i++)
        {
            points[i] = points[i - 1] + step;
        }

        return points;
    }

    [Theory]
    [InlineData("right drag", 30f, 12f)]
    [InlineData("right drag", -25f, -8f)]
    [InlineData("right stick", 1f, 0.5f)]
    [InlineData("right stick", -0.6f, -1f)]
    public void The_desktop_turns_the_camera_as_far_as_the_same_drag_on_the_camera_area(string control, float x, float y)
    {
        using var stage = new CameraStage();
        stage.Step();

        // The stick pushed up drags up the screen, where y shrinks.
        var step = control == "right stick" ? new Vector2(x, -y) * StickPixelsPerFrame : new Vector2(x, y);
        var onArea = TurnOf(stage, () => stage.Drag(PointerButton.Left, CameraStage.OnArea, Path(CameraStage.OnArea, step)));

        var desktop = control == "right stick"
            ? TurnOf(stage, () =>
            {
                stage.Input.RightStick = new Vector2(x, y);
                stage.Step(DragFrames);
                stage.Input.RightStick = Vector2.Zero;
                stage.Step();
            })
            : TurnOf(stage, () => stage.Drag(PointerButton.Right, CameraStage.OffArea, Path(CameraStage.OffArea, step)));

        Assert.True(MathF.Abs(onArea.X) > 1f, "the area's drag did not turn: " + onArea);
        Assert.Equal(onArea.X, desktop.X, 0.01f);
        Assert.Equal(onArea.Y, desktop.Y, 0.0001f);
    }

    [Fact]
    public void A_right_press_that_stays_within_the_threshold_turns_nothing()
    {
        using var stage = new CameraStage();
        stage.Step();

        stage.Drag(PointerButton.Right, CameraStage.OffArea, CameraStage.OffArea + new Vector2(6f, 6f), CameraStage.OffArea + new Vector2(-5f, 7f));
        stage.Step(10);

        Assert.Equal((CameraStage.StartYaw, 0.5f), (stage.Orbit.XAxis.Value, stage.Orbit.YAxis.Value));
    }
}
