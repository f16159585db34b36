/*
 * Builds the chaser's call as a recipe of layered tones, which GameSounds registers under
 * ChaserCallPath; the tones' start times alone place the knocks and the two growled syllables in
 * order.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The horror race's own sound: the chaser's call.</summary>
internal static class HorrorSounds
{
    /// <summary>Three hollow wooden knocks, "tung, tung, tung", then a low growled "sa-hur".</summary>
    public static SoundRecipe ChaserCall()
    {
        var tones = new List<Tone>();
        for (var i = 0; i < 3; i++)
        {
            // Knocks start at 0, 0.3 and 0.6 seconds. Each stacks a falling sine body, a shorter
            // triangle overtone and a brief burst of filtered noise, all on the same start.
            var start = i * 0.3f;
            tones.Add(new Tone(Waveform.Sine, 210f) { Start = start, Duration = 0.09f, EndFrequency = 120f, Envelope = Envelope.Hit(0.22f) });
            tones.Add(new Tone(Waveform.Triangle, 420f) { Start = start, Duration = 0.03f, EndFrequency = 260f, Envelope = Envelope.Hit(0.08f), Volume = 0.4f });
            tones.Add(new Tone(Waveform.Noise, 4000f) { Start = start, Duration = 0.01f, Envelope = Envelope.Hit(0.03f), Volume = 0.35f, Filter = Filter.LowPass(1800f) });
        }

        tones.Add(new Tone(Waveform.Saw, 150f)
        {
            Start = 1f,
            Duration = 0.22f,
            EndFrequency = 135f,
            Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.06f),
            Volume = 0.5f,
            Filter = Filter.LowPass(1400f, 900f),
        });
        // The second syllable starts 0.08 seconds after the first ends at 1.22, and is longer,
        // lower and wavering.
        tones.Add(new Tone(Waveform.Saw, 120f)
        {
            Start = 1.3f,
            Duration = 0.5f,
            EndFrequency = 80f,
            VibratoRate = 7f,
            VibratoDepth = 0.03f,
            Envelope = new Envelope(0.03f, 0.2f, 0.6f, 0.2f),
            Volume = 0.55f,
            Filter = Filter.LowPass(700f, 300f),
        });
        return new SoundRecipe(tones) { Peak = 0.75f, Seed = 66 };
    }
}
