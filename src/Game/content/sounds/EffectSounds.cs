/*
 * Builds the layered tone recipes behind the click, jump, fall, death, finish, purchase,
 * trampoline and footstep sounds. Each method returns a new recipe and shares no state, so they
 * can be called in any order; GameSounds.Register calls them and files the results under resource
 * paths. Short effects list their tones directly, while melodic ones turn note names into
 * frequencies through NotePattern. Tones are placed by Start and Duration, so a sequence holds
 * together only while those numbers agree with each other.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The recipes of the game's sound effects.</summary>
internal static class EffectSounds
{
    /// <summary>A short soft button click.</summary>
    public static SoundRecipe Click() => new(
        new Tone(Waveform.Sine, 1400f) { Duration = 0.012f, EndFrequency = 700f, Envelope = Envelope.Hit(0.03f) },
        new Tone(Waveform.Noise, 12000f) { Duration = 0.004f, Envelope = Envelope.Hit(0.008f), Volume = 0.3f, Filter = Filter.LowPass(4000f) })
    {
        // The lowest Peak of the effects here; the others lie between 0.55 and 0.7.
        Peak = 0.45f,
    };

    /// <summary>A springy "boing" rising off a small push.</summary>
    public static SoundRecipe Jump() => new(
        new Tone(Waveform.Triangle, 180f)
        {
            Duration = 0.28f,
            EndFrequency = 480f,
            VibratoRate = 16f,
            VibratoDepth = 0.08f,
            Envelope = new Envelope(0.005f, 0.25f, 0.3f, 0.12f),
        },
        new Tone(Waveform.Sine, 90f) { Duration = 0.05f, EndFrequency = 60f, Envelope = Envelope.Hit(0.08f), Volume = 0.6f })
    {
        // The two layers move apart: the triangle climbs from 180 to 480 while the push, starting
        // an octave below it at 90, drops to 60.
        Peak = 0.6f,
    };

    /// <summary>A whistle falling away, then the thud of the landing.</summary>
    public static SoundRecipe Fall() => new(
        new Tone(Waveform.Sine, 1500f)
        {
            Duration = 0.75f,
            EndFrequency = 280f,
            VibratoRate = 6f,
            VibratoDepth = 0.01f,
            Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.08f),
            Volume = 0.6f,
        },
        new Tone(Waveform.Sine, 110f) { Start = 0.8f, Duration = 0.08f, EndFrequency = 45f, Envelope = Envelope.Hit(0.25f) },
        new Tone(Waveform.Noise, 3000f) { Start = 0.8f, Duration = 0.05f, Envelope = Envelope.Hit(0.15f), Volume = 0.5f, Filter = Filter.LowPass(600f) })
    {
        // Both thud tones start at 0.8, just after the whistle's 0.75 duration. If the whistle's
        // length changes, move both Starts together or the landing drifts away from the fall or
        // splits in two.
        Peak = 0.7f,
    };

    /// <summary>The sad descending "wah-wah-wah-waaah" of a lost life.</summary>
    public static SoundRecipe Death()
    {
        var notes = new[] { "G3", "F#3", "F3" };
        var tones = new List<Tone>();
        for (var i = 0; i < notes.Length; i++)
        {
            // Starts fall at 0, 0.45 and 0.9, and each note lasts 0.32, which leaves 0.13 between
            // them. The copy made by "with" adds only the filter, so the slight pitch drop set in
            // Wah stays.
            tones.Add(Wah(NotePattern.Frequency(notes[i]), start: i * 0.45f, duration: 0.32f) with { Filter = Filter.LowPass(300f, 1600f) });
        }

        // Start continues the same spacing, 3 x 0.45 = 1.35, so a note added to the array above
        // would land on this one unless it moves too. The filter's two values run from high to low
        // here, the reverse of the earlier notes.
        tones.Add(Wah(NotePattern.Frequency("E3"), start: 1.35f, duration: 0.9f) with
        {
            Filter = Filter.LowPass(1600f, 250f),
            VibratoRate = 5f,
            VibratoDepth = 0.02f,
        });
        return new SoundRecipe(tones) { Peak = 0.7f };
    }

    /// <summary>A bright rising arpeggio that lands on a held chord.</summary>
    public static SoundRecipe Finish()
    {
        var bright = new Instrument(Waveform.Square, new Envelope(0.004f, 0.1f, 0.5f, 0.25f)) { Filter = Filter.LowPass(5000f), Gate = 1f };
        // Copies the filter, envelope and gate of bright, so a change there alters both layers.
        var shine = bright with { Waveform = Waveform.Triangle, Volume = 0.35f };
        var arpeggio = new[] { "C5", "E5", "G5", "C6" };
        var tones = new List<Tone>();
        for (var i = 0; i < arpeggio.Length; i++)
        {
            // The four notes start at 0, 0.09, 0.18 and 0.27, each lasting exactly until the next.
            tones.Add(bright.Play(NotePattern.Frequency(arpeggio[i]), i * 0.09f, 0.09f));
        }

        foreach (var name in new[] { "C5", "E5", "G5", "C6" })
        {
            // The chord enters at 0.36 = 4 x 0.09, right where the arpeggio ends; adding a note or
            // changing the step means changing this start in both calls.
            tones.Add(bright.Play(NotePattern.Frequency(name), 0.36f, 0.6f));
            // Doubling the frequency puts the softer triangle layer one octave above, so C5 is
            // joined by C6.
            tones.Add(shine.Play(NotePattern.Frequency(name) * 2f, 0.36f, 0.6f));
        }

        return new SoundRecipe(tones) { Peak = 0.6f };
    }

    /// <summary>Two bright bells, the second a fifth above the first.</summary>
    public static SoundRecipe Buy() => new(Bell(NotePattern.Frequency("E6"), 0f).Concat(Bell(NotePattern.Frequency("B6"), 0.12f))) { Peak = 0.6f };

    /// <summary>A trampoline's spring: a deep wobbling boing over a twang and a thump.</summary>
    public static SoundRecipe Trampoline() => new(
        new Tone(Waveform.Sine, 110f)
        {
            Duration = 0.45f,
            EndFrequency = 330f,
            VibratoRate = 11f,
            VibratoDepth = 0.18f,
            Envelope = new Envelope(0.003f, 0.4f, 0.2f, 0.15f),
        },
        new Tone(Waveform.Saw, 220f) { Duration = 0.12f, EndFrequency = 660f, Envelope = Envelope.Hit(0.15f), Volume = 0.3f, Filter = Filter.LowPass(1500f) },
        new Tone(Waveform.Sine, 70f) { Duration = 0.04f, EndFrequency = 40f, Envelope = Envelope.Hit(0.15f), Volume = 0.8f })
    {
        // Sine and saw both triple in pitch, 110 to 330 and 220 to 660, so the twang begins and
        // ends an octave above the boing but is over in 0.12 against 0.45.
        Peak = 0.7f,
    };

    /// <summary>One of six footstep thuds, <paramref name="variant"/> 0 to 5, each a little different.</summary>
    public static SoundRecipe Footstep(int variant)
    {
        // The three arrays are read with the same index and must stay equally long, and
        // GameSounds.FootstepCount must not exceed that length, or the lookup throws. Values are
        // paired: a higher cutoff goes with a higher thump and a shorter decay, so variant 2 (950,
        // 135, 0.05) is the lightest step and variant 5 (600, 98, 0.075) the heaviest.
        var cutoffs = new[] { 800f, 650f, 950f, 720f, 880f, 600f };
        var thumps = new[] { 120f, 105f, 135f, 112f, 128f, 98f };
        var decays = new[] { 0.06f, 0.07f, 0.05f, 0.065f, 0.055f, 0.075f };
        return new SoundRecipe(
            new Tone(Waveform.Noise, 9000f) { Duration = 0.02f, Envelope = Envelope.Hit(decays[variant]), Filter = Filter.LowPass(cutoffs[variant]), Volume = 0.8f },
            new Tone(Waveform.Sine, thumps[variant]) { Duration = 0.02f, EndFrequency = 55f, Envelope = Envelope.Hit(0.07f), Volume = 0.7f })
        {
            // Gives the variants distinct, repeatable seeds, 11 to 16.
            Seed = 11 + variant,
            Peak = 0.55f,
        };
    }

    private static Tone Wah(float frequency, float start, float duration) => new(Waveform.Saw, frequency)
    {
        Start = start,
        Duration = duration,
        EndFrequency = frequency * 0.97f,
        Envelope = new Envelope(0.02f, 0.1f, 0.8f, 0.1f),
    };

    /// <summary>A struck bell: the note and two inharmonic partials that die away sooner.</summary>
    private static Tone[] Bell(float frequency, float start) =>
    [
        new Tone(Waveform.Sine, frequency) { Start = start, Duration = 0.5f, Envelope = Envelope.Hit(0.5f) },
        new Tone(Waveform.Sine, frequency * 2.76f) { Start = start, Duration = 0.3f, Envelope = Envelope.Hit(0.3f), Volume = 0.4f },
        new Tone(Waveform.Sine, frequency * 5.4f) { Start = start, Duration = 0.15f, Envelope = Envelope.Hit(0.15f), Volume = 0.2f },
    ];
}
