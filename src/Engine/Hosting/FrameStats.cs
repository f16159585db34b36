using System.Diagnostics;
using System.Globalization;

namespace Engine.Hosting;

/// <summary>
/// Per-frame cost of the game's own work (update and physics, not drawing) and the managed
/// memory each frame allocates, summed so a run can report its mean, worst and steady state.
/// Its memory is fixed however long the game runs: the allocations and the clock are kept in a
/// fixed number of blocks of frames, two neighbours merged into one whenever the blocks run out,
/// so "the second half of the run" is measured to within one block (at most 1/512 of the run).
/// Frame times go into a fixed histogram of 0.01 ms buckets, each keeping its slowest frame, so
/// the worst 1 % is exact where a bucket's frames cost the same and within 0.01 ms otherwise.
/// </summary>
public sealed class FrameStats
{
    private const int BlockCount = 1024;
    private const double BucketMilliseconds = 0.01;

    // Up to 200 ms in steps of 0.01 ms; slower frames share the last bucket.
    private const int BucketCount = 20_000;

    private readonly long[] blockBytes = new long[BlockCount];
    private readonly long[] blockStartTimestamps = new long[BlockCount];
    private readonly int[] bucketFrames = new int[BucketCount];
    private readonly double[] bucketSlowest = new double[BucketCount];
    private int blocks;
    private int framesPerBlock = 1;
    private int framesInLastBlock;
    private double totalMilliseconds;
    private long lastTimestamp;

    public int FrameCount { get; private set; }

    public double WorstMilliseconds { get; private set; }

    public double MeanMilliseconds => FrameCount == 0 ? 0 : totalMilliseconds / FrameCount;

    public void Record(long logicTicks, long bytes)
    {
        var milliseconds = logicTicks * 1000.0 / Stopwatch.Frequency;
        totalMilliseconds += milliseconds;
        WorstMilliseconds = Math.Max(WorstMilliseconds, milliseconds);
        var bucket = (int)Math.Min(BucketCount - 1, milliseconds / BucketMilliseconds);
        bucketFrames[bucket]++;
        bucketSlowest[bucket] = Math.Max(bucketSlowest[bucket], milliseconds);
        lastTimestamp = Stopwatch.GetTimestamp();
        if (blocks == 0 || framesInLastBlock == framesPerBlock)
        {
            StartBlock();
        }

        blockBytes[blocks - 1] += bytes;
        framesInLastBlock++;
        FrameCount++;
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

            // The frame at this place (from 1) in order of cost: the one only 1 % of frames exceed.
            var place = Math.Max(1, (long)Math.Ceiling(FrameCount * 0.99));
            long seen = 0;
            for (var bucket = 0; bucket < BucketCount; bucket++)
            {
                seen += bucketFrames[bucket];
                if (seen >= place)
                {
                    return bucketSlowest[bucket];
                }
            }

            return WorstMilliseconds;
        }
    }

    /// <summary>Mean bytes allocated per frame over the second half of the run (start-up excluded).</summary>
    public double SteadyBytesPerFrame
    {
        get
        {
            var first = SecondHalfFirstBlock();
            var frames = FrameCount - first * framesPerBlock;
            if (frames <= 0)
            {
                return 0;
            }

            long total = 0;
            for (var i = first; i < blocks; i++)
            {
                total += blockBytes[i];
            }

            return (double)total / frames;
        }
    }

    /// <summary>Frames a second of wall-clock time over the second half of the run; 0 with fewer than four frames.</summary>
    public double FramesPerSecond
    {
        get
        {
            var first = SecondHalfFirstBlock();
            var frames = FrameCount - 1 - first * framesPerBlock;
            return frames < 2 ? 0 : frames / Stopwatch.GetElapsedTime(blockStartTimestamps[first], lastTimestamp).TotalSeconds;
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

    // The first block that starts in the second half of the run.
    private int SecondHalfFirstBlock()
    {
        var first = ((FrameCount / 2) + framesPerBlock - 1) / framesPerBlock;
        return Math.Max(0, Math.Min(first, blocks - 1));
    }

    private void StartBlock()
    {
        if (blocks == BlockCount)
        {
            // Every block is full here, so each merged pair is a full block of twice the frames.
            for (var i = 0; i < BlockCount / 2; i++)
            {
                blockBytes[i] = blockBytes[2 * i] + blockBytes[(2 * i) + 1];
                blockStartTimestamps[i] = blockStartTimestamps[2 * i];
            }

            blocks = BlockCount / 2;
            framesPerBlock *= 2;
        }

        blockBytes[blocks] = 0;
        blockStartTimestamps[blocks] = lastTimestamp;
        blocks++;
        framesInLastBlock = 0;
    }
}
