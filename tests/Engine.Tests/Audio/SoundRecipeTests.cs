/*
 * Renders recipes at a low sample rate and measures the samples, since exact waveforms would be
 * brittle to compare. Loudness, frequency and brightness come from SignalMath, and tests check
 * them over the whole render or over chosen slices. Where a measurement needs an even level, the
 * tone gets an envelope with no attack, decay or release and full sustain.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SoundRecipeTests
{
    /// <summary>
    /// Samples per second, so a time in seconds times this gives an index into the render.
    /// </summary>
    private const int Rate = 8000;

    [Fact]
    public void A_recipe_renders_its_length_of_samples_scaled_to_its_peak()
    {
        var recipe = new SoundRecipe(
            new Tone(Waveform.Sine, 440f) { Duration = 0.2f, Envelope = Envelope.Default },
            new Tone(Waveform.Square, 220f) { Start = 0.3f, Duration = 0.1f, Envelope = Envelope.Hit(0.05f) })
        {
            Peak = 0.5f,
        };

        var samples = recipe.Render(Rate);

        // The recipe ends when its last tone has faded: start, plus duration, plus that envelope's
        // release.
        Assert.Equal(0.3f + 0.1f + Envelope.Hit(0.05f).Release, recipe.Length, 5);
        Assert.Equal((int)MathF.Round(recipe.Length * Rate), samples.Length);
        Assert.Equal(0.5f, SignalMath.Peak(samples), 4);
        Assert.True(SignalMath.Rms(samples.AsSpan(0, (int)(0.2f * Rate))) > 0.1f, "The first tone should sound.");
        // The slice covers 0.26 to 0.29 s, so the first tone's release must be over within 0.06 s
        // of its end at 0.2 s.
        Assert.True(SignalMath.Rms(samples.AsSpan((int)(0.26f * Rate), (int)(0.03f * Rate))) < 1e-6f, "The gap between the tones should be silent.");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Each_oscillator_sounds_at_its_frequency(Waveform waveform)
    {
        var samples = new SoundRecipe(new Tone(waveform, 200f) { Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) }).Render(Rate);

        // Over one second, the number of upward crossings is the frequency. The range allows for a
        // crossing lost at the edges, since one is counted only after a negative sample.
        Assert.InRange(SignalMath.Frequency(samples, Rate), 196f, 204f);
    }

    [Fact]
    public void A_sweep_glides_from_its_frequency_to_its_end_frequency()
    {
        var tone = new Tone(Waveform.Sine, 200f) { Duration = 1f, EndFrequency = 800f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var samples = new SoundRecipe(tone).Render(Rate);
        // A tenth of a second is short enough for the pitch to stay near one end of the sweep, but
        // each crossing then counts for 10 Hz, hence the wide ranges.
        var tenth = Rate / 10;

        Assert.InRange(SignalMath.Frequency(samples.AsSpan(0, tenth), Rate), 190f, 240f);
        Assert.InRange(SignalMath.Frequency(samples.AsSpan(samples.Length - tenth), Rate), 700f, 810f);
    }

    [Fact]
    public void A_vibrato_wobbles_the_pitch_around_the_frequency()
    {
        var steady = new Tone(Waveform.Sine, 400f) { Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var wobbling = steady with { VibratoRate = 4f, VibratoDepth = 0.2f };
        var plain = new SoundRecipe(steady).Render(Rate);
        var bent = new SoundRecipe(wobbling).Render(Rate);
        // 500 samples are 1/16 s, a quarter of the 4 Hz wobble's cycle, during which the pitch is
        // only raised. One crossing counts for 16 Hz here, so the 20 Hz margin asks for at least
        // two more. Over the full second, four whole cycles cancel out.
        var quarterCycle = Rate / 16;

        Assert.InRange(SignalMath.Frequency(bent, Rate), 390f, 410f);
        Assert.True(SignalMath.Frequency(bent.AsSpan(0, quarterCycle), Rate) > SignalMath.Frequency(plain.AsSpan(0, quarterCycle), Rate) + 20f);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, false)]
    [InlineData(FilterKind.HighPass, true)]
    public void A_filter_darkens_or_thins_a_bright_wave(FilterKind kind, bool brighter)
    {
        var raw = new Tone(Waveform.Saw, 220f) { Duration = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var filtered = raw with { Filter = new Filter(kind, 400f) };

        var plain = SignalMath.Brightness(new SoundRecipe(raw).Render(Rate));
        var shaped = SignalMath.Brightness(new SoundRecipe(filtered).Render(Rate));

        // Both checks are needed: together they demand a change of at least a fifth in the right
        // direction, so a filter that did nothing would fail. Brightness is relative to the
        // signal's own level, so scaling to the peak does not affect it.
        Assert.Equal(brighter, shaped > plain * 1.2f);
        Assert.Equal(!brighter, shaped < plain / 1.2f);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_changes_with_it()
    {
        var hiss = new Tone(Waveform.Noise, Rate) { Duration = 0.2f };

        var first = new SoundRecipe(hiss) { Seed = 7 }.Render(Rate);
        var again = new SoundRecipe(hiss) { Seed = 7 }.Render(Rate);
        var other = new SoundRecipe(hiss) { Seed = 8 }.Render(Rate);

        // Compares the samples one by one, so the same seed must give an identical render.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.True(SignalMath.Rms(first) > 0.1f);
    }

    [Fact]
    public void A_loop_is_exactly_its_length_and_tails_wrap_round_to_its_start()
    {
        // Sounds from 0.9 to 1.2 s, so 0.2 s of it runs past the 1 s loop and has to be mixed into
        // the start.
        var late = new Tone(Waveform.Sine, 300f) { Start = 0.9f, Duration = 0.3f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var early = new Tone(Waveform.Sine, 300f) { Start = 0.5f, Duration = 0.1f };

        var loop = new SoundRecipe(late, early) { LoopLength = 1f }.Render(Rate);
        var once = new SoundRecipe(late, early).Render(Rate);

        Assert.Equal(Rate, loop.Length);
        Assert.True(SignalMath.Rms(loop.AsSpan(0, Rate / 10)) > 0.1f, "What rings past the loop's end should sound at its start.");
        // Without a loop length nothing wraps, and the first tenth of a second stays silent until
        // the early tone at 0.5 s.
        Assert.True(SignalMath.Rms(once.AsSpan(0, Rate / 10)) < 1e-6f);
    }

    [Fact]
    public void A_recipe_needs_a_tone() => Assert.Throws<ArgumentException>(() => new SoundRecipe());
}
