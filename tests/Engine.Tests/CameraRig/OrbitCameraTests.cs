/*
 * Checks where an orbit camera stands and looks after headless frames. Each test adds an orbit to
 * a fresh stage, sets its axes, offset, target or damping, steps the host so that the camera is
 * placed, and compares the camera's transform with a pose worked out from the runner's position.
 * The smoothness test needs no frames, because it samples the orbit curve directly through
 * OrbitAt.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.CameraRig;

public sealed class OrbitCameraTests : IDisposable
{
    private readonly CameraRigStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, 0f, -3f)]
    [InlineData(0.5f, 0f, 3f, 0f, 0f, -5f)]
    [InlineData(1f, 0f, 6f, 0f, 0f, -2f)]
    [InlineData(0.5f, 90f, 3f, -5f, 0f, 0f)]
    [InlineData(1f, 180f, 6f, 0f, 0f, 2f)]
    public void At_the_three_heights_the_camera_rides_the_bottom_middle_and_top_orbits(float y, float x, float height, float dx, float dy, float dz)
    {
        var orbit = stage.AddOrbit();
        orbit.YAxis.Value = y;
        orbit.XAxis.Value = x;

        stage.Host.Step();

        // The offset is counted from the runner. X 0 puts the camera on the -Z side, and X 90 at
        // the middle orbit carries the radius of 5 round to -X, giving (-5, 3, 0).
        Near.Equal(stage.Runner.Position + new Vector3(dx, dy + height, dz), stage.Camera.Transform.Position);
    }

    [Fact]
    public void Between_the_orbits_the_height_and_radius_change_smoothly()
    {
        var orbit = stage.AddOrbit();
        var previous = orbit.OrbitAt(0f);
        for (var step = 1; step <= 20; step++)
        {
            var now = orbit.OrbitAt(step / 20f);
            Assert.True(now.Height > previous.Height, $"height falls at {step / 20f}");
            // Straight lines through the radii 3, 5 and 2 would change by at most 3 / 10 = 0.3 a
            // step, so 0.6 leaves room for a curve but not for a jump.
            Assert.True(MathF.Abs(now.Radius - previous.Radius) < 0.6f, $"radius jumps at {step / 20f}");
            previous = now;
        }

        // No kink at the middle orbit: the slope is the same from either side (straight lines would go from +4 to -6).
        const float h = 1e-3f;
        var below = (orbit.OrbitAt(0.5f).Radius - orbit.OrbitAt(0.5f - h).Radius) / h;
        var above = (orbit.OrbitAt(0.5f + h).Radius - orbit.OrbitAt(0.5f).Radius) / h;
        Assert.Equal(below, above, 0.1f);
    }

    [Fact]
    public void The_camera_looks_at_the_target_with_its_offset()
    {
        var orbit = stage.AddOrbit();
        orbit.XAxis.Value = 135f;
        orbit.YAxis.Value = 0.8f;
        orbit.LookAtOffset = new Vector3(0f, 1.5f, 0f);

        stage.Host.Step();

        var camera = stage.Camera;
        var head = stage.Runner.Position + orbit.LookAtOffset;
        Near.Equal(Vector3.Normalize(head - camera.Transform.Position), camera.Transform.Forward);
        var onScreen = camera.WorldToScreenPoint(head);
        Assert.Equal(stage.Host.Runtime.Screen.Width / 2f, onScreen.X, 0.01f);
        Assert.Equal(stage.Host.Runtime.Screen.Height / 2f, onScreen.Y, 0.01f);
        // The checks above would also pass with the camera rolled upside down, so its up must
        // still lean towards world up.
        Assert.True(Vector3.Dot(camera.Transform.Up, Vector3.UnitY) > 0f);
    }

    [Fact]
    public void A_separate_look_at_target_is_watched_while_the_follow_target_is_circled()
    {
        var orbit = stage.AddOrbit();
        var finish = new GameObject("Finish").Transform;
        finish.Position = new Vector3(40f, 2f, 60f);
        orbit.LookAt = finish;

        stage.Host.Step();

        var camera = stage.Camera.Transform;
        // The axes are untouched, so this is the middle orbit at X 0: the position still comes
        // from the runner and only the aim from the other target.
        Near.Equal(stage.Runner.Position + new Vector3(0f, 3f, -5f), camera.Position);
        Near.Equal(Vector3.Normalize(finish.Position - camera.Position), camera.Forward);
    }

    [Fact]
    public void Damping_lets_the_orbit_lag_behind_a_moving_target_and_catch_up()
    {
        var orbit = stage.AddOrbit();
        orbit.Damping = 0.3f;
        // This frame gives the resting pose that both later distances are measured from, so it has
        // to run before the runner moves.
        stage.Host.Step();
        var start = stage.Camera.Transform.Position;

        stage.Runner.Position += new Vector3(0f, 0f, 4f);
        stage.Host.Step();
        var moved = stage.Camera.Transform.Position.Z - start.Z;
        // One frame must cover part of the 4 units: 0 would mean that the camera does not follow,
        // 4 that damping does nothing.
        Assert.InRange(moved, 0.1f, 3.9f);

        stage.Host.StepSeconds(3f);
        Near.Equal(start + new Vector3(0f, 0f, 4f), stage.Camera.Transform.Position, 0.01f);
    }
}
