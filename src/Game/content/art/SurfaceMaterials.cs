using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// The game's surfaces that move: water that ripples and glints, lava that glows and flows, floors
/// that crackle. They lie flat at the bottom of what stands over them, so they cast no shadow.
/// </summary>
internal static class SurfaceMaterials
{
    private static readonly Color Foam = new(1f, 1f, 1f, 0.22f);
    private static readonly Color LavaVein = new(1f, 0.86f, 0.32f, 0.85f);
    private static readonly Color LavaGlow = new(0.22f, 0.07f, 0f);
    private static readonly Color Current = new(0.7f, 0.95f, 1f, 0.55f);

    /// <summary>Water of <paramref name="color"/>: pale crests drifting slowly on the breeze, the sun glinting on it.</summary>
    public static Material Water(Color color, string name) => new(color, name)
    {
        Surface = new MovingSurface { Crest = Foam, Flow = new Vector2(0.35f, 0.55f), Scale = 7f, Glint = 0.55f },
        CastsShadows = false,
    };

    /// <summary>Lava: a deep glowing orange under bright veins that creep along, never darkened by shade or smoke.</summary>
    public static Material Lava(Color color, string name)
    {
        var material = new Material(new Color(color.R * 0.8f, color.G * 0.55f, color.B * 0.5f), name)
        {
            Surface = new MovingSurface { Crest = LavaVein, Flow = new Vector2(0.12f, 0.3f), Scale = 5f, Glow = LavaGlow },
            CastsShadows = false,
        };
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }

    /// <summary>An electrified floor's top of <paramref name="color"/>: pale currents racing over it; its glow is for a <see cref="Game.Effects.SurfaceFlicker"/> to work.</summary>
    public static Material LiveFloor(Color color, string name) => new(color, name)
    {
        Surface = new MovingSurface { Crest = Current, Flow = new Vector2(1.6f, -2.1f), Scale = 1.4f },
        CastsShadows = false,
    };
}
