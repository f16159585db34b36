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
    private readonly List<long> timestamps = new(4096);

    public int FrameCount => logicMilliseconds.Count;

    public void Record(long logicTicks, long bytes)
    {
        logicMilliseconds.Add(logicTicks * 1000.0 / Stopwatch.Frequency);
        allocatedBytes.Add(bytes);
        timestamps.Add(Stopwatch.GetTimestamp());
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

    /// <summary>The worst 1 % of frames: the frame time that only one frame in a hundred exceeds (the 99th percentile).</summary>
    public double WorstPercentMilliseconds
    {
        get
        {
            if (FrameCount == 0)
            {
                return 0;
            }

            var sorted = logicMilliseconds.ToArray();
            Array.Sort(sorted);
            return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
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

    /// <summary>Frames a second of wall-clock time over the second half of the run; 0 with fewer than four frames.</summary>
    public double FramesPerSecond
    {
        get
        {
            var from = FrameCount / 2;
            var frames = FrameCount - 1 - from;
            return frames < 2 ? 0 : frames / Stopwatch.GetElapsedTime(timestamps[from], timestamps[^1]).TotalSeconds;
        }
    }

    /// <summary>One line for the end of a run; <paramref name="withFrameRate"/> adds the frame rate, which only means something in a window.</summary>
    public string Summary(bool withFrameRate = false)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"frames: {FrameCount}, update+physics mean: {MeanMilliseconds:0.000} ms, worst 1 %: {WorstPercentMilliseconds:0.000} ms, worst: {WorstMilliseconds:0.000} ms, allocated per frame (second half): {SteadyBytesPerFrame:0} bytes");
        return withFrameRate ? line + string.Create(CultureInfo.InvariantCulture, $", frames per second (second half): {FramesPerSecond:0.0}") : line;
    }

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
