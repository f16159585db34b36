using System.Diagnostics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace WindowProbe;

/// <summary>A stand-in for the engine: polls input, draws <see cref="ProbeScene"/> and times its frames.</summary>
internal sealed class ProbeLoop : IFrameLoop
{
    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>Unlimited unless told otherwise, so the probe measures how fast the window can go.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>A plain window without vsync, for the same reason.</summary>
    public WindowSettings Window { get; } = new() { VSync = false };

    public bool QuitRequested => false;

    public Color ClearColor => ProbeScene.Background;

    /// <summary>The UI probe has no 3D world.</summary>
    public RenderingSystem? Rendering => null;

    /// <summary>Nor any sound.</summary>
    public AudioMixer? Audio => null;

    public int FramesRun { get; private set; }

    /// <summary>Called with the number of frames run so far, before each frame.</summary>
    public Action<int>? BeforeFrame { get; set; }

    /// <summary><see cref="Stopwatch"/> timestamps at the end of the first and of the latest frame.</summary>
    public long FirstFrameEnd { get; private set; }

    public long LastFrameEnd { get; private set; }

    public void RunFrame(float unscaledDelta, IInputSource? input, IFrameDrawer? drawer)
    {
        BeforeFrame?.Invoke(FramesRun);
        Input.BeginFrame();
        input?.Poll(Input);
        drawer?.Draw();
        FramesRun++;
        LastFrameEnd = Stopwatch.GetTimestamp();
        if (FramesRun == 1)
        {
            FirstFrameEnd = LastFrameEnd;
        }
    }

    public void DrawUi(IUiPainter painter) => ProbeScene.Draw(painter);
}
