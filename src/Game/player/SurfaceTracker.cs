using System.Numerics;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// Decides once per physics step whether the character stands on walkable ground and reports
/// changes. A sphere as wide as the capsule is swept down from 1 m above the character's feet
/// to 0.1 m below them, so a step up to 1 m is still ground, as is ground a little below the
/// feet (a resting capsule sinks a few millimetres). Ground steeper than the config's slope
/// limit does not count.
/// </summary>
public sealed class SurfaceTracker
{
    private const float ProbeHeight = 1f;
    private const float ProbeLength = 1.1f;

    private readonly CapsuleCollider _characterCollider;
    private readonly PlayerConfig _config;
    private RaycastHit _hit;
    private bool _isGrounded;

    public SurfaceTracker(PlayerStateMachine player)
    {
        _characterCollider = player.Collider;
        _config = player.Config;
    }

    /// <summary>Raised when the character gets onto ground; only on a change.</summary>
    public event Action? GroundFound;

    /// <summary>Raised when the character loses the ground; only on a change.</summary>
    public event Action? GroundMissed;

    /// <summary>Degrees between the last ground hit's normal and world up; 0 when nothing was hit.</summary>
    public float Angle { get; private set; }

    /// <summary>The last hit of the ground sweep; empty (zero normal, no collider) when it hit nothing.</summary>
    public RaycastHit Hit => _hit;

    /// <summary>The normal of the last ground hit, which the states move along.</summary>
    public Vector3 GetSurfaceNormal => _hit.Normal;

    public bool IsGrounded
    {
        get => _isGrounded;
        private set
        {
            if (_isGrounded == value)
            {
                return;
            }

            _isGrounded = value;
            if (value)
            {
                GroundFound?.Invoke();
            }
            else
            {
                GroundMissed?.Invoke();
            }
        }
    }

    public void GroundCast()
    {
        var body = _characterCollider.Transform;
        var radius = _characterCollider.Radius * body.LocalScale.X;
        var up = body.Up;
        var origin = body.Position + up * (radius + ProbeHeight);

        // The sweep ignores what it starts inside, the character's own capsule among them.
        if (!Physics.SphereCast(origin, radius, -up, out _hit, ProbeLength))
        {
            _hit = default;
            Angle = 0f;
            IsGrounded = false;
            return;
        }

        Angle = AngleFromUp(_hit.Normal);
        IsGrounded = Angle <= _config.SlopeLimit;
    }

    private static float AngleFromUp(Vector3 normal)
    {
        var length = normal.Length();
        if (length < 1e-6f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(normal.Y / length, -1f, 1f)) * (180f / MathF.PI);
    }
}
