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

    /// <summary>How far towards white the sky turns at the horizon, from 0 to 1.</summary>
    public float Haze { get; init; } = SkyGradient.DefaultHaze;

    /// <summary>Lights the scene under <paramref name="sky"/>, the fog in the colour of its horizon haze.</summary>
    public void Apply(RenderSettings settings, Color sky)
    {
        settings.SkyColor = sky;
        settings.Sky = SkyGradient.FromSky(sky, Haze);
        settings.FogColor = settings.Sky.Horizon;
        settings.Fog = true;
        settings.FogStartDistance = FogStart;
        settings.FogEndDistance = FogEnd;
        settings.SunDirection = SunDirection;
        settings.SunColor = SunColor;
        settings.AmbientSkyColor = AmbientSky;
        settings.AmbientGroundColor = AmbientGround;
    }
}
