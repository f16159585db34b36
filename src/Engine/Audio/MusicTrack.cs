namespace Engine.Audio;

/// <summary>
/// A tiny sequencer for looping music: voices play note patterns over a tempo, each pattern
/// repeated until the loop of <see cref="Beats"/> beats is full. The result is a looping
/// <see cref="SoundRecipe"/>, so notes ringing past the end carry over into the loop's start.
/// </summary>
public sealed class MusicTrack
{
    private const float Epsilon = 1e-4f;

    private readonly List<Tone> tones = new();

    /// <param name="tempo">Beats a minute.</param>
    /// <param name="beats">The loop's length in beats.</param>
    public MusicTrack(float tempo, int beats)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beats);
        Tempo = tempo;
        Beats = beats;
    }

    public float Tempo { get; }

    public int Beats { get; }

    public float BeatLength => 60f / Tempo;

    /// <summary>Seconds of one loop.</summary>
    public float Length => Beats * BeatLength;

    /// <summary>
    /// Adds a voice: <paramref name="pattern"/> (see <see cref="NotePattern"/>) played by
    /// <paramref name="instrument"/>, each step <paramref name="stepBeats"/> beats long, repeated
    /// to fill the loop; it must fill it a whole number of times.
    /// </summary>
    public MusicTrack Voice(Instrument instrument, float stepBeats, string pattern)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepBeats);
        var notes = NotePattern.Parse(pattern, instrument.HitFrequency, out var steps);
        var repeats = Beats / (steps * stepBeats);
        if (steps == 0 || MathF.Abs(repeats - MathF.Round(repeats)) > Epsilon)
        {
            throw new ArgumentException(
                "A pattern of " + steps + " steps of " + stepBeats + " beats does not fill the " + Beats + " beats of the loop a whole number of times.",
                nameof(pattern));
        }

        var stepSeconds = stepBeats * BeatLength;
        for (var repeat = 0; repeat < (int)MathF.Round(repeats); repeat++)
        {
            var offset = repeat * steps * stepSeconds;
            for (var i = 0; i < notes.Count; i++)
            {
                tones.Add(instrument.Play(notes[i].Frequency, offset + (notes[i].Step * stepSeconds), notes[i].Steps * stepSeconds));
            }
        }

        return this;
    }

    public SoundRecipe ToRecipe(int seed = 1) => new(tones) { LoopLength = Length, Seed = seed, Peak = 0.7f };
}
