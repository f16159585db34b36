namespace Engine.Tests.Audio;

/// <summary>Measurements of rendered samples, to check what a recipe sounds like without listening.</summary>
internal static class SignalMath
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Frequency of a plain tone, from how often it crosses zero going up.</summary>
    public static float Frequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }

        return crossings * sampleRate / (float)samples.Length;
    }

    /// <summary>How loud the sample-to-sample changes are against the signal itself: high frequencies raise it, whatever the level.</summary>
    public static float Brightness(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            var step = samples[i] - samples[i - 1];
            sum += step * step;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length - 1)) / Rms(samples);
    }
}
