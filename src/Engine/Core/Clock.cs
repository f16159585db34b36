namespace Engine.Core;

/// <summary>
/// The engine's time, advanced by the frame loop. Real time is the sum of the host's frame
/// deltas, so a headless run with a fixed delta is exactly repeatable.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const int MaxFixedStepsPerFrame = 5;

    private float timeScale = 1f;
    private float frameTime;
    private float frameDeltaTime;
    private float fixedTime;
    private float accumulator;

    /// <summary>Scaled seconds since start; inside a physics step, the time of that step.</summary>
    public float Time => InFixedStep ? fixedTime : frameTime;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDeltaTime;

    public float UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float RealtimeSinceStartup => UnscaledTime;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float FixedTime => fixedTime;

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        UnscaledTime += UnscaledDeltaTime;
        frameDeltaTime = UnscaledDeltaTime * timeScale;
        frameTime += frameDeltaTime;
        accumulator += frameDeltaTime;
    }

    /// <summary>Takes the next physics step of this frame if one is due; past the cap the rest is dropped.</summary>
    internal bool TryBeginFixedStep(int stepsTaken)
    {
        if (accumulator < FixedDeltaTime)
        {
            return false;
        }

        if (stepsTaken >= MaxFixedStepsPerFrame)
        {
            accumulator %= FixedDeltaTime;
            return false;
        }

        accumulator -= FixedDeltaTime;
        fixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
