/*
 * Checks a table of key presses against the state the player is in when the press arrives. For
 * each row Reach plays the character into the starting state, then the press is judged twice: at
 * once, by vertical speed and an unchanged switch count, and again after one physics step, by the
 * name of the new state. States are passed as strings, with an extra label for a ladder case that
 * the type name alone cannot express.
 */
using System.Numerics;
using Engine.Input;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>What a jump or crouch press does in each of the player's states, on the real course and controls.</summary>
public sealed class PlayerTransitionTests : IDisposable
{
    /// <summary>
    /// A label for Reach, not a type name. The same LadderState gives different results for a jump
    /// press: WalkState with the ground in reach, FallState higher up.
    /// </summary>
    private const string HighOnLadder = "LadderState, up high";
    /// <summary>
    /// The upward speed of a fresh jump; 5.24² / (2 × 9.81) gives a height of about 1.4.
    /// </summary>
    private const float JumpSpeed = 5.24f;

    private readonly PlayerCourse course = new();

    public void Dispose() => course.Dispose();

    [Theory]
    [InlineData(nameof(WalkState), Key.Space, true, nameof(JumpState))]
    [InlineData(nameof(WalkState), Key.C, false, nameof(CrouchState))]
    [InlineData(nameof(CrouchState), Key.Space, false, nameof(WalkState))]
    [InlineData(nameof(CrouchState), Key.C, false, nameof(WalkState))]
    [InlineData(nameof(CoyoteState), Key.Space, true, nameof(JumpState))]
    [InlineData(nameof(CoyoteState), Key.C, false, nameof(CoyoteState))]
    [InlineData(nameof(FallState), Key.Space, true, nameof(JumpState))]
    [InlineData(nameof(JumpState), Key.Space, false, nameof(FallWithoutJumpState))]
    [InlineData(nameof(JumpState), Key.C, false, nameof(JumpState))]
    [InlineData(nameof(FallWithoutJumpState), Key.Space, false, nameof(FallWithoutJumpState))]
    [InlineData(nameof(LadderState), Key.Space, false, nameof(WalkState))]
    [InlineData(HighOnLadder, Key.Space, false, nameof(FallState))]
    public void A_press_jumps_or_not_at_once_and_switches_state_at_the_next_physics_step(string from, Key press, bool jumps, string to)
    {
        Reach(from);
        var switches = course.Switches.Count;

        course.Tap(press);
        // Anything above 4.94 counts as a jump, which leaves 0.3 for speed lost before the
        // reading.
        Assert.Equal(jumps, course.Player.Rigidbody.Velocity.Y > JumpSpeed - 0.3f);
        Assert.Equal(switches, course.Switches.Count);

        course.StepPhysics();
        Assert.Equal(to, course.State!.GetType().Name);
    }

    private void Reach(string state)
    {
        switch (state)
        {
            case nameof(WalkState):
                course.Settle(Vector3.Zero);
                break;
            case nameof(CrouchState):
                course.Settle(Vector3.Zero);
                course.Tap(Key.C);
                course.StepUntilIn<CrouchState>();
                break;
            case nameof(CoyoteState):
                WalkOffLedge();
                course.StepUntilIn<CoyoteState>();
                break;
            case nameof(FallState):
                WalkOffLedge();
                course.StepUntilIn<FallState>();
                break;
            case nameof(JumpState):
                course.Settle(Vector3.Zero);
                course.Tap(Key.Space);
                course.StepUntilIn<JumpState>();
                // A tenth of a second of gravity takes the speed from 5.24 to about 4.3, below the
                // 4.94 limit. Without this wait, the first jump's own speed would be taken for a
                // second jump.
                course.Host.StepSeconds(0.1f);
                break;
            case nameof(FallWithoutJumpState):
                // Builds on the jump case, since this state is reached by pressing Space again in
                // mid-jump.
                Reach(nameof(JumpState));
                course.Tap(Key.Space);
                course.StepUntilIn<FallWithoutJumpState>();
                break;
            case nameof(LadderState):
                StepOntoLadder(climbFor: 0f);
                // The ground check is what separates this case from the high one; if the ladder
                // were climbed too far, the expected WalkState would no longer apply.
                Assert.True(course.Player.SurfaceTracker.IsGrounded);
                break;
            case HighOnLadder:
                StepOntoLadder(climbFor: 0.6f);
                Assert.False(course.Player.SurfaceTracker.IsGrounded);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "no way to get there");
        }
    }

    /// <summary>
    /// Starts 1 before the edge and lets go of W as soon as the ground is lost, so no movement key
    /// is down when the tested press comes.
    /// </summary>
    private void WalkOffLedge()
    {
        course.Settle(new Vector3(PlayerCourse.LedgeLane, PlayerCourse.LedgeTop, PlayerCourse.LedgeEnd - 1f));
        course.Hold(Key.W);
        course.StepUntilIn<CoyoteState>();
        course.Release(Key.W);
    }

    private void StepOntoLadder(float climbFor)
    {
        course.Settle(new Vector3(PlayerCourse.LadderLane, 0f, PlayerCourse.LadderWallFace - 2f));
        course.Hold(Key.W);
        course.StepUntilIn<LadderState>();
        course.Host.StepSeconds(climbFor);
        // W is released and a tenth of a second passes so that the press meets a character at rest
        // on the ladder; the final check makes sure that it has not left the ladder meanwhile.
        course.Release(Key.W);
        course.Host.StepSeconds(0.1f);
        Assert.IsType<LadderState>(course.State);
    }
}
