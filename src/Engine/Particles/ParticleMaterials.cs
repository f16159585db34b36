using Engine.Core;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// The few materials every emitter of one engine draws with, one per shape and blend, so the
/// particles of many emitters share render states and their quads join into few draw calls.
/// </summary>
internal sealed class ParticleMaterials
{
    private readonly Material?[] materials = new Material?[4];
    private int seeds;

    public Material For(ParticleShape shape, bool glows)
    {
        var slot = ((int)shape * 2) + (glows ? 1 : 0);
        return materials[slot] ??= Create(shape, glows);
    }

    /// <summary>A different random seed for each emitter, the same ones in every run.</summary>
    public int NextSeed() => ++seeds * 7919;

    private static Material Create(ParticleShape shape, bool glows)
    {
        var material = Material.Transparent(Color.White, "Particles " + shape + (glows ? " glow" : string.Empty));
        material.EnableKeyword(Material.UnlitKeyword);
        if (glows)
        {
            material.DstBlend = BlendMode.One;
        }

        if (shape == ParticleShape.SoftDisc)
        {
            material.MainTexture = SoftDisc.Create(32, Color.White);
        }

        return material;
    }
}
