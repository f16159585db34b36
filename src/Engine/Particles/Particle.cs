using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

/// <summary>One live particle, in world space. Its colour and size over life come from its emitter; <see cref="Tint"/> is its own share of the colour.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Angle;
    public float Spin;
    public Color Tint;

    /// <summary>How far through its life, from 0 at birth to 1 at its end.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
