using Engine.Audio;

namespace Game.Content.Races.Quiz;

/// <summary>The recipes of the sound quiz's sounds, each a short clip of what makes it.</summary>
internal static class QuizSounds
{
    /// <summary>A bell struck twice, high then low: bright partials over a long ring.</summary>
    public static SoundRecipe Bell() => new(
        Strike(784f, 0f),
        Strike(659f, 0.7f))
    {
        Peak = 0.7f,
    };

    /// <summary>Two deep thumps of a bass drum with the skin's rattle.</summary>
    public static SoundRecipe Drum() => new(
        Thump(0f),
        new Tone(Waveform.Noise, 2000f) { Duration = 0.06f, Envelope = Envelope.Hit(0.12f), Volume = 0.4f, Filter = Filter.LowPass(1500f) },
        Thump(0.5f),
        new Tone(Waveform.Noise, 2000f) { Start = 0.5f, Duration = 0.06f, Envelope = Envelope.Hit(0.12f), Volume = 0.4f, Filter = Filter.LowPass(1500f) })
    {
        Peak = 0.8f,
    };

    /// <summary>A referee's whistle: a shrill trilled tone, a short blast then a long one.</summary>
    public static SoundRecipe Whistle() => new(
        Blast(0f, 0.25f),
        Blast(0.4f, 0.8f))
    {
        Peak = 0.5f,
    };

    /// <summary>A clock ticking: clicks alternating high and low.</summary>
    public static SoundRecipe Clock()
    {
        var tones = new List<Tone>();
        for (var i = 0; i < 6; i++)
        {
            var pitch = i % 2 == 0 ? 3200f : 2200f;
            tones.Add(new Tone(Waveform.Square, pitch) { Start = i * 0.3f, Duration = 0.01f, Envelope = Envelope.Hit(0.03f), Filter = Filter.HighPass(1200f) });
            tones.Add(new Tone(Waveform.Noise, 9000f) { Start = i * 0.3f, Duration = 0.008f, Envelope = Envelope.Hit(0.02f), Volume = 0.6f });
        }

        return new SoundRecipe(tones) { Peak = 0.6f };
    }

    /// <summary>Rain: a soft hiss and drops pattering through it.</summary>
    public static SoundRecipe Rain()
    {
        var tones = new List<Tone>
        {
            new(Waveform.Noise, 8000f) { Duration = 1.6f, Envelope = new Envelope(0.3f, 0.1f, 0.8f, 0.4f), Volume = 0.5f, Filter = Filter.LowPass(3000f) },
        };
        ReadOnlySpan<float> drops = [0.1f, 0.27f, 0.36f, 0.55f, 0.62f, 0.8f, 0.93f, 1.1f, 1.24f, 1.4f, 1.52f];
        for (var i = 0; i < drops.Length; i++)
        {
            tones.Add(new Tone(Waveform.Sine, 1400f + (i % 3 * 500f)) { Start = drops[i], Duration = 0.02f, EndFrequency = 700f, Envelope = Envelope.Hit(0.04f), Volume = 0.5f });
        }

        return new SoundRecipe(tones) { Peak = 0.55f, Seed = 7 };
    }

    /// <summary>A car horn: two honks of a brassy two-note chord.</summary>
    public static SoundRecipe CarHorn() => new(
        Honk(0f, 0.22f, 400f),
        Honk(0f, 0.22f, 500f),
        Honk(0.32f, 0.5f, 400f),
        Honk(0.32f, 0.5f, 500f))
    {
        Peak = 0.6f,
    };

    /// <summary>A cat's mew: a nasal tone rising and falling away.</summary>
    public static SoundRecipe Mew() => new(
        new Tone(Waveform.Saw, 520f) { Duration = 0.25f, EndFrequency = 820f, Envelope = new Envelope(0.06f, 0.1f, 0.9f, 0.05f), Filter = Filter.LowPass(1800f, 2600f), VibratoRate = 7f, VibratoDepth = 0.02f },
        new Tone(Waveform.Saw, 820f) { Start = 0.25f, Duration = 0.45f, EndFrequency = 480f, Envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.15f), Filter = Filter.LowPass(2600f, 1200f), VibratoRate = 7f, VibratoDepth = 0.02f })
    {
        Peak = 0.55f,
    };

    /// <summary>A songbird: three quick rising chirps and a trill.</summary>
    public static SoundRecipe Birdsong()
    {
        var tones = new List<Tone>();
        for (var i = 0; i < 3; i++)
        {
            tones.Add(new Tone(Waveform.Sine, 2600f) { Start = i * 0.18f, Duration = 0.08f, EndFrequency = 4200f, Envelope = Envelope.Hit(0.1f) });
        }

        tones.Add(new Tone(Waveform.Sine, 3400f) { Start = 0.6f, Duration = 0.45f, VibratoRate = 28f, VibratoDepth = 0.08f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.1f) });
        return new SoundRecipe(tones) { Peak = 0.45f };
    }

    /// <summary>A trumpet fanfare: three bright rising notes, the last held.</summary>
    public static SoundRecipe Fanfare() => new(
        Brass(NotePattern.Frequency("C5"), 0f, 0.16f),
        Brass(NotePattern.Frequency("E5"), 0.2f, 0.16f),
        Brass(NotePattern.Frequency("G5"), 0.4f, 0.7f))
    {
        Peak = 0.6f,
    };

    /// <summary>A heartbeat: the double beat "lub-dub", twice.</summary>
    public static SoundRecipe Heartbeat() => new(
        Beat(0f, 1f),
        Beat(0.18f, 0.7f),
        Beat(0.85f, 1f),
        Beat(1.03f, 0.7f))
    {
        Peak = 0.8f,
    };

    private static Tone Strike(float frequency, float start) =>
        new(Waveform.Sine, frequency) { Start = start, Duration = 0.9f, Envelope = Envelope.Hit(0.9f), VibratoRate = 5f, VibratoDepth = 0.003f };

    private static Tone Thump(float start) =>
        new(Waveform.Sine, 130f) { Start = start, Duration = 0.3f, EndFrequency = 45f, Envelope = Envelope.Hit(0.35f) };

    private static Tone Blast(float start, float duration) =>
        new(Waveform.Sine, 2800f) { Start = start, Duration = duration, VibratoRate = 30f, VibratoDepth = 0.04f, Envelope = new Envelope(0.01f, 0.05f, 0.9f, 0.05f) };

    private static Tone Honk(float start, float duration, float frequency) =>
        new(Waveform.Square, frequency) { Start = start, Duration = duration, Envelope = new Envelope(0.01f, 0.05f, 0.85f, 0.04f), Volume = 0.5f, Filter = Filter.LowPass(1800f) };

    private static Tone Brass(float frequency, float start, float duration) =>
        new(Waveform.Saw, frequency) { Start = start, Duration = duration, Envelope = new Envelope(0.03f, 0.08f, 0.8f, 0.08f), Filter = Filter.LowPass(2500f), VibratoRate = 5.5f, VibratoDepth = 0.006f };

    private static Tone Beat(float start, float volume) =>
        new(Waveform.Sine, 70f) { Start = start, Duration = 0.1f, EndFrequency = 40f, Envelope = Envelope.Hit(0.16f), Volume = volume };
}
