/*
 * Plays the character on a PlayerCourse with held and tapped keys and checks its speed, height,
 * state switches and body constraints. A test usually settles the character at a lane's start,
 * feeds keys, steps the simulation for a time or until a state is reached, then reads the course.
 * A held key stays down until it is released, so later steps in a test often rely on a W pressed
 * much earlier. xUnit builds a new instance, and with it a new course, for each test case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>Running, jumping, crouching, slopes, steps and edges on the test course, played with the keys.</summary>
public sealed class PlayerMovementTests : IDisposable
{
    private readonly PlayerCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>Steps until the player lands back in walking, recording the highest the feet got.</summary>
    private float PeakUntilLanded(float seconds)
    {
        // The condition does two jobs: each time StepUntil evaluates it, the peak is raised first
        // and the landing tested second. Running out of time fails the assertion instead of
        // returning a partial peak.
        var peak = course.Feet.Y;
        Assert.True(course.StepUntil(
            () =>
            {
                peak = MathF.Max(peak, course.Feet.Y);
                return course.State is WalkState;
            },
            seconds));
        return peak;
    }

    [Fact]
    public void The_character_runs_from_the_start_and_a_running_jump_is_about_1_4_m_high_and_7_m_long()
    {
        course.Settle(Vector3.Zero);
        course.Hold(Key.W);
        course.Host.StepSeconds(0.5f);
        Near.Equal(7f, course.HorizontalVelocity.Length(), 0.01f, what: "run speed");
        Assert.True(Vector3.Dot(course.Player.Transform.Forward, Vector3.UnitZ) > 0.999f, "faces the way it runs");

        // Taken before the press, so the measured length includes any ground covered between the
        // press and the switch to JumpState.
        var takeOff = course.Feet;
        course.Tap(Key.Space);
        course.StepUntilIn<JumpState>();
        var peak = PeakUntilLanded(2f);

        // The peak is an absolute height; it equals the jump height only because the take-off is
        // from the floor at zero.
        Near.Equal(1.4f, peak, 0.1f, what: "jump height");
        Near.Equal(7f, course.Feet.Z - takeOff.Z, 0.6f, what: "jump length");
        Near.Equal(7f, course.HorizontalVelocity.Length(), 0.01f, what: "run speed after landing");
    }

    [Fact]
    public void Run_toggled_off_walks_and_toggling_it_in_the_air_changes_the_speed_at_once()
    {
        course.Settle(Vector3.Zero);
        // Shift is tapped, not held: one press turns running off, and the next one, made in the
        // air below, turns it on again.
        course.Tap(Key.LeftShift);
        course.Hold(Key.W);
        course.Host.StepSeconds(0.5f);
        Near.Equal(4f, course.HorizontalVelocity.Length(), 0.01f, what: "walk speed");

        course.Tap(Key.Space);
        course.StepUntilIn<JumpState>();
        course.Tap(Key.LeftShift);
        course.StepPhysics();
        // The state is checked before the speed, because 7 would prove nothing about the air if
        // the character had already landed.
        Assert.IsType<JumpState>(course.State);
        Near.Equal(7f, course.HorizontalVelocity.Length(), 0.01f, what: "run speed in the air");
    }

    [Fact]
    public void The_joystick_steers_by_the_cameras_view_of_the_ground()
    {
        // The camera looks 30 degrees down and 90 degrees round, towards +X. Its pitch must not
        // slow the run: using the tilted forward vector as it is would leave 7 × cos 30°, about
        // 6.1, along the ground.
        course.Camera.Transform.Rotation = Euler.ToQuaternion(30f, 90f, 0f);
        course.Settle(Vector3.Zero);
        course.Hold(Key.W);
        course.Host.StepSeconds(0.5f);

        var heading = Vector3.Normalize(course.HorizontalVelocity);
        Assert.True(Vector3.Dot(heading, Vector3.UnitX) > 0.999f, "runs along " + heading);
        Assert.True(Vector3.Dot(course.Player.Transform.Forward, Vector3.UnitX) > 0.999f, "faces " + course.Player.Transform.Forward);
        Near.Equal(7f, course.HorizontalVelocity.Length(), 0.01f, what: "run speed though the camera looks down");
    }

    [Fact]
    public void A_standing_character_is_stopped_by_a_low_tunnel_and_a_crouching_one_goes_through_and_stays_down_until_there_is_room()
    {
        course.Settle(new Vector3(PlayerCourse.TunnelLane, 0f, 0f));
        course.Hold(Key.W);
        course.Host.StepSeconds(1.5f);
        Assert.True(course.Feet.Z < PlayerCourse.TunnelStart - 0.4f, "walked into the tunnel standing, at " + course.Feet);

        course.Tap(Key.C);
        course.StepUntilIn<CrouchState>();
        Assert.Equal(1f, course.Player.Collider.Height);
        Assert.True(course.CrouchHighlight.ActiveSelf);
        // W is still held from the standing attempt, so crouching alone gets the character moving
        // into the tunnel.
        Assert.True(course.StepUntil(() => course.Feet.Z > PlayerCourse.TunnelStart + 1f, 2f));
        Near.Equal(2.5f, course.HorizontalVelocity.Length(), 0.01f, what: "crouch speed");

        // A press under the low roof must leave the character crouched, since there is no room for
        // the standing capsule.
        course.Tap(Key.C);
        course.Host.StepSeconds(0.2f);
        Assert.IsType<CrouchState>(course.State);

        // The extra 0.6 takes the whole capsule, not just its centre, clear of the roof before the
        // next press.
        Assert.True(course.StepUntil(() => course.Feet.Z > PlayerCourse.TunnelEnd + 0.6f, 4f));
        course.Tap(Key.C);
        course.StepPhysics();
        Assert.IsType<WalkState>(course.State);
        Assert.Equal(2f, course.Player.Collider.Height);
        // A height of 2 centred at 1 puts the capsule's bottom back at 0, level with the feet, so
        // standing up neither lifts nor sinks the character.
        Assert.Equal(1f, course.Player.Collider.Center.Y);
        Assert.False(course.CrouchHighlight.ActiveSelf);
    }

    [Fact]
    public void A_30_degree_slope_is_walked_up_on_the_ground()
    {
        course.Settle(new Vector3(PlayerCourse.GentleSlopeLane, 0f, 0f));
        // Comparing the number of switches also catches a brief loss of ground that is over again
        // by the end, which the final state alone would hide.
        var switches = course.Switches.Count;
        course.Hold(Key.W);
        course.Host.StepSeconds(1.5f);

        Assert.Equal(switches, course.Switches.Count);
        Assert.IsType<WalkState>(course.State);
        Assert.True(course.Feet.Y > 3f, "only got to " + course.Feet);
        Near.Equal(30f, course.Player.SurfaceTracker.Angle, 0.5f, what: "slope");
        // The pace is held horizontally. A speed of 7 along the slope itself would give only 7 ×
        // cos 30°, about 6.1, here.
        Near.Equal(7f, course.HorizontalVelocity.Length(), 0.2f, what: "pace up the slope");
    }

    [Fact]
    public void A_50_degree_slope_is_no_ground_cannot_be_walked_up_and_slides_the_character_down()
    {
        course.Settle(new Vector3(PlayerCourse.SteepSlopeLane, 0f, 0f));
        var missed = 0;
        course.Player.SurfaceTracker.GroundMissed += () => missed++;
        course.Hold(Key.W);
        var highest = 0f;
        // The condition returns false on purpose, so the stepping lasts the full 2 seconds while
        // the highest point is sampled. The result is ignored because it cannot report success.
        course.StepUntil(
            () =>
            {
                highest = MathF.Max(highest, course.Feet.Y);
                return false;
            },
            2f);
        Assert.True(missed > 0, "walking onto the slope did not lose the ground");
        Assert.True(highest < 0.5f, "climbed the slope to " + highest);
        course.Release(Key.W);

        var onSlope = 4f;
        var angle = 50f * MathF.PI / 180f;
        // Places the character 4 along the slope: 4 × sin 50° is about 3.06 up and 4 × cos 50°
        // about 2.57 forward. The extra 0.5 keeps it from starting inside the surface, and the
        // half second that follows lets it drop.
        course.Player.Transform.Position = new Vector3(PlayerCourse.SteepSlopeLane, onSlope * MathF.Sin(angle) + 0.5f, PlayerCourse.SlopeStart + onSlope * MathF.Cos(angle));
        course.Host.StepSeconds(0.5f);
        var start = course.Feet;
        var everGrounded = false;
        course.StepUntil(
            () =>
            {
                // Accumulated over the whole slide, so a single grounded moment is enough to fail
                // the test.
                everGrounded |= course.Player.SurfaceTracker.IsGrounded;
                return false;
            },
            1.5f);
        Assert.False(everGrounded);
        // The two limits follow the slope: 0.3 down for 0.25 back is a ratio of 1.2, close to tan
        // 50°.
        Assert.True(course.Feet.Y < start.Y - 0.3f && course.Feet.Z < start.Z - 0.25f, "did not slide down from " + start + " to " + course.Feet);
    }

    [Fact]
    public void A_step_is_run_up_without_a_jump()
    {
        course.Settle(new Vector3(PlayerCourse.StepLane, 0f, 0f));
        course.Hold(Key.W);
        Assert.True(course.StepUntil(() => course.Feet.Z > 6f, 2f));

        Near.Equal(PlayerCourse.StepHeight, course.Feet.Y, 0.12f, what: "on the step");
        Assert.DoesNotContain(course.Switches, s => s is JumpState or FallState);
    }

    [Fact]
    public void Walking_off_a_ledge_hangs_for_coyote_time_then_falls_and_lands_walking()
    {
        course.Settle(new Vector3(PlayerCourse.LedgeLane, PlayerCourse.LedgeTop, PlayerCourse.LedgeEnd - 1f));
        // Cleared after settling, so that the exact list compared at the end holds only what
        // walking off the ledge caused.
        course.Switches.Clear();
        course.Hold(Key.W);
        course.StepUntilIn<CoyoteState>();
        var leftAt = course.Host.Runtime.Clock.Time;
        course.StepUntilIn<FallState>();
        Near.Equal(0.3f, course.Host.Runtime.Clock.Time - leftAt, 0.05f, what: "coyote time");

        course.StepUntilIn<WalkState>();
        course.Host.StepSeconds(0.5f);
        Assert.Equal([typeof(CoyoteState), typeof(FallState), typeof(WalkState)], course.Switches.Select(s => s.GetType()));
        Near.Equal(0f, course.Feet.Y, 0.05f, what: "on the floor");
        Assert.True(course.Player.IsGrounded);
    }

    /// <summary>
    /// Coyote time lasts about 0.3 seconds, so a press after 0.1 falls inside it and one after 0.45
    /// comes about 0.15 into the fall.
    /// </summary>
    [Theory]
    [InlineData(0.1f, typeof(CoyoteState))]
    [InlineData(0.45f, typeof(FallState))]
    public void Off_a_ledge_one_jump_is_left_from_coyote_time_or_the_fall_and_no_second_one(float pressAfter, Type pressedIn)
    {
        course.Settle(new Vector3(PlayerCourse.LedgeLane, PlayerCourse.LedgeTop, PlayerCourse.LedgeEnd - 1f));
        course.Hold(Key.W);
        course.StepUntilIn<CoyoteState>();
        course.Host.StepSeconds(pressAfter);
        Assert.IsType(pressedIn, course.State);

        course.Tap(Key.Space);
        course.StepUntilIn<JumpState>();
        var height = course.Feet.Y;
        course.Host.StepSeconds(0.2f);
        Assert.True(course.Feet.Y > height + 0.4f, "no jump from " + pressedIn.Name);

        // The press during the jump gives no new jump but moves the character to
        // FallWithoutJumpState, where the next press is tried.
        course.Tap(Key.Space);
        course.StepUntilIn<FallWithoutJumpState>();
        var rising = course.Player.Rigidbody.Velocity.Y;
        course.Tap(Key.Space);
        course.StepPhysics();
        // Gravity alone lowers the vertical speed over the step, while another jump would have
        // raised it.
        Assert.True(course.Player.Rigidbody.Velocity.Y < rising, "jumped again");
    }

    [Fact]
    public void Standing_still_on_flat_ground_freezes_the_body_and_a_jump_press_lifts_the_freeze_before_jumping()
    {
        course.Settle(Vector3.Zero);
        Assert.Equal(Engine.Physics.RigidbodyConstraints.FreezeAll, course.Player.Rigidbody.Constraints);

        // The freeze has to go with the press itself, before physics runs, because a body with its
        // position frozen could not leave the ground.
        course.Tap(Key.Space);
        Assert.Equal(Engine.Physics.RigidbodyConstraints.FreezeRotation, course.Player.Rigidbody.Constraints);
        Near.Equal(1.4f, PeakUntilLanded(2f), 0.1f, what: "jump height from a frozen stand");

        // The body is still free half a second after landing and frozen 2 seconds after it, which
        // brackets the delay without fixing its exact length.
        course.Host.StepSeconds(0.5f);
        Assert.Equal(Engine.Physics.RigidbodyConstraints.FreezeRotation, course.Player.Rigidbody.Constraints);
        course.Host.StepSeconds(1.5f);
        Assert.Equal(Engine.Physics.RigidbodyConstraints.FreezeAll, course.Player.Rigidbody.Constraints);
    }

    [Fact]
    public void Standing_up_with_the_jump_button_re_enters_walking_once_a_second_has_passed_on_the_ground()
    {
        course.Settle(Vector3.Zero);
        course.Tap(Key.C);
        course.StepUntilIn<CrouchState>();
        course.Switches.Clear();

        course.Tap(Key.Space);
        course.StepUntilIn<WalkState>();
        var walking = course.State!;
        course.Host.StepSeconds(0.9f);
        Assert.Single(course.Switches);

        course.Host.StepSeconds(0.3f);
        // After 0.9 seconds there was one switch, and after 1.2 there are two to the same state
        // object: walking is entered again, not replaced by a new instance.
        Assert.Equal([walking, walking], course.Switches);
    }
}
