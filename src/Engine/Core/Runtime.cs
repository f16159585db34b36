namespace Engine.Core;

/// <summary>
/// One running engine: clock, scenes, lifecycle, routines, destroys, resources and the services
/// each part of the engine and the game keeps in it. The parts above the core (physics,
/// rendering, audio, input ...) hang their state in <see cref="Services"/> and offer it as a
/// property of their own on the runtime; <c>Engine.Hosting.EngineLoop</c> puts them together and
/// runs the frame. Every host makes a fresh one, so a test that starts a host starts from nothing.
/// </summary>
public sealed class Runtime
{
    // The engine runs on the thread that started it, so each thread has its own (tests run engines side by side).
    [ThreadStatic]
    private static Runtime? current;

    private Runtime(string dataPath, int randomSeed)
    {
        DataPath = dataPath;
        Routines = new Routines(Clock);
        Lifecycle = new Lifecycle(Routines);
        Scenes = new Scenes(Lifecycle);
        Random = new GameRandomSource(randomSeed);
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine is running: start a host first.");

    public static bool IsRunning => current is not null;

    public Clock Clock { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    public GameRandomSource Random { get; }

    /// <summary>The writable folder of this player's data (profile, preferences, log).</summary>
    public string DataPath { get; }

    /// <summary>Frames a second the host aims for; 0 for as many as it can draw.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The window's mode and vsync as the game asks for them.</summary>
    public WindowSettings Window { get; } = new();

    public bool QuitRequested { get; private set; }

    public Color ClearColor { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>The two-letter code of the device's language, read from the locale settings; tests set it.</summary>
    public string SystemLanguage { get; set; } = DeviceLanguage.Read(Environment.GetEnvironmentVariable);

    /// <summary>How web pages are opened: the system's browser in a window, a log line headless.</summary>
    public Action<Uri> OpenUrl { get; set; } = SystemBrowser.Open;

    /// <summary>The state the engine's parts and the game keep for this engine: its world, its subscriptions, its singletons.</summary>
    public RuntimeServices Services { get; } = new();

    internal Routines Routines { get; }

    internal Lifecycle Lifecycle { get; }

    internal Scenes Scenes { get; }

    internal DestroyQueue Destroys { get; } = new();

    /// <summary>Asks the host to stop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>True while the application is in the background: its window lost the focus.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Tells every live behaviour that the application lost or regained focus.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        Lifecycle.BroadcastPause(paused);
    }

    /// <summary>Makes a fresh engine core the current one, keeping its data in <paramref name="dataPath"/>.</summary>
    internal static Runtime Start(string dataPath, int randomSeed)
    {
        Directory.CreateDirectory(dataPath);
        current = new Runtime(dataPath, randomSeed);
        return current;
    }

    /// <summary>Tells every live behaviour that the application ends, releases the services and lets go of the engine.</summary>
    internal void Shutdown()
    {
        Lifecycle.BroadcastQuit();
        Services.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    internal void RequestDestroy(EngineObject target, float delay) => Destroys.Request(target, delay, Clock.Time);
}
