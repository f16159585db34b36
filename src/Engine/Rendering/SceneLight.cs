using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A scene's sun, ambient light and fog, put into its render settings with the sky colour.</summary>
public sealed record SceneLight
{
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));

    public Color SunColor { get; init; } = new(0.7f, 0.66f, 0.58f);

    public Color AmbientSky { get; init; } = new(0.55f, 0.6f, 0.68f);

    public Color AmbientGround { get; init; } = new(0.32f, 0.3f, 0.28f);

    /// <summary>Where the fog begins and where it hides everything, in metres from the camera.</summary>
    public float FogStart { get; init; } = 45f;

    public float FogEnd { get; init; } = 170f;

    /// <summary>Lights the scene under <paramref name="sky"/>, the fog in the sky's colour.</summary>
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
