using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// Base of the player's states, with the movement and jump primitives they share. Velocities
/// are world-space vectors in metres per second; the joystick's x is right and its y forward,
/// both relative to the camera's view of the ground.
/// </summary>
public abstract class PlayerState : State
{
    private const float MinLength = 0.00001f;
    private const float MinSquaredLength = 1e-10f;
    private const float UpRayLift = 0.05f;
    private const float IntoLadderDot = 0.15f;

    protected PlayerState(PlayerStateMachine stateMachine)
    {
        StateMachine = stateMachine;
    }

    public PlayerStateMachine StateMachine { get; }

    /// <summary>The joystick's direction, at most 1 long.</summary>
    protected Vector2 InputDirection => StateMachine.Input.Joystick.Direction;

    protected Rigidbody Body => StateMachine.Rigidbody;

    protected PlayerConfig Config => StateMachine.Config;

    /// <summary>The ladder the character stands in, if any.</summary>
    protected Transform? Ladder => StateMachine.LadderInteractionsHandler.EnteredLadder?.Transform;

    /// <summary>How much the joystick, seen from the camera, points along the ladder's forward axis; 0 without a ladder.</summary>
    protected float ForwardToLadderDotProduct => Ladder is { } ladder ? Vector3.Dot(ForwardedVelocity(InputDirection), ladder.Forward) : 0f;

    protected bool IsInputDirectedIntoLadder => ForwardToLadderDotProduct > IntoLadderDot;

    /// <summary>Sets the body's velocity, then lets the state look at the move.</summary>
    public void MoveCharacter(Vector3 velocity)
    {
        Body.Velocity = velocity;
        OnMoveCharacter(velocity);
    }

    /// <summary>
    /// A joystick velocity (x right, y forward) as a world velocity: horizontal along the
    /// camera's ground directions; vertical kept from the body while gravity pulls it, and, when
    /// it is not rising, pulled down harder by <see cref="PlayerConfig.FallGravityModifier"/>.
    /// </summary>
    public Vector3 ForwardedVelocity(Vector2 velocity)
    {
        var (right, forward) = StateMachine.GroundAxes();
        var result = velocity.X * right + velocity.Y * forward;
        if (!Body.UseGravity)
        {
            return result;
        }

        var vertical = Body.Velocity.Y;
        if (vertical <= 0f)
        {
            vertical += Time.FixedDeltaTime * Physics.Gravity.Y * (Config.FallGravityModifier - 1f);
        }

        return result with { Y = vertical };
    }

    /// <summary>Moves at the same speed, bent onto the ground the character stands on.</summary>
    public void MoveCharacterAlongSurface(Vector3 velocity)
    {
        var speed = velocity.Length();
        var direction = speed > MinLength ? velocity / speed : Vector3.Zero;
        var normal = StateMachine.SurfaceTracker.GetSurfaceNormal;
        var along = direction - Vector3.Dot(direction, normal) * normal;
        var alongLength = along.Length();
        MoveCharacter(alongLength > MinLength ? along * (speed / alongLength) : Vector3.Zero);
    }

    /// <summary>
    /// Moves by the joystick velocity seen from the camera, and turns the character the way it
    /// goes: along the ground underfoot, or (<paramref name="useSurfaceSlope"/> false, in the
    /// air) freely, except into ground too steep to stand on.
    /// </summary>
    public void MoveCharacterForwarded(Vector2 velocity, bool useSurfaceSlope)
    {
        var forwarded = ForwardedVelocity(velocity);
        if (useSurfaceSlope)
        {
            MoveCharacterAlongSurface(forwarded);
        }
        else
        {
            MoveCharacter(WithoutPushIntoSteepGround(forwarded));
        }

        var heading = forwarded with { Y = 0f };
        if (heading.LengthSquared() >= MinSquaredLength)
        {
            StateMachine.Transform.Rotation = Transform.LookRotation(heading, Vector3.UnitY);
        }
    }

    /// <summary>Launches upwards to reach the jump height (times the jump-pad factor), keeping the horizontal motion.</summary>
    public void PerformJump()
    {
        var height = Config.JumpHeight * StateMachine.JumpFactor;
        Body.Velocity = Body.Velocity with { Y = MathF.Sqrt(2f * Physics.Gravity.Length() * height) };
    }

    /// <summary>Sets the animation's movement blend: the joystick's length times the speed, as a share of the run speed.</summary>
    protected override void OnUpdate() =>
        StateMachine.Animator?.SetFloat(AnimatorFields.Velocity, InputDirection.Length() * (StateMachine.CurrentSpeed / Config.RunSpeed));

    /// <summary>Runs after every <see cref="MoveCharacter"/>.</summary>
    protected virtual void OnMoveCharacter(Vector3 velocity)
    {
    }

    /// <summary>
    /// Leaves out the part of <paramref name="velocity"/> that heads into the steep ground the
    /// sweep found under the character. The physics turns a push into a slope into motion up
    /// it, so pushing on would carry the character up any slope steeper than the limit; without
    /// the push it slides down.
    /// </summary>
    private Vector3 WithoutPushIntoSteepGround(Vector3 velocity)
    {
        var tracker = StateMachine.SurfaceTracker;
        var normal = tracker.GetSurfaceNormal;
        var across = normal with { Y = 0f };
        var acrossLength = across.Length();
        if (tracker.IsGrounded || acrossLength < MinLength)
        {
            return velocity;
        }

        across /= acrossLength;
        var into = Vector3.Dot(velocity, across);
        return into < 0f ? velocity - into * across : velocity;
    }

    /// <summary>Whether anything is above the character within <paramref name="length"/> (measured from just above its feet).</summary>
    protected bool IsBlockedAbove(float length)
    {
        var body = StateMachine.Transform;
        var up = body.Up;
        return Physics.Raycast(body.Position + up * UpRayLift, up, length);
    }
}
