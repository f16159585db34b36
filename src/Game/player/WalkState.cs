/*
 * Adds jump and crouch input to the inherited ground movement, listening only between enter and
 * exit.
 */
namespace Game.Player;

/// <summary>The normal state: walking or running on the ground; jump jumps, crouch crouches.</summary>
public sealed class WalkState : GroundedMoveWithDynamicSpeedState
{
    /// <summary>
    /// Built once in the constructor, so every visit subscribes and unsubscribes the same delegate
    /// instances.
    /// </summary>
    private readonly Action jump;
    private readonly Action crouch;

    public WalkState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        jump = OnJump;
        crouch = StateMachine.SetState<CrouchState>;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        StateMachine.Input.JumpPerformed += jump;
        StateMachine.Input.CrouchPerformed += crouch;
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.Input.JumpPerformed -= jump;
        StateMachine.Input.CrouchPerformed -= crouch;
    }

    private void OnJump()
    {
        // Runs at once, while the switch requested next waits for the following physics step.
        PerformJump();
        StateMachine.SetState<JumpState>();
    }
}
