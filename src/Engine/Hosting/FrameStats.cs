using System.Diagnostics;
using System.Globalization;

namespace Engine.Hosting;

/// <summary>
/// Per-frame cost of the game's own work (update and physics, not drawing) and the managed
/// memory each frame allocates, kept so a run can report its mean, worst and steady state.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> logicMilliseconds = new(4096);
    private readonly List<long> allocatedBytes = new(4096);

    public int FrameCount => logicMilliseconds.Count;

    public void Record(long logicTicks, long bytes)
    {
        logicMilliseconds.Add(logicTicks * 1000.0 / Stopwatch.Frequency);
        allocatedBytes.Add(bytes);
    }

    public double MeanMilliseconds => FrameCount == 0 ? 0 : Sum(logicMilliseconds) / FrameCount;

    public double WorstMilliseconds
    {
        get
        {
            var worst = 0.0;
            foreach (var value in logicMilliseconds)
            {
                worst = Math.Max(worst, value);
            }

            return worst;
        }
    }

    /// <summary>Mean bytes allocated per frame over the second half of the run (start-up excluded).</summary>
    public double SteadyBytesPerFrame
    {
        get
        {
            var from = FrameCount / 2;
            if (FrameCount - from == 0)
            {
                return 0;
            }

            long total = 0;
            for (var i = from; i < FrameCount; i++)
            {
                total += allocatedBytes[i];
            }

            return (double)total / (FrameCount - from);
        }
    }

    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames: {FrameCount}, update+physics mean: {MeanMilliseconds:0.000} ms, worst: {WorstMilliseconds:0.000} ms, allocated per frame (second half): {SteadyBytesPerFrame:0} bytes");

    private static double Sum(List<double> values)
    {
        var sum = 0.0;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum;
    }
}
