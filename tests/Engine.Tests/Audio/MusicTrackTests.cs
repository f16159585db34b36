/*
 * Checks the path from written notes to a rendered loop. Note names become frequencies, pattern
 * text becomes notes counted in steps, and a track turns its voices' patterns into timed tones of
 * a recipe, which a clip then renders. Malformed names and patterns that do not fit must throw
 * instead of giving a wrong sound.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class MusicTrackTests
{
    /// <summary>
    /// The gate of 0.5 makes a tone last half the time its steps cover.
    /// </summary>
    private static readonly Instrument Beep = new(Waveform.Square, Envelope.Default) { Gate = 0.5f };

    /// <summary>
    /// Each semitone is a factor of 2^(1/12): C4 lies nine below A4, 440 × 2^(-9/12) = 261.63. Cb4
    /// keeps C's octave number, so it is the semitone below C4.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("Cb4", 246.94f)]
    public void Note_names_are_equal_tempered_from_A4(string name, float hertz) =>
        Assert.Equal(hertz, NotePattern.Frequency(name), 0.01f);

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("c4")]
    [InlineData("C-1")]
    public void A_misspelt_note_is_refused(string name) => Assert.Throws<FormatException>(() => NotePattern.Frequency(name));

    [Fact]
    public void A_pattern_reads_notes_chords_hits_rests_and_holds_step_by_step()
    {
        // The bar line takes no step, a hold lengthens the note or the whole chord before it, and
        // x plays the hit frequency. A PatternNote holds start step, length in steps and
        // frequency.
        var notes = NotePattern.Parse("A4 - . C4+E4 - - | x .", hitFrequency: 100f, out var steps);

        Assert.Equal(8, steps);
        Assert.Equal(
            [
                new PatternNote(0, 2, 440f),
                new PatternNote(3, 3, NotePattern.Frequency("C4")),
                new PatternNote(3, 3, NotePattern.Frequency("E4")),
                new PatternNote(6, 1, 100f),
            ],
            notes);
    }

    [Fact]
    public void A_hold_after_a_rest_stays_silent() =>
        Assert.Equal([new PatternNote(0, 1, 440f)], NotePattern.Parse("A4 . -", 0f, out _));

    [Fact]
    public void A_track_loops_for_its_beats_at_its_tempo_repeating_each_pattern_to_fill_it()
    {
        var track = new MusicTrack(tempo: 120f, beats: 8)
            .Voice(Beep, stepBeats: 1f, "C4 . E4 -")
            .Voice(Beep, stepBeats: 4f, "G3");
        var recipe = track.ToRecipe();

        Assert.Equal(4f, track.Length, 5);
        Assert.Equal(4f, recipe.Length, 5);
        // A beat lasts 0.5 s, so the four-beat first pattern fills the 4 s twice. E4 is held for
        // two steps, 1 s, and gated to 0.5 s. Tones are listed voice by voice, not by start time.
        var starts = recipe.Tones.Select(tone => (tone.Start, tone.Duration)).ToArray();
        Assert.Equal([(0f, 0.25f), (1f, 0.5f), (2f, 0.25f), (3f, 0.5f), (0f, 1f), (2f, 1f)], starts);
    }

    /// <summary>
    /// The patterns cover 3 and 6 of the 8 beats, and the last has no steps at all.
    /// </summary>
    [Theory]
    [InlineData(1f, "C4 D4 E4")]
    [InlineData(3f, "C4 D4")]
    [InlineData(1f, "| |")]
    public void A_pattern_must_fill_the_loop_a_whole_number_of_times(float stepBeats, string pattern) =>
        Assert.Throws<ArgumentException>(() => new MusicTrack(tempo: 100f, beats: 8).Voice(Beep, stepBeats, pattern));

    [Fact]
    public void A_rendered_track_is_exactly_one_loop_long()
    {
        var recipe = new MusicTrack(tempo: 90f, beats: 6).Voice(Beep, 0.5f, "A3 C4 E4 .").ToRecipe();
        var clip = AudioClip.Synthesised("loop", recipe, sampleRate: 8000);

        // Six beats at 90 a minute are 4 s, or 32000 samples at 8000 a second.
        Assert.Equal(4f, clip.Length, 3);
        Assert.Equal(32000, clip.Samples.Length);
    }
}
