using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>The engine as a host sees it: one frame at a time, with input in and pictures out.</summary>
public interface IFrameLoop
{
    InputState Input { get; }

    ScreenInfo Screen { get; }

    /// <summary>Frames a second the game asks for; 0 for as many as the host can draw.</summary>
    int TargetFrameRate { get; }

    /// <summary>The window's mode and vsync the game asks for.</summary>
    WindowSettings Window { get; }

    bool QuitRequested { get; }

    /// <summary>The colour behind everything this frame when no camera draws the world.</summary>
    Color ClearColor { get; }

    /// <summary>The 3D world the host draws under the UI; null for a loop without one.</summary>
    RenderingSystem? Rendering { get; }

    /// <summary>The sound the host plays through its audio device; null for a loop without any.</summary>
    AudioMixer? Audio { get; }

    /// <summary>
    /// Runs one whole frame: <paramref name="input"/> is polled into <see cref="Input"/> first, and
    /// <paramref name="drawer"/> (absent headless) is called at the drawing step.
    /// </summary>
    void RunFrame(float unscaledDelta, IInputSource? input, IFrameDrawer? drawer);

    /// <summary>Draws every canvas of the loaded scenes through <paramref name="painter"/>.</summary>
    void DrawUi(IUiPainter painter);
}
