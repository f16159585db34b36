/*
 * Hands gravity, slope movement and the switch to CoyoteState to a GroundedMovement helper, while
 * the base class sets the speed that helper reads.
 */
namespace Game.Player;

/// <summary>On the ground at walking or running speed, following the slope underfoot.</summary>
public abstract class GroundedMoveWithDynamicSpeedState : DynamicSpeedState
{
    private readonly GroundedMovement grounded;

    protected GroundedMoveWithDynamicSpeedState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        grounded = new GroundedMovement(this);
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        grounded.Enter();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        grounded.Move();
    }

    protected override void OnExit()
    {
        base.OnExit();
        // Otherwise a later GroundMissed would still force CoyoteState from another state.
        grounded.Exit();
    }
}
