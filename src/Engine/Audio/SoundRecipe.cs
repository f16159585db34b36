namespace Engine.Audio;

/// <summary>
/// How to synthesise a sound: tones layered over each other, mixed and scaled so that the loudest
/// sample reaches <see cref="Peak"/>. The same recipe and seed always give the same samples. A
/// recipe with a <see cref="LoopLength"/> is exactly that long, and tones ringing past its end
/// wrap round to its start, so the sound loops without a seam.
/// </summary>
public sealed class SoundRecipe
{
    private readonly Tone[] tones;

    public SoundRecipe(params IEnumerable<Tone> tones)
    {
        this.tones = tones.ToArray();
        if (this.tones.Length == 0)
        {
            throw new ArgumentException("A sound needs at least one tone.", nameof(tones));
        }
    }

    public IReadOnlyList<Tone> Tones => tones;

    /// <summary>Seeds the noise of the tones.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The level of the loudest sample, 0..1.</summary>
    public float Peak { get; init; } = 0.8f;

    public float? LoopLength { get; init; }

    /// <summary>Seconds: the loop's length, or until the last tone has faded out.</summary>
    public float Length => LoopLength ?? NaturalLength();

    public int FrameCount(int sampleRate) => Math.Max(1, (int)MathF.Round(Length * sampleRate));

    /// <summary>The mono samples at <paramref name="sampleRate"/>, <see cref="FrameCount"/> of them.</summary>
    public float[] Render(int sampleRate)
    {
        var output = new float[FrameCount(sampleRate)];
        for (var i = 0; i < tones.Length; i++)
        {
            Synthesiser.AddTone(tones[i], output, sampleRate, wrap: LoopLength is not null, seed: (Seed * 7919) + i);
        }

        Synthesiser.Normalise(output, Peak);
        return output;
    }

    private float NaturalLength()
    {
        var end = 0f;
        for (var i = 0; i < tones.Length; i++)
        {
            end = MathF.Max(end, tones[i].End);
        }

        return end;
    }
}
