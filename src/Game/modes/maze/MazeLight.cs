using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Modes.Maze;

/// <summary>The sun, the ambient light and the fog of a maze look.</summary>
public sealed record MazeLight
{
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));

    public Color SunColor { get; init; } = new(0.7f, 0.66f, 0.58f);

    public Color AmbientSky { get; init; } = new(0.55f, 0.6f, 0.68f);

    public Color AmbientGround { get; init; } = new(0.32f, 0.3f, 0.28f);

    public float FogStart { get; init; } = 30f;

    public float FogEnd { get; init; } = 140f;

    /// <summary>Lights the scene, with the fog in <paramref name="sky"/>.</summary>
    public void Apply(RenderSettings settings, Color sky)
    {
        settings.SkyColor = sky;
        settings.FogColor = sky;
        settings.Fog = true;
        settings.FogStartDistance = FogStart;
        settings.FogEndDistance = FogEnd;
        settings.SunDirection = SunDirection;
        settings.SunColor = SunColor;
        settings.AmbientSkyColor = AmbientSky;
        settings.AmbientGroundColor = AmbientGround;
    }
}
