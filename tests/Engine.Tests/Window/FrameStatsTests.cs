using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Window;

public sealed class FrameStatsTests
{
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
