using System.Numerics;
using Engine.Physics;
using Queries = Engine.Physics.Physics;

namespace Engine.CameraRig;

/// <summary>
/// Keeps a camera out of the level: a sphere of <see cref="Radius"/> swept from the point the
/// camera circles to where it wants to be stops at the first <see cref="Solid"/> collider, and
/// the camera never rests inside a <see cref="SeeThrough"/> one either (those may stand between
/// the camera and its target, to be faded by the game, but may not hold the camera). Pulled in, the
/// camera comes at once; freed, it eases back out over about <see cref="EaseOutTime"/>.
/// </summary>
public sealed class CameraCollision
{
    // How far each try moves the camera in out of a see-through collider it would sit in.
    private const float StepIn = 0.2f;

    private float shownDistance;
    private bool hasShown;

    public LayerMask Solid { get; set; } = LayerMask.Nothing;

    public LayerMask SeeThrough { get; set; } = LayerMask.Nothing;

    /// <summary>Metres kept clear around the camera: more than its near plane's corners reach.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>The camera comes no nearer its centre than this, whatever stands in the way.</summary>
    public float MinimumDistance { get; set; } = 0.8f;

    /// <summary>Seconds for the camera to get most of the way back out once nothing holds it in.</summary>
    public float EaseOutTime { get; set; } = 0.35f;

    /// <summary>Forgets the distance shown, so the next pose starts where the level lets it.</summary>
    public void Reset() => hasShown = false;

    /// <summary>Where the camera goes, on the line from <paramref name="centre"/> to <paramref name="wanted"/>, <paramref name="deltaTime"/> after the last pose.</summary>
    public Vector3 Resolve(Vector3 centre, Vector3 wanted, float deltaTime)
    {
        var offset = wanted - centre;
        var full = offset.Length();
        if (full <= MinimumDistance)
        {
            return wanted;
        }

        var direction = offset / full;
        var allowed = full;
        if (Queries.SphereCast(centre, Radius, direction, out var hit, full, Solid))
        {
            allowed = MathF.Max(MinimumDistance, hit.Distance);
        }

        var keepOut = Solid | SeeThrough;
        while (allowed > MinimumDistance && Queries.CheckSphere(centre + (direction * allowed), Radius, keepOut))
        {
            allowed = MathF.Max(MinimumDistance, allowed - StepIn);
        }

        shownDistance = !hasShown || allowed <= shownDistance || EaseOutTime <= 0f
            ? allowed
            : shownDistance + ((allowed - shownDistance) * (1f - MathF.Exp(-MathF.Max(0f, deltaTime) / EaseOutTime)));
        hasShown = true;
        return centre + (direction * shownDistance);
    }
}
