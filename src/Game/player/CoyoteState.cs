using Engine.Core;

namespace Game.Player;

/// <summary>
/// Just walked off an edge: the character still counts as on the ground for a moment. A jump
/// within the coyote jump delay still jumps; gravity pulls again after the coyote fall delay;
/// when both have passed the character falls.
/// </summary>
public sealed class CoyoteState : FlightMoveState
{
    private readonly Action jump;
    private readonly Action land;
    private float _stateDuration;
    private float _enterTime;

    public CoyoteState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        jump = OnJump;
        land = StateMachine.SetState<WalkState>;
    }

    private float SinceEntered => Time.CurrentTime - _enterTime;

    protected override void OnEnter()
    {
        base.OnEnter();
        Body.UseGravity = false;
        _stateDuration = MathF.Max(Config.CoyoteJumpDelay, Config.CoyoteFallDelay);
        _enterTime = Time.CurrentTime;
        StateMachine.Input.JumpPerformed += jump;
        StateMachine.SurfaceTracker.GroundFound += land;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (SinceEntered > Config.CoyoteFallDelay)
        {
            Body.UseGravity = true;
        }

        if (SinceEntered > _stateDuration)
        {
            StateMachine.SetState<FallState>();
        }
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.Input.JumpPerformed -= jump;
        StateMachine.SurfaceTracker.GroundFound -= land;
    }

    private void OnJump()
    {
        if (SinceEntered < Config.CoyoteJumpDelay)
        {
            PerformJump();
            StateMachine.SetState<JumpState>();
        }
    }
}
