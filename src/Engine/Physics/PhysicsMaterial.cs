namespace Engine.Physics;

/// <summary>
/// How a collider's surface grips and bounces. Where two bodies touch, the lower friction of the two wins,
/// so a frictionless character slides along walls while a crate keeps its grip on a moving platform.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>The friction of a collider that names no material.</summary>
    public const float DefaultFriction = 0.5f;

    public static readonly PhysicsMaterial Frictionless = new(0f);

    public PhysicsMaterial(float friction, float bounciness = 0f)
    {
        Friction = Math.Max(0f, friction);
        Bounciness = Math.Clamp(bounciness, 0f, 1f);
    }

    public float Friction { get; }

    /// <summary>0 (no bounce) to 1 (fully elastic).</summary>
    public float Bounciness { get; }
}
