namespace Engine.Audio;

/// <summary>Renders tones into sample buffers: oscillator, sweep, vibrato, filter and envelope, sample by sample.</summary>
internal static class Synthesiser
{
    /// <summary>Mixes <paramref name="tone"/> into <paramref name="output"/>; with <paramref name="wrap"/> what rings past the end continues at the start.</summary>
    public static void AddTone(Tone tone, float[] output, int sampleRate, bool wrap, int seed)
    {
        var first = Math.Max(0, (int)MathF.Round(tone.Start * sampleRate));
        var sounding = (int)MathF.Ceiling(tone.SoundingLength * sampleRate);
        var envelope = tone.Envelope;
        var count = Math.Min(sounding, (int)MathF.Ceiling(envelope.AudibleLength(tone.Duration) * sampleRate));
        var frequencyStep = GlidePerSample(tone.Frequency, tone.EndFrequency, sounding);
        var cutoffStep = GlidePerSample(tone.Filter.Cutoff, tone.Filter.EndCutoff, sounding);
        var (waveform, filter, held, volume) = (tone.Waveform, tone.Filter.Kind, tone.Duration, tone.Volume);
        var (vibratoDepth, vibratoStep) = (tone.VibratoDepth, MathF.Tau * tone.VibratoRate / sampleRate);
        var secondsPerSample = 1f / sampleRate;
        var noise = new NoiseGenerator(seed);
        var noiseValue = noise.NextSigned();
        var frequency = tone.Frequency;
        var cutoff = tone.Filter.Cutoff;
        var phase = 0.0;
        var smoothed = 0f;
        for (var n = 0; n < count; n++)
        {
            var index = first + n;
            if (index >= output.Length)
            {
                if (!wrap)
                {
                    return;
                }

                index %= output.Length;
            }

            var vibrato = vibratoDepth > 0f ? 1f + (vibratoDepth * MathF.Sin(vibratoStep * n)) : 1f;
            phase += frequency * vibrato * secondsPerSample;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                noiseValue = noise.NextSigned();
            }

            var sample = Oscillate(waveform, (float)phase, noiseValue);
            if (filter != FilterKind.None)
            {
                // One pole; w / (1 + w) stands in for 1 - e^-w, close enough below a quarter of the rate.
                var w = MathF.Tau * cutoff * secondsPerSample;
                smoothed += w / (1f + w) * (sample - smoothed);
                sample = filter == FilterKind.LowPass ? smoothed : sample - smoothed;
                cutoff *= cutoffStep;
            }

            output[index] += sample * volume * envelope.LevelAt(n * secondsPerSample, held);
            frequency *= frequencyStep;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    private static float Oscillate(Waveform waveform, float phase, float held) => waveform switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Saw => (2f * phase) - 1f,
        Waveform.Noise => held,
        _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
    };

    /// <summary>The factor that, applied every sample, takes <paramref name="from"/> to <paramref name="to"/> in <paramref name="samples"/> steps.</summary>
    private static float GlidePerSample(float from, float? to, int samples) =>
        to is { } end && end > 0f && from > 0f && samples > 0 ? MathF.Exp(MathF.Log(end / from) / samples) : 1f;

    /// <summary>A small xorshift generator: the same seed gives the same noise on every machine.</summary>
    private struct NoiseGenerator(int seed)
    {
        private uint state = (((uint)seed * 747796405u) + 2891336453u) | 1u;

        public float NextSigned()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
