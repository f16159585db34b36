/*
 * Reads back the animator parameters that the player's states write while the character runs,
 * jumps, crouches and climbs on a PlayerCourse. The constructor builds the animator and hands it
 * to the player, since the course does not do so itself; each test then drives the character by
 * keys and compares parameters with the state it has reached.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>The animation parameters the states set on the character model's animator.</summary>
public sealed class PlayerAnimationTests : IDisposable
{
    private readonly PlayerCourse course = new();
    private readonly Animator animator;

    public PlayerAnimationTests()
    {
        animator = PlayerCourse.CharacterAnimator(course.Player.GameObject);
        course.Player.Animator = animator;
    }

    public void Dispose() => course.Dispose();

    [Fact]
    public void The_movement_blend_is_the_share_of_the_run_speed_and_the_ground_flag_follows_jumps()
    {
        // In toggle mode one tap of Shift switches from running to walking, so the key need not be
        // held.
        ControlSettings.RunMode = RunMode.Toggle;
        course.Settle(Vector3.Zero);
        Assert.Equal(0f, animator.GetFloat(AnimatorFields.Velocity));
        Assert.True(animator.GetBool(AnimatorFields.IsGrounded));

        course.Hold(Key.W);
        course.Host.StepSeconds(0.2f);
        Assert.Equal(1f, animator.GetFloat(AnimatorFields.Velocity), 0.001f);
        course.Tap(Key.LeftShift);
        course.StepPhysics();
        // The blend is the speed as a share of the run speed: walking at 4 against running at 7
        // gives about 0.571.
        Assert.Equal(4f / 7f, animator.GetFloat(AnimatorFields.Velocity), 0.001f);

        course.Tap(Key.Space);
        course.StepUntilIn<JumpState>();
        Assert.False(animator.GetBool(AnimatorFields.IsGrounded));
        course.StepUntilIn<WalkState>();
        Assert.True(animator.GetBool(AnimatorFields.IsGrounded));
    }

    [Fact]
    public void Crouching_and_climbing_show_while_they_last()
    {
        course.Settle(Vector3.Zero);
        course.Tap(Key.C);
        course.StepUntilIn<CrouchState>();
        Assert.True(animator.GetBool(AnimatorFields.IsCrouching));
        course.Tap(Key.C);
        course.StepUntilIn<WalkState>();
        Assert.False(animator.GetBool(AnimatorFields.IsCrouching));

        // Two units in front of the ladder's wall, so holding W walks the character into the
        // ladder.
        course.Settle(new Vector3(PlayerCourse.LadderLane, 0f, PlayerCourse.LadderWallFace - 2f));
        course.Hold(Key.W);
        course.StepUntilIn<LadderState>();
        course.Host.StepSeconds(0.5f);
        Assert.True(animator.GetBool(AnimatorFields.IsClimbing));
        Assert.Equal(1f, animator.GetFloat(AnimatorFields.Velocity));
        course.Hold(Key.A);
        course.Release(Key.W);
        course.Host.StepSeconds(0.1f);
        // The sign gives the direction on the ladder: W gave 1, and A alone now gives -1.
        Assert.Equal(-1f, animator.GetFloat(AnimatorFields.Velocity));
        course.Tap(Key.Space);
        // Leaving the ladder is a deferred switch, so the flag is read after a physics step.
        course.StepPhysics();
        Assert.False(animator.GetBool(AnimatorFields.IsClimbing));
    }
}
