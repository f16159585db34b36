using System.Numerics;
using Engine.Core;

namespace Engine.CameraRig;

/// <summary>
/// A third-person camera circling its <see cref="Follow"/> target on three orbits. The X axis
/// is the heading in world degrees (0: behind the target looking along +Z, 90: looking along
/// +X), wrapping around; the Y axis, 0 to 1, slides from the bottom orbit through the middle
/// (0.5) to the top one along a smooth curve. It looks at <see cref="LookAt"/> (or the follow
/// target) plus <see cref="LookAtOffset"/>.
/// </summary>
public sealed class OrbitCamera : VirtualCamera
{
    private Vector3 pivot;
    private bool hasPivot;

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

    /// <summary>Keeps the camera out of the level, from the orbit's centre at <see cref="LookAtOffset"/> height; none lets it pass through anything.</summary>
    public CameraCollision? Collision { get; set; }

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
        Collision?.Reset();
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
        if (Collision is not null)
        {
            position = Collision.Resolve(pivot + LookAtOffset, position, deltaTime);
        }

        var view = (LookAt ?? Follow).Position + LookAtOffset - position;
        var rotation = view.LengthSquared() > 1e-12f ? Transform.LookRotation(view, Vector3.UnitY) : Quaternion.Identity;
        return new CameraPose(position, rotation, FieldOfView);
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
