using Engine.CameraRig;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// The orbit camera circles the player's body, except that its centre never goes more than
/// <see cref="DropAllowed"/> below the last ground the player stood on: a player who falls off
/// the track is watched falling from up there instead of followed into the depths (and through
/// the track). On landing lower, the centre glides down to the body and follows it again.
/// </summary>
public sealed class FallWatch : Behaviour
{
    /// <summary>Metres below the last ground the camera still follows, more than any jump from a ledge to a lower step.</summary>
    public const float DropAllowed = 3f;

    // Seconds the point takes to get most of the way down to a player who landed lower.
    private const float CatchUpTime = 0.15f;

    public OrbitCamera? orbit;

    public Transform? body;

    private Transform? pivot;
    private PlayerStateMachine? machine;
    private float groundHeight;
    private bool hasGround;
    private bool watching;

    /// <summary>The player has dropped too far below the track to be followed.</summary>
    public bool IsWatchingFall => watching;

    protected override void Start()
    {
        if (orbit is null || body is null)
        {
            Enabled = false;
            return;
        }

        pivot = new GameObject("Camera pivot").Transform;
        pivot.SetParent(Transform, worldPositionStays: false);
        machine = body.GetComponent<PlayerStateMachine>();
        orbit.LookAt = body;
    }

    protected override void Update()
    {
        var feet = body!.Position;
        var grounded = machine is null || machine.IsGrounded;
        if (grounded)
        {
            groundHeight = feet.Y;
            hasGround = true;
        }

        var floor = groundHeight - DropAllowed;
        if (!watching && hasGround && !grounded && feet.Y < floor)
        {
            watching = true;
            pivot!.Position = feet with { Y = floor };
            orbit!.Follow = pivot;
        }

        if (!watching)
        {
            return;
        }

        var height = pivot!.Position.Y;
        if (grounded)
        {
            height += (feet.Y - height) * (1f - MathF.Exp(-Time.DeltaTime / CatchUpTime));
        }

        pivot.Position = feet with { Y = height };
        if (grounded && MathF.Abs(height - feet.Y) < 0.05f)
        {
            watching = false;
            orbit!.Follow = body;
        }
    }
}
