namespace Game.Player;

/// <summary>In the air with no jump left; it ends on ground contact or at a ladder.</summary>
public sealed class FallWithoutJumpState : FlightMoveState
{
    public FallWithoutJumpState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        StateMachine.Animator?.SetBool(AnimatorFields.IsGrounded, false);
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.Animator?.SetBool(AnimatorFields.IsGrounded, true);
    }
}
