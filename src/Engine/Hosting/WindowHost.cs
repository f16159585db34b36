using Engine.Backends.Raylib;
using Engine.Core;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// Opens the game window with raylib and runs the frame loop in it, one raylib frame per engine
/// frame, until the window is closed, the game quits or <see cref="WindowOptions.MaxFrames"/> is
/// reached. raylib allows one window per process, on the thread that opened it.
/// </summary>
public sealed class WindowHost
{
    /// <summary>Longest frame step handed to the loop, so a stall (a debugger, a dragged window) does not launch the player.</summary>
    private const float MaxFrameDelta = 0.25f;

    private readonly WindowOptions options;

    public WindowHost(WindowOptions options)
    {
        if (options.Width <= 0 || options.Height <= 0)
        {
            throw new ArgumentException("The window needs a positive width and height.", nameof(options));
        }

        if (options.MaxFrames <= 0)
        {
            throw new ArgumentException("MaxFrames must be at least 1 when it is set.", nameof(options));
        }

        if (options.ScreenshotPath is not null && options.MaxFrames is null)
        {
            throw new ArgumentException("A screenshot is taken of the last frame, so it needs MaxFrames.", nameof(options));
        }

        this.options = options;
    }

    /// <summary>After <see cref="Run"/>: why the screenshot asked for was not saved, or null when it was (or none was asked for).</summary>
    public string? ScreenshotProblem { get; private set; }

    /// <exception cref="InvalidOperationException">There is no display to open the window on.</exception>
    public void Run(IFrameLoop loop)
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            throw new InvalidOperationException("No display is available (" + reason + "): run with --headless, or start Xvfb.");
        }

        OpenWindow(loop);
        using var audio = RaylibAudioBackend.Open();
        var mixer = loop.Audio;
        mixer?.UseBackend(audio);
        try
        {
            using var fonts = FontLibrary.Load(FontLibrary.DefaultDirectory);
            using var world = new RaylibWorldRenderer(loop.Rendering);
            var drawer = new WindowFrameDrawer(loop, world, new RaylibPainter(fonts, world.Textures), options.ScreenshotPath);
            RunFrames(loop, new RaylibInputSource(), drawer);
            ScreenshotProblem = options.ScreenshotPath is null ? null : drawer.ScreenshotProblem ?? (drawer.ScreenshotSaved ? null : "the window closed before the last frame");
        }
        finally
        {
            mixer?.UseBackend(null);
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow(IFrameLoop loop)
    {
        var screen = loop.Screen;
        var flags = options.Uncapped || !loop.Window.VSync ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, options.Title);

        // Escape is the game's back key; closing is the window's close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        screen.RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Log.Info("Window " + screen.Width + "x" + screen.Height + " open, monitor at " + screen.RefreshRate + " Hz.");
    }

    private void RunFrames(IFrameLoop loop, RaylibInputSource input, WindowFrameDrawer drawer)
    {
        var appliedFrameRate = -1;
        var window = new AppliedWindow(options.Uncapped || !loop.Window.VSync);
        for (var frame = 1; ; frame++)
        {
            window.Apply(loop.Window, options.Uncapped);
            var frameRate = options.Uncapped ? 0 : loop.TargetFrameRate;
            if (frameRate != appliedFrameRate)
            {
                appliedFrameRate = frameRate;
                Raylib.SetTargetFPS(appliedFrameRate);
            }

            loop.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var isLastFrame = frame == options.MaxFrames;
            drawer.CaptureThisFrame = isLastFrame && options.ScreenshotPath is not null;

            // raylib's first frame time is 0: a harmless first step.
            loop.RunFrame(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameDelta), input, drawer);
            if (isLastFrame || loop.QuitRequested || Raylib.WindowShouldClose())
            {
                return;
            }
        }
    }

    /// <summary>The window's mode and vsync as last applied, brought in line with what the game asks for.</summary>
    private sealed class AppliedWindow(bool vSyncOff)
    {
        private WindowMode mode = WindowMode.Windowed;
        private bool vSync = !vSyncOff;
        private int windowedWidth;
        private int windowedHeight;

        public void Apply(WindowSettings asked, bool uncapped)
        {
            if (asked.Mode != mode)
            {
                SwitchMode(asked.Mode);
            }

            // Drawing uncapped measures the frame, so the display's sync stays off.
            var wanted = asked.VSync && !uncapped;
            if (wanted != vSync)
            {
                vSync = wanted;
                if (wanted)
                {
                    Raylib.SetWindowState(ConfigFlags.VSyncHint);
                }
                else
                {
                    Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                }

                Log.Info("Window vsync " + (wanted ? "on." : "off."));
            }
        }

        /// <summary>Back to a window of the size it had first, then into the mode asked for.</summary>
        private void SwitchMode(WindowMode next)
        {
            if (mode == WindowMode.Windowed)
            {
                windowedWidth = Raylib.GetScreenWidth();
                windowedHeight = Raylib.GetScreenHeight();
            }
            else if (mode == WindowMode.FullScreen)
            {
                Raylib.ToggleFullscreen();
            }
            else if (mode == WindowMode.BorderlessFullScreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (mode != WindowMode.Windowed)
            {
                Raylib.SetWindowSize(windowedWidth, windowedHeight);
            }

            if (next == WindowMode.BorderlessFullScreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else if (next == WindowMode.FullScreen)
            {
                // Full screen keeps the window's size as the monitor's mode: give it the monitor's own.
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
            }

            mode = next;
            Log.Info("Window " + next + ", " + Raylib.GetScreenWidth() + "x" + Raylib.GetScreenHeight() + ".");
        }
    }

    /// <summary>One raylib frame: the 3D world (or the loop's clear colour when no camera draws it), the UI on top, and the screenshot when asked for.</summary>
    private sealed class WindowFrameDrawer(IFrameLoop loop, RaylibWorldRenderer world, RaylibPainter painter, string? screenshotPath) : IFrameDrawer
    {
        public bool CaptureThisFrame { get; set; }

        public bool ScreenshotSaved { get; private set; }

        public string? ScreenshotProblem { get; private set; }

        public void Draw()
        {
            Raylib.BeginDrawing();
            world.Draw(loop.ClearColor);
            loop.DrawUi(painter);
            painter.EndFrame();
            // A game that quits this frame (an autoplay won, say) has drawn its last frame: keep it.
            if ((CaptureThisFrame || loop.QuitRequested) && screenshotPath is not null)
            {
                ScreenshotProblem = SaveScreenshot(screenshotPath);
                ScreenshotSaved = ScreenshotProblem is null;
            }

            Raylib.EndDrawing();
        }

        /// <summary>Reads the back buffer before the swap (raylib's TakeScreenshot would drop the directory from the path); returns why it failed, or null.</summary>
        private static string? SaveScreenshot(string path)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var directory = Path.GetDirectoryName(Path.GetFullPath(path));
                if (directory is not null)
                {
                    Directory.CreateDirectory(directory);
                }

                if (!Raylib.ExportImage(image, path))
                {
                    return "raylib could not write a PNG there";
                }

                Log.Info("Screenshot saved to " + path);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return e.Message;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
