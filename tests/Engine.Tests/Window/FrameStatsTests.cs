/*
 * Checks FrameStats by feeding it frame durations in Stopwatch ticks and comparing its figures
 * with values worked out by hand. Nothing is timed for real, so results do not depend on the
 * machine's speed. Each test builds its own instance, and the expected figures come from the same
 * frame pattern that the loop records.
 */
using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Window;

public sealed class FrameStatsTests
{
    private static long Ticks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000.0);

    [Theory]
    [InlineData(7)]
    [InlineData(1_000)]
    [InlineData(1_000_000)]
    public void A_run_of_any_length_reports_its_mean_worst_and_second_half_allocation(int frames)
    {
        var stats = new FrameStats();

        // Start-up allocates a lot and costs 2 ms a frame; the second half allocates 16 bytes and costs 1 ms.
        for (var frame = 0; frame < frames; frame++)
        {
            // Integer division puts the odd frame in the second half: of 7 frames, 0 to 2 are
            // start-up and 3 to 6 are steady.
            var secondHalf = frame >= frames / 2;
            stats.Record(Ticks(secondHalf ? 1.0 : 2.0), secondHalf ? 16 : 4096);
        }

        // The spike must raise the worst time and the mean, but at 16 bytes it leaves the steady
        // allocation unchanged.
        stats.Record(Ticks(50.0), 16);

        Assert.Equal(frames + 1, stats.FrameCount);
        Assert.Equal(50.0, stats.WorstMilliseconds, 3);
        Assert.Equal(((frames / 2 * 2.0) + ((frames - (frames / 2)) * 1.0) + 50.0) / (frames + 1), stats.MeanMilliseconds, 3);
        Assert.Equal(16.0, stats.SteadyBytesPerFrame, 3);
        Assert.StartsWith("frames: " + (frames + 1) + ", ", stats.Summary(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_run_reports_zeroes()
    {
        var stats = new FrameStats();

        Assert.Equal((0, 0.0, 0.0, 0.0), (stats.FrameCount, stats.MeanMilliseconds, stats.SteadyBytesPerFrame, stats.FramesPerSecond));
    }
    [Theory]
    [InlineData(0, 0, 0.0)]
    [InlineData(1, 1, 40.0)]
    [InlineData(100, 1, 2.0)]
    [InlineData(100, 2, 40.0)]
    [InlineData(1000, 10, 2.0)]
    [InlineData(1000, 11, 40.0)]
    public void The_worst_percent_is_the_time_only_one_frame_in_a_hundred_exceeds(int frames, int slowFrames, double expected)
    {
        var stats = new FrameStats();
        for (var i = 0; i < frames; i++)
        {
            stats.Record(Milliseconds(i < slowFrames ? 40 : 2), bytes: 0);
        }

        Assert.Equal(expected, stats.WorstPercentMilliseconds, 6);
        Assert.Contains("worst 1 %: " + expected.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " ms", stats.Summary(), StringComparison.Ordinal);
    }

    private static long Milliseconds(int milliseconds) => Stopwatch.Frequency * milliseconds / 1000;
}
