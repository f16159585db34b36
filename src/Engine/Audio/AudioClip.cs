namespace Engine.Audio;

/// <summary>
/// A sound's samples: interleaved floats (-1..1) at <see cref="SampleRate"/> with
/// <see cref="Channels"/> channels. A clip made from a <see cref="SoundRecipe"/> knows its
/// length at once and synthesises its samples the first time they are needed, so registering the
/// game's sounds costs nothing and a silent run never synthesises at all.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Func<float[]>? synthesise;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels), null)
    {
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The samples do not divide into frames of " + channels + " channels.", nameof(samples));
        }

        this.samples = samples;
    }

    private AudioClip(string name, int sampleRate, int channels, int frameCount, Func<float[]>? synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        this.synthesise = synthesise;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples a channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>False until a synthesised clip has made its samples.</summary>
    public bool IsLoaded => samples is not null;

    /// <summary>The interleaved samples; a synthesised clip makes them now if it has not yet.</summary>
    public ReadOnlySpan<float> Samples => SampleData;

    internal float[] SampleData => samples ??= synthesise!();

    /// <summary>Synthesises the samples now if they are not yet made: a long piece of music takes a moment, better spent on a loading screen than on its first play.</summary>
    public void Load() => _ = SampleData;

    /// <summary>A mono clip synthesised from <paramref name="recipe"/> on first use.</summary>
    public static AudioClip Synthesised(string name, SoundRecipe recipe, int sampleRate = DefaultSampleRate) =>
        new(name, sampleRate, 1, recipe.FrameCount(sampleRate), () => recipe.Render(sampleRate));

    /// <summary>A clip from signed 16-bit samples, interleaved.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            floats[i] = samples[i] / 32768f;
        }

        return new AudioClip(name, floats, sampleRate, channels);
    }

    public override string ToString() => Name;
}
