namespace Game.Player;

/// <summary>
/// What the two grounded states share: gravity off on entry, movement along the ground at the
/// machine's current speed, and coyote time once the ground is gone.
/// </summary>
internal sealed class GroundedMovement
{
    private readonly PlayerState state;
    private readonly Action startCoyoteTime;

    public GroundedMovement(PlayerState state)
    {
        this.state = state;
        startCoyoteTime = state.StateMachine.SetState<CoyoteState>;
    }

    public void Enter()
    {
        var machine = state.StateMachine;
        machine.Rigidbody.UseGravity = false;
        machine.Animator?.SetBool(AnimatorFields.IsGrounded, true);
        machine.SurfaceTracker.GroundMissed += startCoyoteTime;
    }

    public void Move()
    {
        var machine = state.StateMachine;
        state.MoveCharacterForwarded(machine.Input.Joystick.Direction * machine.CurrentSpeed, useSurfaceSlope: true);
    }

    public void Exit() => state.StateMachine.SurfaceTracker.GroundMissed -= startCoyoteTime;
}
