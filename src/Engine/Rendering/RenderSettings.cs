using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The look of the world for the running engine, set by each scene as it is built: the sky
/// behind everything, one sun, an ambient light that is the sky colour on surfaces facing up and
/// the ground colour on surfaces facing down, and linear distance fog.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    private Color skyColor = new(0.45f, 0.7f, 0.95f);

    /// <summary>What a camera clearing to the sky shows where nothing is drawn; setting it also sets <see cref="Sky"/> to its gradient.</summary>
    public Color SkyColor
    {
        get => skyColor;
        set
        {
            skyColor = value;
            Sky = SkyGradient.FromSky(value);
        }
    }

    /// <summary>The gradient, haze and sun disc drawn behind the world for cameras clearing to the sky.</summary>
    public SkyGradient Sky { get; set; } = SkyGradient.FromSky(new Color(0.45f, 0.7f, 0.95f));

    /// <summary>The way sunlight travels (from the sun towards the ground); kept at unit length.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : sunDirection;
    }

    /// <summary>Light a surface facing the sun gets on top of the ambient light.</summary>
    public Color SunColor { get; set; } = new(0.62f, 0.58f, 0.52f);

    public Color AmbientSkyColor { get; set; } = new(0.5f, 0.55f, 0.62f);

    public Color AmbientGroundColor { get; set; } = new(0.3f, 0.28f, 0.26f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStartDistance { get; set; } = 60f;

    /// <summary>Distance where fog hides everything; nothing past it is drawn.</summary>
    public float FogEndDistance { get; set; } = 160f;
}
