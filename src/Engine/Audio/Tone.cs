namespace Engine.Audio;

/// <summary>
/// One layer of a sound: an oscillator at <see cref="Frequency"/> Hz starting <see cref="Start"/>
/// seconds into the sound, held for <see cref="Duration"/> seconds and then released, optionally
/// sweeping to <see cref="EndFrequency"/> and wobbling by a vibrato.
/// </summary>
public sealed record Tone(Waveform Waveform, float Frequency)
{
    public float Start { get; init; }

    /// <summary>Seconds held before the envelope's release begins.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>The frequency reached at the end of the tone; the sweep is even in pitch (exponential in hertz).</summary>
    public float? EndFrequency { get; init; }

    public float Volume { get; init; } = 1f;

    public Envelope Envelope { get; init; } = Envelope.Default;

    public Filter Filter { get; init; }

    /// <summary>Wobbles a second of the vibrato.</summary>
    public float VibratoRate { get; init; }

    /// <summary>How far the vibrato bends the pitch, as a fraction of the frequency.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds from the tone's start until its release has faded out.</summary>
    public float SoundingLength => Duration + Envelope.Release;

    public float End => Start + SoundingLength;
}
