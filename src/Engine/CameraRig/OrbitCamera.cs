using System.Numerics;
using Engine.Core;

namespace Engine.CameraRig;

/// <summary>
/// A third-person camera circling its <see cref="Follow"/> target on three orbits. The X axis
/// is the heading in world degrees (0: behind the target looking along +Z, 90: looking along
/// +X), wrapping around; the Y axis, 0 to 1, slides from the bottom orbit through the middle
/// (0.5) to the top one along a smooth curve. It looks at <see cref="LookAt"/> (or the follow
/// target) plus <see cref="LookAtOffset"/>. Colliders on <see cref="ObstacleMask"/> pull it in
/// towards that point, in front of them, and it eases back out once they no longer stand between.
/// </summary>
public sealed class OrbitCamera : VirtualCamera
{
    private Vector3 pivot;
    private bool hasPivot;
    private float clearDistance = float.PositiveInfinity;

    public Transform? Follow { get; set; }

    /// <summary>What the camera looks at; the follow target when null.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Added to the look-at target's position, in world space (e.g. up to the head).</summary>
    public Vector3 LookAtOffset { get; set; }

    public CameraAxis XAxis { get; } = new(0f, 360f, wraps: true);

    public CameraAxis YAxis { get; } = new(0f, 1f, wraps: false, value: 0.5f);

    public Orbit TopRig { get; set; } = new(4.5f, 1.75f);

    public Orbit MiddleRig { get; set; } = new(2.5f, 3f);

    public Orbit BottomRig { get; set; } = new(0.4f, 1.3f);

    /// <summary>The layers whose colliders the camera stays in front of; none (0) lets it pass through everything.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>How far from an obstacle the camera's centre keeps, in metres.</summary>
    public float ObstacleRadius { get; set; } = 0.3f;

    /// <summary>How fast, in metres a second, the camera moves back out once an obstacle is passed.</summary>
    public float ObstacleReturnSpeed { get; set; } = 8f;

    /// <summary>Seconds the orbit's centre takes to catch up most of the way with the follow target; 0 follows exactly.</summary>
    public float Damping { get; set; }

    /// <summary>The orbit at a Y value, on a smooth curve through the bottom (0), middle (0.5) and top (1) orbits.</summary>
    public Orbit OrbitAt(float y)
    {
        var bottom = new Vector2(BottomRig.Height, BottomRig.Radius);
        var middle = new Vector2(MiddleRig.Height, MiddleRig.Radius);
        var top = new Vector2(TopRig.Height, TopRig.Radius);
        var throughMiddle = (top - bottom) / 2f;
        var t = Math.Clamp(y, 0f, 1f) * 2f;
        var point = t <= 1f
            ? Hermite(bottom, middle - bottom, middle, throughMiddle, t)
            : Hermite(middle, throughMiddle, top, top - middle, t - 1f);
        return new Orbit(point.X, point.Y);
    }

    internal override void OnBecameLive()
    {
        hasPivot = false;
        clearDistance = float.PositiveInfinity;
    }

    internal override CameraPose UpdatePose(float deltaTime)
    {
        if (Follow is null)
        {
            return OwnPose();
        }

        pivot = hasPivot && Damping > 0f
            ? Vector3.Lerp(pivot, Follow.Position, 1f - MathF.Exp(-MathF.Max(0f, deltaTime) / Damping))
            : Follow.Position;
        hasPivot = true;

        var orbit = OrbitAt(YAxis.Value);
        var position = pivot + Vector3.Transform(new Vector3(0f, orbit.Height, -orbit.Radius), Euler.ToQuaternion(0f, XAxis.Value, 0f));
        var target = (LookAt ?? Follow).Position + LookAtOffset;
        if (ObstacleMask != 0)
        {
            position = KeepClear(target, position, deltaTime);
        }

        var view = target - position;
        var rotation = view.LengthSquared() > 1e-12f ? Transform.LookRotation(view, Vector3.UnitY) : Quaternion.Identity;
        return new CameraPose(position, rotation, FieldOfView);
    }

    /// <summary>
    /// The camera's place on the line from <paramref name="target"/> to <paramref name="wanted"/>:
    /// at once in front of the first obstacle on it, easing back out when the line clears.
    /// </summary>
    private Vector3 KeepClear(Vector3 target, Vector3 wanted, float deltaTime)
    {
        var offset = wanted - target;
        var distance = offset.Length();
        if (distance < 1e-4f)
        {
            return wanted;
        }

        var direction = offset / distance;
        var allowed = Physics.Physics.SphereCast(target, ObstacleRadius, direction, out var hit, distance, ObstacleMask)
            ? MathF.Max(hit.Distance, 0f)
            : distance;
        clearDistance = allowed <= clearDistance ? allowed : MathF.Min(allowed, clearDistance + (ObstacleReturnSpeed * MathF.Max(0f, deltaTime)));
        return target + (direction * clearDistance);
    }

    private static Vector2 Hermite(Vector2 start, Vector2 startTangent, Vector2 end, Vector2 endTangent, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (start * ((2f * t3) - (3f * t2) + 1f))
            + (startTangent * (t3 - (2f * t2) + t))
            + (end * ((-2f * t3) + (3f * t2)))
            + (endTangent * (t3 - t2));
    }
}
