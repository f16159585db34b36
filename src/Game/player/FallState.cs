/*
 * Turns a jump press during a fall into a real jump by listening to JumpPerformed between OnEnter
 * and OnExit, while the base classes steer and land.
 */
namespace Game.Player;

/// <summary>Falling after coyote time ran out; one jump is still allowed.</summary>
public sealed class FallState : FlightMoveState
{
    private readonly Action jump;

    public FallState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        jump = OnJump;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        StateMachine.Animator?.SetTrigger(AnimatorFields.Jumped);
        StateMachine.Animator?.SetBool(AnimatorFields.IsGrounded, false);
        StateMachine.Input.JumpPerformed += jump;
    }

    protected override void OnExit()
    {
        base.OnExit();
        // This also runs when leaving for JumpState, whose OnEnter sets the flag to false.
        StateMachine.Animator?.SetBool(AnimatorFields.IsGrounded, true);
        StateMachine.Input.JumpPerformed -= jump;
    }

    private void OnJump()
    {
        PerformJump();
        StateMachine.SetState<JumpState>();
    }
}
