/*
 * Forwards each property to the Clock of the current Runtime, which is looked up again at every
 * access, so nothing is stored here; TimeScale is the only value that game code can set through
 * it.
 */
namespace Engine.Core;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    public static float CurrentTime => Clock.Time;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    private static Clock Clock => Runtime.Current.Clock;
}
