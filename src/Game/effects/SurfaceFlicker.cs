using Engine.Core;
using Engine.Rendering;

namespace Game.Effects;

/// <summary>
/// Makes a moving surface flicker while enabled, as a live current does: its crests and glow
/// jump between dim and bright about <see cref="ChangesPerSecond"/> times a second. Disabled, the
/// surface goes still and dark. The flicker is worked out from the clock, not drawn from the
/// game's random numbers, so it changes nothing else in the race.
/// </summary>
public sealed class SurfaceFlicker : Behaviour
{
    public const float ChangesPerSecond = 14f;

    private MovingSurface? surface;
    private Color crest;

    /// <summary>The glow at the brightest of the flicker.</summary>
    public Color Glow { get; set; }

    /// <summary>The surface to flicker; its crest colour as given is the brightest the crests get.</summary>
    public MovingSurface? Surface
    {
        get => surface;
        set
        {
            surface = value;
            crest = value?.Crest ?? default;
            Show(Enabled ? 1f : 0f);
        }
    }

    /// <summary>How bright the flicker is at <paramref name="time"/>: from 0.35 to 1, changing in steps, a different run for each <paramref name="seed"/>.</summary>
    public static float BrightnessAt(float time, int seed)
    {
        var step = (uint)(int)MathF.Floor(time * ChangesPerSecond);
        var hash = (step * 2654435761u) ^ ((uint)seed * 40503u);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995u;
        hash ^= hash >> 15;
        return 0.35f + (0.65f * ((hash & 0xFFFF) / 65535f));
    }

    protected override void Update() => Show(BrightnessAt(Time.CurrentTime, GetHashCode()));

    protected override void OnDisable() => Show(0f);

    private void Show(float brightness)
    {
        if (surface is null)
        {
            return;
        }

        surface.Crest = crest.WithAlpha(crest.A * brightness);
        surface.Glow = new Color(Glow.R * brightness, Glow.G * brightness, Glow.B * brightness);
    }
}
