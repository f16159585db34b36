using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The sky a camera clearing to the sky shows: <see cref="Zenith"/> overhead fading to a paler
/// <see cref="Horizon"/> haze (the fog takes that colour too, so far geometry melts into it), and
/// a sun disc of <see cref="SunRadiusDegrees"/> in the sun's direction with a soft glow around it;
/// below the horizon the haze thins into the deeper <see cref="Below"/> of a far sea or plain.
/// </summary>
public readonly record struct SkyGradient(Color Zenith, Color Horizon, Color Below, Color Sun, float SunRadiusDegrees)
{
    /// <summary>How far towards white the horizon is drawn from the sky colour by default.</summary>
    public const float DefaultHaze = 0.35f;

    public const float DefaultSunRadiusDegrees = 2.5f;

    /// <summary>
    /// The gradient of a sky of colour <paramref name="sky"/>: a deeper blue overhead, the sky
    /// washed <paramref name="haze"/> of the way to white at the horizon, and a sun as bright as the
    /// sky is (a bright day gets a white disc, a night sky only a faint glow); under the horizon a
    /// deeper, sea-like shade of the sky.
    /// </summary>
    public static SkyGradient FromSky(Color sky, float haze = DefaultHaze)
    {
        var amount = Math.Clamp(haze, 0f, 1f);
        var zenith = new Color(sky.R * 0.72f, sky.G * 0.82f, MathF.Min(1f, sky.B * 1.02f));
        var horizon = Color.Lerp(sky, Color.White, amount);
        var below = new Color(sky.R * 0.45f, sky.G * 0.62f, sky.B * 0.78f);
        var brightness = (0.3f * sky.R) + (0.59f * sky.G) + (0.11f * sky.B);
        var sun = Color.Lerp(horizon, new Color(1f, 0.98f, 0.9f), Math.Clamp(brightness * 1.6f, 0f, 1f));
        return new SkyGradient(zenith, horizon, below, sun, DefaultSunRadiusDegrees);
    }
}
