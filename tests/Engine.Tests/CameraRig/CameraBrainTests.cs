/*
 * Checks how a CameraBrain picks a virtual camera and moves the real one to its pose. Tests add an
 * orbit and a first-person camera to a CameraRigStage, change priorities, enabled states or the
 * brain's settings, and step the host so the brain acts on them. The results are read from the
 * brain's ActiveCamera and from the position, direction and field of view of the stage's camera.
 * Two small behaviours help: one counts physics steps, the other moves the runner every frame.
 */
using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.CameraRig;

public sealed class CameraBrainTests : IDisposable
{
    private readonly CameraRigStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Counts FixedUpdate calls, so a test can tell whether the frame it just stepped held a
    /// physics step.
    /// </summary>
    private sealed class PhysicsStepCounter : Behaviour
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Moves its object by a fixed amount in every Update, whatever the frame's length, so a camera
    /// that follows has something new to follow on each frame.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public Vector3 PerFrame;

        protected override void Update() => Transform.Position += PerFrame;
    }

    [Fact]
    public void The_camera_takes_the_pose_and_field_of_view_of_the_highest_priority_camera()
    {
        var orbit = stage.AddOrbit(priority: 10);
        orbit.FieldOfView = 50f;
        var eyes = stage.AddFirstPerson(priority: 5);
        eyes.FieldOfView = 80f;
        eyes.Pan = 90f;
        eyes.Tilt = 20f;

        stage.Host.Step();
        Assert.Same(orbit, stage.Brain.ActiveCamera);
        Assert.Equal(50f, stage.Camera.FieldOfView);

        eyes.Priority = 20;
        stage.Host.Step();
        var camera = stage.Camera.Transform;
        Assert.Same(eyes, stage.Brain.ActiveCamera);
        Near.Equal(stage.Runner.Position + eyes.Offset, camera.Position);
        Near.Equal(Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(20f, 90f, 0f)), camera.Forward);
        Assert.True(camera.Forward.Y < 0f, "a positive tilt looks down");
        Assert.Equal(80f, stage.Camera.FieldOfView);

        eyes.Enabled = false;
        stage.Host.Step();
        Assert.Same(orbit, stage.Brain.ActiveCamera);
        // The expected offset is the stage's middle orbit, 3 up and 5 back. Disabling the
        // first-person camera must bring this pose back although its priority is still the higher
        // one.
        Near.Equal(stage.Runner.Position + new Vector3(0f, 3f, -5f), camera.Position);
    }

    [Fact]
    public void Of_equal_priorities_the_camera_enabled_last_is_shown()
    {
        var orbit = stage.AddOrbit();
        var eyes = stage.AddFirstPerson();
        stage.Host.Step();
        Assert.Same(eyes, stage.Brain.ActiveCamera);

        // Switching it off and on makes the orbit the camera enabled last, which reverses the
        // order in which the two were added.
        orbit.Enabled = false;
        orbit.Enabled = true;
        stage.Host.Step();
        Assert.Same(orbit, stage.Brain.ActiveCamera);
    }

    [Fact]
    public void Updating_per_physics_step_leaves_the_camera_still_on_frames_without_a_step()
    {
        var orbit = stage.AddOrbit();
        orbit.YAxis.Value = 0.5f;
        stage.Runner.GameObject.AddComponent<Mover>().PerFrame = new Vector3(0f, 0f, 0.1f);
        var counter = new GameObject("counter").AddComponent<PhysicsStepCounter>();
        stage.Brain.UpdateMethod = CameraUpdateMethod.FixedUpdate;
        // One frame puts the camera on its orbit first, so the jump from its starting place is not
        // counted as a move.
        stage.Host.Step();

        int stillFrames = 0, movedFrames = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            var steps = counter.Steps;
            var before = stage.Camera.Transform.Position;
            stage.Host.Step();
            var moved = stage.Camera.Transform.Position != before;
            // The runner moves on every frame, so a still camera can't be blamed on a still
            // target: the camera must move exactly when a physics step ran.
            Assert.Equal(counter.Steps > steps, moved);
            stillFrames += moved ? 0 : 1;
            movedFrames += moved ? 1 : 0;
        }

        // At 60 frames a second and 50 steps a second, one frame in six has no step.
        Assert.Equal((5, 25), (stillFrames, movedFrames));
    }

    [Fact]
    public void Per_frame_updates_follow_the_target_every_frame()
    {
        stage.AddOrbit();
        stage.Runner.GameObject.AddComponent<Mover>().PerFrame = new Vector3(0f, 0f, 0.1f);

        for (var frame = 0; frame < 12; frame++)
        {
            stage.Host.Step();
            // The runner's position is read after the frame, so this fails by 0.1 if the camera
            // was placed before the runner moved.
            Near.Equal(stage.Runner.Position + new Vector3(0f, 3f, -5f), stage.Camera.Transform.Position);
        }
    }

    [Fact]
    public void A_blend_eases_from_the_old_cameras_pose_to_the_new_ones()
    {
        var orbit = stage.AddOrbit(priority: 10);
        var eyes = stage.AddFirstPerson(priority: 5);
        orbit.FieldOfView = 40f;
        eyes.FieldOfView = 80f;
        stage.Brain.BlendDuration = 0.5f;
        // This frame puts the camera on the orbit's pose, which gives the blend its starting
        // point.
        stage.Host.Step();
        var from = stage.Camera.Transform.Position;

        eyes.Priority = 20;
        // Half of the 0.5 s blend: the position is midway and the field of view is 60, midway
        // between 40 and 80. The tolerances allow for the blend being sampled at whole frames.
        stage.Host.StepSeconds(0.25f);

        var to = stage.Runner.Position + eyes.Offset;
        Assert.True(stage.Brain.IsBlending);
        Near.Equal(Vector3.Lerp(from, to, 0.5f), stage.Camera.Transform.Position, 0.05f);
        Assert.Equal(60f, stage.Camera.FieldOfView, 0.5f);

        // 0.55 s have now passed in all, so the blend is over and the pose must match the new
        // camera's.
        stage.Host.StepSeconds(0.3f);
        Assert.False(stage.Brain.IsBlending);
        Near.Equal(to, stage.Camera.Transform.Position);
        Assert.Equal(80f, stage.Camera.FieldOfView);
    }

    [Fact]
    public void With_no_virtual_camera_the_camera_stays_where_it_is()
    {
        stage.Camera.Transform.Position = new Vector3(1f, 2f, 3f);

        stage.Host.Step(3);

        Assert.Null(stage.Brain.ActiveCamera);
        Assert.Equal(new Vector3(1f, 2f, 3f), stage.Camera.Transform.Position);
    }
}
