using Engine.Particles;

namespace Game.Effects;

/// <summary>
/// One kind of particle effect: a row of <see cref="EffectLooks"/>. A burst sends out
/// <see cref="Count"/> particles at once; an emitter left running sends them out at its settings' rate.
/// </summary>
public sealed record BurstLook(string Name, int Count, int Capacity, ParticleSettings Settings)
{
    /// <summary>Gives <paramref name="emitter"/> this look.</summary>
    public void Configure(ParticleEmitter emitter)
    {
        emitter.Capacity = Capacity;
        emitter.Settings = Settings;
    }
}
