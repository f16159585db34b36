using System.Diagnostics;
using Bench.Shared;
using Engine.Core;

namespace RendererCubes;

/// <summary>Times the frames after the warm-up, from one LateUpdate to the next, so each span holds a whole frame with its drawing.</summary>
internal sealed class FrameTimer : Behaviour
{
    private int frames;
    private long started;
    private long latest;

    public double FramesPerSecond => frames > CubeField.WarmUpFrames + 1
        ? (frames - CubeField.WarmUpFrames - 1) / Stopwatch.GetElapsedTime(started, latest).TotalSeconds
        : 0;

    protected override void LateUpdate()
    {
        frames++;
        latest = Stopwatch.GetTimestamp();
        if (frames == CubeField.WarmUpFrames + 1)
        {
            started = latest;
        }
    }
}
