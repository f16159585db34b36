/*
 * Checks how one sky colour becomes a gradient of horizon, zenith, lower sky and sun, and how that
 * gradient reaches the render settings. Most checks compare brightness instead of exact colours,
 * so the shades can be tuned as long as their order holds. Haze is tested at its ends, where the
 * result is exact. The last test follows SceneLight.Apply into RenderSettings.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SkyGradientTests
{
    /// <summary>
    /// The name serves only as the failure message, to tell which sky broke the rule.
    /// </summary>
    public static TheoryData<string, Color> Skies => new()
    {
        { "sunny sea", Color.FromBytes(126, 204, 255) },
        { "dusk", Color.FromBytes(250, 190, 150) },
        { "night", Color.FromBytes(20, 24, 40) },
    };

    /// <summary>
    /// A weighted sum in which green counts most and blue least; the weights add up to 1, so white
    /// gives 1.
    /// </summary>
    private static float Brightness(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);

    [Theory]
    [MemberData(nameof(Skies))]
    public void A_sky_is_paler_at_the_horizon_than_overhead_and_deeper_below_it(string name, Color sky)
    {
        var gradient = SkyGradient.FromSky(sky);

        Assert.True(Brightness(gradient.Horizon) > Brightness(sky), name);
        Assert.True(Brightness(gradient.Zenith) < Brightness(gradient.Horizon), name);
        Assert.True(Brightness(gradient.Below) < Brightness(sky), name);
        Assert.Equal(1f, gradient.Horizon.A);
    }

    [Fact]
    public void The_sun_disc_is_near_white_on_a_bright_day_and_only_a_glow_at_night()
    {
        var day = SkyGradient.FromSky(Color.FromBytes(126, 204, 255));
        var night = SkyGradient.FromSky(Color.FromBytes(20, 24, 40));

        Assert.True(day.Sun.R > 0.95f && day.Sun.G > 0.95f, $"day sun {day.Sun}");
        Assert.True(Brightness(night.Sun) < 0.5f, $"night sun {night.Sun}");
        // Even the dim night sun must outshine the horizon, or it would not show as a glow.
        Assert.True(Brightness(night.Sun) > Brightness(night.Horizon));
    }

    [Fact]
    public void Haze_runs_from_the_plain_sky_colour_to_white()
    {
        var sky = new Color(0.2f, 0.4f, 0.8f);

        Assert.Equal(sky, SkyGradient.FromSky(sky, haze: 0f).Horizon);
        Assert.Equal(Color.White, SkyGradient.FromSky(sky, haze: 1f).Horizon);
        // Haze above 1 is clamped: 5 gives the same white as 1.
        Assert.Equal(Color.White, SkyGradient.FromSky(sky, haze: 5f).Horizon);
    }

    [Fact]
    public void A_scene_light_fogs_the_world_in_its_horizon_haze_and_setting_a_sky_colour_gives_its_gradient()
    {
        var settings = new RenderSettings();
        var sky = Color.FromBytes(126, 204, 255);

        new SceneLight { Haze = 0.5f }.Apply(settings, sky);

        Assert.Equal(SkyGradient.FromSky(sky, 0.5f), settings.Sky);
        // Fog takes the horizon's colour, so distant geometry fades into the sky behind it without
        // a visible edge.
        Assert.Equal(settings.Sky.Horizon, settings.FogColor);
        Assert.Equal(sky, settings.SkyColor);

        settings.SkyColor = Color.Black;
        // The expected gradient uses FromSky's default haze: setting a sky colour does not keep
        // the 0.5 applied earlier.
        Assert.Equal(SkyGradient.FromSky(Color.Black), settings.Sky);
    }
}
