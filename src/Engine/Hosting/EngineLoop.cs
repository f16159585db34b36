using System.Diagnostics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// The engine put together: a fresh <see cref="Runtime"/> with its input, preferences, physics,
/// rendering, audio, tweens and UI, and the frame that runs them in the engine's fixed order.
/// Hosts drive it one frame at a time.
/// </summary>
public sealed class EngineLoop : IFrameLoop
{
    private readonly InputState input;
    private readonly UiSystem ui;
    private readonly TweenRunner tweens;
    private readonly PhysicsWorld physics;
    private bool hadFocus = true;

    private EngineLoop(Runtime runtime)
    {
        Runtime = runtime;
        var services = runtime.Services;
        services.Add(input = new InputState());
        services.Add(new PreferenceStore(Path.Combine(runtime.DataPath, "preferences.json")));
        services.Add(ui = new UiSystem());
        services.Add(ui.Focus);
        services.Add(tweens = new TweenRunner());
        services.Add(physics = new PhysicsWorld());
        services.Add(Rendering = new RenderingSystem());
        services.Add(Audio = new AudioMixer(runtime.Clock));
    }

    public Runtime Runtime { get; }

    public RenderingSystem Rendering { get; }

    public AudioMixer Audio { get; }

    /// <summary>What each frame cost, for the run's report.</summary>
    public FrameStats Stats { get; } = new();

    public InputState Input => input;

    public ScreenInfo Screen => Runtime.Screen;

    public int TargetFrameRate => Runtime.TargetFrameRate;

    public WindowSettings Window => Runtime.Window;

    public bool QuitRequested => Runtime.QuitRequested;

    public Color ClearColor => Runtime.ClearColor;

    RenderingSystem? IFrameLoop.Rendering => Rendering;

    AudioMixer? IFrameLoop.Audio => Audio;

    /// <summary>Makes a fresh engine the current one, keeping its data in <paramref name="dataPath"/>.</summary>
    public static EngineLoop Start(string dataPath, int randomSeed) => new(Runtime.Start(dataPath, randomSeed));

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void RunFrame(float unscaledDelta, IInputSource? source, IFrameDrawer? drawer)
    {
        var startTicks = Stopwatch.GetTimestamp();
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        var runtime = Runtime;
        var clock = runtime.Clock;
        runtime.Scenes.ApplyPending();
        clock.BeginFrame(unscaledDelta);

        input.BeginFrame();
        source?.Poll(input);
        input.NoteLastDevice();
        TellFocusChange();
        ui.ProcessPointers(input);
        ui.ProcessFocus(input);

        var steps = 0;
        while (clock.TryBeginFixedStep(steps))
        {
            steps++;
            runtime.Lifecycle.RunPendingStarts();
            runtime.Lifecycle.RunFixedUpdate();
            runtime.Routines.RunFixedStep();
            tweens.Advance(TweenClock.Fixed, clock.FixedDeltaTime);
            physics.Step(clock.FixedDeltaTime);
            clock.EndFixedStep();
        }

        runtime.Lifecycle.RunPendingStarts();
        runtime.Lifecycle.RunUpdate();
        runtime.Routines.RunFrame();
        tweens.Advance(TweenClock.Frame, clock.DeltaTime);
        tweens.Advance(TweenClock.FrameUnscaled, clock.UnscaledDeltaTime);
        runtime.Lifecycle.RunLateUpdate();
        var logicTicks = Stopwatch.GetTimestamp() - startTicks;

        drawer?.Draw();

        runtime.Routines.RunEndOfFrame();
        runtime.Destroys.Flush(clock.Time);
        Stats.Record(logicTicks, GC.GetAllocatedBytesForCurrentThread() - startBytes);
    }

    public void DrawUi(IUiPainter painter) => ui.Draw(painter, Runtime.Screen);

    /// <summary>Tells every live behaviour that the application ends, and lets go of the engine and its world.</summary>
    public void Shutdown() => Runtime.Shutdown();

    /// <summary>The window gaining or losing the focus reaches every behaviour as the application's pause.</summary>
    private void TellFocusChange()
    {
        if (input.HasFocus != hadFocus)
        {
            hadFocus = input.HasFocus;
            Runtime.SetPaused(!hadFocus);
        }
    }
}
