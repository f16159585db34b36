namespace Engine.Audio;

/// <summary>The sound of a sequencer voice: what every note it plays is made of.</summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope)
{
    public float Volume { get; init; } = 0.5f;

    public Filter Filter { get; init; }

    /// <summary>End frequency over start frequency of each note: below 1 a kick drum falls in pitch.</summary>
    public float Glide { get; init; } = 1f;

    /// <summary>The pitch of an "x" in a pattern, for drums.</summary>
    public float HitFrequency { get; init; } = 440f;

    /// <summary>The share of its steps a note is held before its release: below 1 notes are detached.</summary>
    public float Gate { get; init; } = 0.85f;

    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>One note at <paramref name="frequency"/> Hz, <paramref name="start"/> seconds in, lasting <paramref name="length"/> seconds of steps.</summary>
    public Tone Play(float frequency, float start, float length) => new(Waveform, frequency)
    {
        Start = start,
        Duration = length * Gate,
        EndFrequency = Glide == 1f ? null : frequency * Glide,
        Volume = Volume,
        Envelope = Envelope,
        Filter = Filter,
        VibratoRate = VibratoRate,
        VibratoDepth = VibratoDepth,
    };
}
