namespace Game.Player;

/// <summary>On the ground at a speed the state sets itself, following the slope underfoot.</summary>
public abstract class GroundedMoveState : LadderConnectableState
{
    private readonly GroundedMovement grounded;

    protected GroundedMoveState(PlayerStateMachine stateMachine)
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
        grounded.Exit();
    }
}
