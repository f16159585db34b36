using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

/// <summary>
/// How an emitter's particles are sent out, move and look. Each lives a random time within its
/// lifetime range, starts at a random speed within <see cref="Spread"/> degrees of
/// <see cref="Direction"/>, falls under <see cref="GravityScale"/> times the usual gravity, and
/// fades from the start to the end colour and size over its life.
/// </summary>
public sealed record ParticleSettings
{
    /// <summary>Particles a second sent out while <see cref="ParticleEmitter.IsEmitting"/>.</summary>
    public float Rate { get; init; }

    public float MinLifetime { get; init; } = 1f;

    public float MaxLifetime { get; init; } = 1f;

    public float MinSpeed { get; init; } = 1f;

    public float MaxSpeed { get; init; } = 1f;

    /// <summary>The middle of the directions particles start in, in world space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How far from <see cref="Direction"/> a particle may start, in degrees: 0 all alike, 180 every way.</summary>
    public float Spread { get; init; } = 30f;

    /// <summary>Half the size of the box around the object that particles start in.</summary>
    public Vector3 SpawnExtents { get; init; }

    public float StartSize { get; init; } = 0.2f;

    public float EndSize { get; init; } = 0.2f;

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White;

    /// <summary>When set, each particle takes one of these colours at random, times the colour over its life.</summary>
    public Color[]? Palette { get; init; }

    /// <summary>1 falls like a stone, 0 floats, below 0 rises.</summary>
    public float GravityScale { get; init; }

    /// <summary>How quickly particles lose speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest a particle turns in its plane, in degrees a second, either way.</summary>
    public float MaxSpin { get; init; }

    public ParticleShape Shape { get; init; } = ParticleShape.SoftDisc;

    /// <summary>Adds its light to what lies behind (sparks, embers) instead of covering it.</summary>
    public bool Glows { get; init; }
}
