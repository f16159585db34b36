/*
 * Composes the three race tracks and the special piece from note and hit patterns played by a
 * small set of shared instruments. Each method starts a MusicTrack with a tempo and a length in
 * beats, adds one voice per instrument with its step length and pattern, and ends with ToRecipe
 * and a seed of its own. The instruments are never altered: a track that needs another tone takes
 * a copy with "with". Every pattern's steps times its step length divides the track's beats
 * evenly, which keeps the voices aligned where the music loops.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The game's looping music: three cheerful race tracks and a spooky special piece.</summary>
internal static class MusicTracks
{
    /// <summary>
    /// Sunny and Rooftops use this as it stands; Bouncy takes a louder triangle copy that keeps the
    /// envelope, filter and gate, so changes to those reach all three race tracks.
    /// </summary>
    private static readonly Instrument Lead = new(Waveform.Square, new Envelope(0.005f, 0.12f, 0.45f, 0.08f))
    {
        Volume = 0.3f,
        Filter = Filter.LowPass(3200f),
        Gate = 0.8f,
    };

    private static readonly Instrument Pluck = new(Waveform.Triangle, new Envelope(0.003f, 0.18f, 0.15f, 0.05f)) { Volume = 0.28f };

    /// <summary>
    /// Shared by all four pieces. Bouncy and Spooky replace only the waveform and filter, so the
    /// volume, gate and envelope set here affect them as well.
    /// </summary>
    private static readonly Instrument Bass = new(Waveform.Saw, new Envelope(0.004f, 0.1f, 0.6f, 0.04f))
    {
        Volume = 0.45f,
        Filter = Filter.LowPass(600f),
        Gate = 0.7f,
    };

    /// <summary>
    /// Kept very quiet because it plays three-note chords, each four beats long, beneath the other
    /// voices.
    /// </summary>
    private static readonly Instrument Pad = new(Waveform.Triangle, new Envelope(0.08f, 0.2f, 0.7f, 0.3f)) { Volume = 0.1f, Gate = 0.95f };

    /// <summary>
    /// Drum patterns hold only hits and no note names, so the pitch has to come from HitFrequency.
    /// Spooky's heartbeat is derived from this instrument too.
    /// </summary>
    private static readonly Instrument Kick = new(Waveform.Sine, Envelope.Hit(0.16f)) { HitFrequency = 150f, Glide = 0.3f, Volume = 0.9f, Gate = 1f };

    private static readonly Instrument Snare = new(Waveform.Noise, Envelope.Hit(0.12f))
    {
        HitFrequency = 8000f,
        Filter = Filter.HighPass(1200f),
        Volume = 0.4f,
        Gate = 1f,
    };

    private static readonly Instrument HiHat = new(Waveform.Noise, Envelope.Hit(0.03f))
    {
        HitFrequency = 16000f,
        Filter = Filter.HighPass(6000f),
        Volume = 0.16f,
        Gate = 1f,
    };

    /// <summary>
    /// Eight steps, played at half a beat each, make one four-beat bar with hits on beats 1 and 3.
    /// Using another step length would change both the bar length and the beats that are hit.
    /// </summary>
    private const string FourOnTheFloorKick = "x . . . x . . .";
    /// <summary>
    /// At half-beat steps the hits fall on beats 2 and 4, between those of the kick pattern above.
    /// </summary>
    private const string BackbeatSnare = ". . x . . . x .";
    /// <summary>
    /// Hits the second half of each beat, so it never coincides with the kick or snare patterns
    /// above.
    /// </summary>
    private const string OffbeatHats = ". x . x . x . x";

    /// <summary>C major at 128 beats a minute, 16 bars: a sunny run.</summary>
    public static SoundRecipe Sunny() => new MusicTrack(tempo: 128f, beats: 64)
        .Voice(Pad, 4f, "C4+E4+G4 G3+B3+D4 A3+C4+E4 F3+A3+C4")
        .Voice(Bass, 0.5f, "C2 . C3 . C2 . C3 . | G1 . G2 . G1 . G2 . | A1 . A2 . A1 . A2 . | F1 . F2 . F1 . F2 .")
        .Voice(Lead, 0.5f,
            "E5 . G5 . C6 - G5 . | D5 . G5 . B5 - G5 . | C5 . E5 . A5 - E5 . | F5 . A5 . C6 . A5 . | " +
            "G5 - E5 . C5 . E5 . | D5 - B4 . G4 . B4 D5 | E5 - C5 . A4 . C5 E5 | F5 . E5 . D5 . C5 -")
        .Voice(Kick, 0.5f, FourOnTheFloorKick)
        .Voice(Snare, 0.5f, BackbeatSnare)
        .Voice(HiHat, 0.5f, OffbeatHats)
        .ToRecipe(seed: 101);

    /// <summary>G major at 140 beats a minute, 16 bars: quick sixteenth arpeggios for a rooftop dash.</summary>
    public static SoundRecipe Rooftops() => new MusicTrack(tempo: 140f, beats: 64)
        .Voice(Pluck, 0.25f,
            "G4 B4 D5 B4 G4 B4 D5 G5 G4 B4 D5 B4 G4 B4 D5 B4 | E4 G4 B4 G4 E4 G4 B4 E5 E4 G4 B4 G4 E4 G4 B4 G4 | " +
            "C4 E4 G4 E4 C4 E4 G4 C5 C4 E4 G4 E4 C4 E4 G4 E4 | D4 F#4 A4 F#4 D4 F#4 A4 D5 D4 F#4 A4 F#4 D4 F#4 A4 F#4")
        .Voice(Bass, 0.5f, "G2 . G2 G2 . G2 . D2 | E2 . E2 E2 . E2 . B1 | C2 . C2 C2 . C2 . G1 | D2 . D2 D2 . D2 . A1")
        .Voice(Lead, 0.5f,
            "B5 - A5 G5 - D5 G5 A5 | B5 - G5 E5 - . D5 E5 | G5 - E5 C5 - . E5 G5 | F#5 - E5 D5 - . . . | " +
            "B5 - A5 G5 - D5 G5 B5 | D6 - B5 G5 - . E5 G5 | C6 - B5 A5 - G5 E5 G5 | A5 - F#5 G5 - . . .")
        .Voice(Kick, 0.5f, "x . . x x . . .")
        .Voice(Snare, 0.5f, BackbeatSnare)
        .Voice(HiHat, 0.25f, "x . x x x . x x x . x x x . x x")
        .ToRecipe(seed: 202);

    /// <summary>D major at 112 beats a minute, 16 bars: a bouncy, skipping tune for collecting coins.</summary>
    public static SoundRecipe Bouncy() => new MusicTrack(tempo: 112f, beats: 64)
        .Voice(Pad, 4f, "D4+F#4+A4 C#4+E4+A4 B3+D4+F#4 B3+D4+G4")
        .Voice(Bass with { Waveform = Waveform.Square, Filter = Filter.LowPass(450f) }, 0.5f,
            "D2 . A2 . D2 . A2 . | A1 . E2 . A1 . E2 . | B1 . F#2 . B1 . F#2 . | G1 . D2 . G1 . D2 .")
        .Voice(Lead with { Waveform = Waveform.Triangle, Volume = 0.4f }, 0.5f,
            "F#5 . A5 F#5 D5 . A4 . | E5 . A5 E5 C#5 . A4 . | D5 . F#5 D5 B4 . F#4 . | G4 . B4 D5 G5 - . . | " +
            "A5 . F#5 A5 D6 . A5 . | E5 . C#5 E5 A5 . E5 . | F#5 . D5 F#5 B5 . F#5 . | G5 F#5 E5 D5 E5 - . .")
        .Voice(Kick, 0.5f, FourOnTheFloorKick)
        .Voice(Snare, 0.5f, BackbeatSnare)
        .Voice(HiHat, 0.5f, "x . x x x . x x")
        .ToRecipe(seed: 303);

    /// <summary>A minor at 84 beats a minute, 8 bars: an eerie music box over a slow heartbeat.</summary>
    public static SoundRecipe Spooky()
    {
        // The 0.6 hit is longer than this voice's half-beat step, which is about 0.36 seconds at
        // 84 beats a minute.
        var musicBox = new Instrument(Waveform.Sine, Envelope.Hit(0.6f)) { Volume = 0.35f, VibratoRate = 5f, VibratoDepth = 0.012f, Gate = 1f };
        var ghost = new Instrument(Waveform.Sine, new Envelope(0.6f, 0.5f, 0.6f, 0.8f)) { Volume = 0.12f, VibratoRate = 3f, VibratoDepth = 0.02f, Gate = 0.9f };
        // Lower and softer than the drum it copies. Its pattern hits beats 1 and 2 and then rests
        // for two beats, giving the double thump.
        var heartbeat = Kick with { HitFrequency = 90f, Glide = 0.5f, Volume = 0.7f };
        // 32 beats at 84 a minute last about 22.9 seconds. The chords (4 x 4) and the bass (8 x 2)
        // both span 16 beats, and each bass root changes together with its chord; the melody's 64
        // half-beat steps span all 32. Changing a pattern's step count means checking it still
        // divides 32.
        return new MusicTrack(tempo: 84f, beats: 32)
            .Voice(ghost, 4f, "A3+C4+E4 F3+A3+C4 D3+F3+A3 E3+G#3+B3")
            .Voice(Bass with { Waveform = Waveform.Triangle, Filter = Filter.LowPass(300f) }, 2f, "A1 - F1 - D1 - E1 -")
            .Voice(musicBox, 0.5f,
                "E5 . A5 . C6 . B5 . | A5 . E5 . F5 . . . | D5 . F5 . A5 . G#5 . | B5 . . . E5 . . . | " +
                "C6 . B5 . A5 . E5 . | F5 . E5 . D#5 . E5 . | A4 . C5 . E5 . D5 . | G#4 . . . B4 . . .")
            .Voice(heartbeat, 0.5f, "x . x . . . . .")
            .ToRecipe(seed: 404);
    }
}
