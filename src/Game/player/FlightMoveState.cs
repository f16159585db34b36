/*
 * Base for the airborne states: entry turns gravity on and subscribes to ground contact, updates
 * steer at the machine's current speed, and exit unsubscribes so that a state already left cannot
 * force a switch to walking.
 */
using Game.Effects;

namespace Game.Player;

/// <summary>Airborne: the joystick steers horizontally, gravity keeps the vertical motion, and ground contact lands.</summary>
public abstract class FlightMoveState : DynamicSpeedState
{
    private readonly Action land;

    protected FlightMoveState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        land = OnGroundFound;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        // CoyoteState switches gravity off again after calling this base method, so its override
        // depends on that order.
        Body.UseGravity = true;
        StateMachine.SurfaceTracker.GroundFound += land;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        MoveCharacterForwarded(InputDirection * StateMachine.CurrentSpeed, useSurfaceSlope: false);
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.SurfaceTracker.GroundFound -= land;
    }

    private void OnGroundFound()
    {
        // JumpState clears this flag on entry and does not restore it on exit, so landing sets it
        // here.
        StateMachine.Animator?.SetBool(AnimatorFields.IsGrounded, true);
        Bursts.Play(EffectLooks.LandingDust, StateMachine.Transform.Position);
        StateMachine.SetState<WalkState>();
    }
}
