namespace Engine.Audio;

/// <summary>
/// How loud a tone is over time: it rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> seconds to the <see cref="Sustain"/> level (0..1) while the tone is held,
/// then fades out over <see cref="Release"/> seconds once it is let go. Falls are curved, as
/// struck and plucked things fade.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick rise, a short fall to a held level and a short fade: a plain note.</summary>
    public static Envelope Default => new(0.005f, 0.05f, 0.7f, 0.05f);

    /// <summary>Struck and gone: a click, a drum, a bell (give it a long decay).</summary>
    public static Envelope Hit(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Seconds until the level stays at 0 for a tone held <paramref name="held"/> seconds: with no sustain, a long hold ends at the decay.</summary>
    public float AudibleLength(float held) => Sustain <= 0f && held >= Attack + Decay ? Attack + Decay : held + Release;

    /// <summary>The level <paramref name="time"/> seconds into a tone held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held)
    {
        if (time < held)
        {
            return HeldLevel(time);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        var remaining = 1f - ((time - held) / Release);
        return remaining <= 0f ? 0f : HeldLevel(held) * remaining * remaining;
    }

    private float HeldLevel(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var intoDecay = time - Attack;
        if (intoDecay < Decay)
        {
            var left = 1f - (intoDecay / Decay);
            return Sustain + ((1f - Sustain) * left * left);
        }

        return Sustain;
    }
}
