/*
 * Sends the character, and once a crate, onto the jump pad of a PlayerCourse, and kills the
 * character in several situations to see what goes on afterwards. A test places the body with
 * Settle or directly, holds or taps keys, steps until a state is reached and then measures
 * heights, sounds and state switches. PeakWithin supplies the height reached after a launch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The jump pad's launch and the character's death, on the test course.</summary>
public sealed class JumpPadAndDeathTests : IDisposable
{
    private readonly PlayerCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// The condition never holds, so StepUntil runs for the whole time and serves to sample the
    /// height after each frame. The peak starts at the present height, so a body that only falls
    /// reports where it began.
    /// </summary>
    private float PeakWithin(float seconds)
    {
        var peak = course.Feet.Y;
        course.StepUntil(
            () =>
            {
                peak = MathF.Max(peak, course.Feet.Y);
                return false;
            },
            seconds);
        return peak;
    }

    [Fact]
    public void Running_onto_the_pad_launches_the_character_power_times_the_jump_height_with_its_sounds_and_events()
    {
        var launches = 0;
        course.Pad.onJumpPerformed = () => launches++;
        course.Settle(new Vector3(PlayerCourse.PadLane, 0f, 0f));
        course.Hold(Key.W);
        course.StepUntilIn<JumpState>();
        Assert.Contains("batoot", course.PlayingSounds());
        Assert.Contains("prigok", course.PlayingSounds());

        var peak = PeakWithin(2.5f);

        // The expected peak is 5 x 1.4 = 7 units, with 10 % either way: 6.3 to 7.7.
        Assert.InRange(peak, 0.9f * 5f * 1.4f, 1.1f * 5f * 1.4f);
        Assert.Equal(1, launches);
        // The pad's stronger factor must be gone once the launch is over, or the next ordinary
        // jump would be as high.
        Assert.Equal(1f, course.Player.JumpFactor);
    }

    [Fact]
    public void A_pad_landed_on_from_a_fall_walks_first_and_then_launches_even_with_the_jump_button_hidden()
    {
        course.Host.Step();
        course.Input.SetHandling(enableJump: false, enableCrouch: true);
        course.Player.Transform.Position = new Vector3(PlayerCourse.PadLane, 3f, PlayerCourse.PadCentre);
        course.StepUntilIn<JumpState>();

        // The last switch is the jump just waited for, so the one before it shows that the
        // character landed into walking first.
        Assert.IsType<WalkState>(course.Switches[^2]);
        Assert.InRange(PeakWithin(2.5f), 0.9f * 5f * 1.4f, 1.1f * 5f * 1.4f + 0.5f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(100f)]
    public void A_pad_reached_in_a_jump_launches_at_any_frame_rate(float framesPerSecond)
    {
        course.Host.FrameDelta = 1f / framesPerSecond;
        // Starts at z = -1.5, 6.5 units before the pad's centre, so that the running jump comes
        // down on the pad.
        course.Settle(new Vector3(PlayerCourse.PadLane, 0f, PlayerCourse.PadCentre - 6.5f));
        course.Hold(Key.W);
        course.Tap(Key.Space);
        course.StepUntilIn<JumpState>();
        // The wait above is already met by the jump from the space key. Rising above 2 units is
        // what shows that the pad launched the character as well.
        Assert.True(course.StepUntil(() => course.Feet.Y > 2f, 2f), "the pad did not launch; now " + course.State?.GetType().Name + " at " + course.Feet);

        Assert.InRange(PeakWithin(2.5f), 0.9f * 5f * 1.4f, 1.1f * 5f * 1.4f);
    }

    [Fact]
    public void Anything_else_on_the_pad_is_only_logged()
    {
        var launches = 0;
        course.Pad.onJumpPerformed = () => launches++;
        using var log = new LogCapture("Crate ");
        var crate = new GameObject("Crate") { Tag = "Bot" };
        crate.Transform.Position = new Vector3(PlayerCourse.PadLane, 1f, PlayerCourse.PadCentre);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        crate.AddComponent<Rigidbody>();

        course.Host.StepSeconds(1f);

        // The pad logs the object's name and tag, once for the single crate although it stays
        // there for a second.
        Assert.Equal(["Crate Bot"], log.Lines.Select(line => line.Message));
        Assert.Equal(0, launches);
        Assert.DoesNotContain("batoot", course.PlayingSounds());
        Assert.True(crate.Transform.Position.Y < 0.5f, "the crate was launched");
    }

    [Fact]
    public void After_death_no_state_runs_and_no_switch_happens_while_the_body_keeps_falling()
    {
        var animator = PlayerCourse.CharacterAnimator(course.Player.GameObject);
        course.Player.Animator = animator;
        // One unit before the end of the 3-unit-high ledge, so holding W soon runs the character
        // off it into the coyote state.
        course.Settle(new Vector3(PlayerCourse.LedgeLane, PlayerCourse.LedgeTop, PlayerCourse.LedgeEnd - 1f));
        course.Hold(Key.W);
        course.StepUntilIn<CoyoteState>();

        course.Player.OnDeath();
        course.Host.StepSeconds(1f);

        Assert.False(course.Player.Enabled);
        // A living character would have left this state during the second that passed; death
        // freezes the state, while physics still brings the body down to the floor.
        Assert.IsType<CoyoteState>(course.State);
        Assert.Contains("death", course.PlayingSounds());
        Assert.Contains(animator.GetCurrentStateName(), new[] { "Death1", "Death2" });
        Assert.Equal(0f, course.Feet.Y, 0.15f);
        Assert.Equal(0f, course.HorizontalVelocity.Length(), 0.01f);
    }

    [Fact]
    public void A_character_killed_standing_still_falls_when_the_floor_goes()
    {
        var door = new GameObject("Trap door").AddComponent<BoxCollider>();
        // The door's centre is at 5.5 and it is 1 unit high, so its top is at 6, where the
        // character is set down.
        door.Transform.Position = new Vector3(0f, 5.5f, 30f);
        door.Size = new Vector3(2f, 1f, 2f);
        course.Settle(new Vector3(0f, 6f, 30f));
        // Standing still freezes the body completely. If death left these constraints in place,
        // the character would hang in the air at 6 once the door is gone.
        Assert.Equal(RigidbodyConstraints.FreezeAll, course.Player.Rigidbody.Constraints);

        EngineObject.Destroy(door.GameObject);
        course.Player.OnDeath();
        course.Host.StepSeconds(1.5f);

        Assert.Equal(0f, course.Feet.Y, 0.15f);
    }

    [Fact]
    public void The_state_current_at_death_still_hears_the_jump_button()
    {
        course.Settle(Vector3.Zero);
        course.Player.OnDeath();
        course.Host.Step();

        course.Tap(Key.Space);

        // The jump button still reaches the walking state and throws the body upwards, but no
        // switch to a jump state follows.
        Assert.True(course.Player.Rigidbody.Velocity.Y > 5f);
        course.Host.StepSeconds(0.5f);
        Assert.IsType<WalkState>(course.State);
    }
}
