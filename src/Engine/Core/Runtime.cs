using System.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One running engine: clock, scenes, input, routines, destroys, preferences and resources.
/// Every host makes a fresh one, so a test that starts a host starts from nothing.
/// </summary>
public sealed partial class Runtime : IFrameLoop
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
        Preferences = new PreferenceStore(Path.Combine(dataPath, "preferences.json"));
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine is running: start a host first.");

    public static bool IsRunning => current is not null;

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    public PreferenceStore Preferences { get; }

    public GameRandomSource Random { get; }

    /// <summary>The writable folder of this player's data (profile, preferences, log).</summary>
    public string DataPath { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool QuitRequested { get; private set; }

    public Color ClearColor { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>The two-letter code of the device's language, read from the locale settings; tests set it.</summary>
    public string SystemLanguage { get; set; } = DeviceLanguage.Read(Environment.GetEnvironmentVariable);

    /// <summary>How web pages are opened: the system's browser in a window, a log line headless.</summary>
    public Action<Uri> OpenUrl { get; set; } = SystemBrowser.Open;

    /// <summary>What each frame cost, for the run's report.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>The state the game keeps for this engine: its event subscriptions, singletons and settings.</summary>
    public RuntimeServices Services { get; } = new();

    internal Routines Routines { get; }

    internal Lifecycle Lifecycle { get; }

    internal Scenes Scenes { get; }

    internal DestroyQueue Destroys { get; } = new();

    /// <summary>Makes a fresh engine the current one, keeping its data in <paramref name="dataPath"/>.</summary>
    public static Runtime Start(string dataPath, int randomSeed)
    {
        Directory.CreateDirectory(dataPath);
        current = new Runtime(dataPath, randomSeed);
        return current;
    }

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void RunFrame(float unscaledDelta, IInputSource? input, IFrameDrawer? drawer)
    {
        var startTicks = Stopwatch.GetTimestamp();
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        Scenes.ApplyPending();
        Clock.BeginFrame(unscaledDelta);

        Input.BeginFrame();
        input?.Poll(Input);
        Ui.ProcessPointers(Input);

        var steps = 0;
        while (Clock.TryBeginFixedStep(steps))
        {
            steps++;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdate();
            Routines.RunFixedStep();
            Tweens.Advance(TweenClock.Fixed, Clock.FixedDeltaTime);
            Physics.Step(Clock.FixedDeltaTime);
            Clock.EndFixedStep();
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.RunFrame();
        Tweens.Advance(TweenClock.Frame, Clock.DeltaTime);
        Tweens.Advance(TweenClock.FrameUnscaled, Clock.UnscaledDeltaTime);
        Lifecycle.RunLateUpdate();
        var logicTicks = Stopwatch.GetTimestamp() - startTicks;

        drawer?.Draw();

        Routines.RunEndOfFrame();
        Destroys.Flush(Clock.Time);
        Stats.Record(logicTicks, GC.GetAllocatedBytesForCurrentThread() - startBytes);
    }

    public void DrawUi(IUiPainter painter) => Ui.Draw(painter, Screen);

    /// <summary>Asks the host to stop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Tells every live behaviour that the application lost or regained focus.</summary>
    public void SetPaused(bool paused) => Lifecycle.BroadcastPause(paused);

    /// <summary>Tells every live behaviour that the application ends, and lets go of the engine.</summary>
    public void Shutdown()
    {
        Lifecycle.BroadcastQuit();
        Physics.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    internal void RequestDestroy(EngineObject target, float delay) => Destroys.Request(target, delay, Clock.Time);
}
