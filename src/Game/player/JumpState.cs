using Game.UI;

namespace Game.Player;

/// <summary>
/// In a jump. A further press jumps no more: with room above it gives up the jump state for
/// <see cref="FallWithoutJumpState"/>, under a ceiling it changes nothing.
/// </summary>
public sealed class JumpState : FlightMoveState
{
    private const float RoomAboveHead = 0.5f;

    private readonly Action secondPress;

    public JumpState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        secondPress = OnJump;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        StateMachine.Animator?.SetTrigger(AnimatorFields.Jumped);
        StateMachine.Animator?.SetBool(AnimatorFields.IsGrounded, false);
        StateMachine.Input.JumpPerformed += secondPress;
        AudioController.instance?.OnJumpEnd();
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.Input.JumpPerformed -= secondPress;
    }

    private void OnJump()
    {
        if (!IsBlockedAbove(StateMachine.Collider.Height + RoomAboveHead))
        {
            StateMachine.SetState<FallWithoutJumpState>();
        }
    }
}
