using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// Climbing: the joystick pointed into the ladder climbs up (until something is close above the
/// head), pointed anywhere else climbs down, idle holds still. Jumping or leaving the ladder
/// drops off it without a jump impulse; reaching ground that is not part of a ladder ends the climb.
/// </summary>
public sealed class LadderState : PlayerState
{
    private const float MinSquaredLength = 1e-10f;
    private const float HeadRoom = 0.1f;

    private readonly Action leave;
    private readonly Action<Collider> leaveLadder;
    private readonly Action land;

    public LadderState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        leave = OnLeave;
        leaveLadder = _ => OnLeave();
        land = OnGroundFound;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        Body.UseGravity = false;
        Body.Velocity = Vector3.Zero;
        StateMachine.Animator?.SetBool(AnimatorFields.IsClimbing, true);
        LookAtLadder();
        StateMachine.Input.JumpPerformed += leave;
        StateMachine.LadderInteractionsHandler.LadderExited += leaveLadder;
        StateMachine.SurfaceTracker.GroundFound += land;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Ladder is null)
        {
            return;
        }

        var direction = InputDirection;
        float climb;
        if (direction.LengthSquared() < MinSquaredLength)
        {
            Body.UseGravity = false;
            climb = 0f;
        }
        else if (IsInputDirectedIntoLadder)
        {
            climb = IsBlockedAbove(StateMachine.Collider.Height + HeadRoom) ? 0f : 1f;
        }
        else
        {
            climb = -1f;
        }

        MoveCharacter(new Vector3(0f, climb * direction.Length() * Config.ClimbingLadderSpeed, 0f));
        StateMachine.Animator?.SetFloat(AnimatorFields.Velocity, climb);
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.Animator?.SetBool(AnimatorFields.IsClimbing, false);
        StateMachine.Input.JumpPerformed -= leave;
        StateMachine.LadderInteractionsHandler.LadderExited -= leaveLadder;
        StateMachine.SurfaceTracker.GroundFound -= land;
    }

    /// <summary>Faces the way the ladder points, staying upright.</summary>
    private void LookAtLadder()
    {
        if (Ladder is not { } ladder)
        {
            return;
        }

        var heading = ladder.Forward with { Y = 0f };
        if (heading.LengthSquared() >= MinSquaredLength)
        {
            StateMachine.Transform.Rotation = Transform.LookRotation(heading, Vector3.UnitY);
        }
    }

    private void OnLeave()
    {
        if (StateMachine.SurfaceTracker.IsGrounded)
        {
            StateMachine.SetState<WalkState>();
        }
        else
        {
            StateMachine.SetState<FallState>();
        }
    }

    /// <summary>Ground that belongs to a ladder (its rungs, its frame) does not end the climb.</summary>
    private void OnGroundFound()
    {
        var ground = StateMachine.SurfaceTracker.Hit.Collider;
        if (ground?.GetComponentInParent<Ladder>() is null)
        {
            StateMachine.SetState<WalkState>();
        }
    }
}
