namespace Engine.Core;

/// <summary>
/// One running engine: clock, scenes, input, routines, tweens, destroys, preferences and
/// resources. Every host makes a fresh one, so a test that starts a host starts from nothing.
/// </summary>
public sealed partial class Runtime
{
    private static Runtime? current;

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine is running: start a host first.");

    public static bool IsRunning => current is not null;

    /// <summary>Makes a fresh engine the current one; the previous one, if any, is dropped.</summary>
    public static Runtime Start()
    {
        current = new Runtime();
        return current;
    }

    internal DestroyQueue Destroys { get; } = new();

    internal void RequestDestroy(EngineObject target, float delay) => Destroys.Request(target, delay, 0f);
}
