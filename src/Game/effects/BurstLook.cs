using System.Numerics;
using Engine.Core;
using Engine.Particles;

namespace Game.Effects;

/// <summary>
/// How one kind of particle effect looks and moves: a row of <see cref="EffectLooks"/>. A burst
/// sends out <see cref="Count"/> particles at once; an emitter left running sends out
/// <see cref="Rate"/> a second.
/// </summary>
public sealed record BurstLook(string Name, int Count, int Capacity)
{
    public float Rate { get; init; }

    public float MinLifetime { get; init; } = 0.5f;

    public float MaxLifetime { get; init; } = 1f;

    public float MinSpeed { get; init; } = 1f;

    public float MaxSpeed { get; init; } = 2f;

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    public float Spread { get; init; } = 60f;

    public Vector3 SpawnExtents { get; init; }

    public float StartSize { get; init; } = 0.3f;

    public float EndSize { get; init; } = 0.3f;

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);

    public Color[]? Palette { get; init; }

    public float GravityScale { get; init; }

    public float Drag { get; init; }

    public float MaxSpin { get; init; }

    public ParticleShape Shape { get; init; } = ParticleShape.SoftDisc;

    public bool Glows { get; init; }

    /// <summary>Gives <paramref name="emitter"/> this look.</summary>
    public void Configure(ParticleEmitter emitter)
    {
        emitter.Capacity = Capacity;
        emitter.Rate = Rate;
        emitter.MinLifetime = MinLifetime;
        emitter.MaxLifetime = MaxLifetime;
        emitter.MinSpeed = MinSpeed;
        emitter.MaxSpeed = MaxSpeed;
        emitter.Direction = Direction;
        emitter.Spread = Spread;
        emitter.SpawnExtents = SpawnExtents;
        emitter.StartSize = StartSize;
        emitter.EndSize = EndSize;
        emitter.StartColor = StartColor;
        emitter.EndColor = EndColor;
        emitter.Palette = Palette;
        emitter.GravityScale = GravityScale;
        emitter.Drag = Drag;
        emitter.MaxSpin = MaxSpin;
        emitter.Shape = Shape;
        emitter.Glows = Glows;
    }
}
