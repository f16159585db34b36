using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace WindowProbe;

/// <summary>
/// Opens the real window for a few frames: <c>--frames N</c> (default 1), <c>--screenshot FILE</c>
/// of the last one, <c>--hidden</c> for an unmapped window. By default it draws the UI probe
/// scene with a stand-in loop; <c>--world</c> runs the engine on the 3D <see cref="WorldProbeScene"/>
/// instead, and <c>--target-pixels FILE</c> then saves its render texture as raw RGBA, top row
/// first; <c>--quality Q</c> draws it at that quality (low by default). Prints the time to the first frame and the frame rate after it; for the world, the
/// engine's frame statistics and what the window loop allocated once warmed up. Exit codes: 0 done, 2 no window could be opened, 64 bad arguments.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--window-modes"])
        {
            return Guarded(WindowModeTour.Run);
        }

        if (!TryParse(args, out var options, out var world, out var targetPixels, out var quality))
        {
            Console.Error.WriteLine("usage: WindowProbe --window-modes | [--frames N] [--screenshot FILE] [--hidden] [--world [--target-pixels FILE] [--quality low|medium|high]]");
            return 64;
        }

        return Guarded(() =>
        {
            if (world)
            {
                RunWorld(options, targetPixels, quality);
            }
            else
            {
                RunUi(options);
            }
        });
    }

    /// <summary>Runs <paramref name="probe"/>; 2 when no window could be opened.</summary>
    private static int Guarded(Action probe)
    {
        try
        {
            probe();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        return 0;
    }

    private static void RunUi(WindowOptions options)
    {
        var loop = new ProbeLoop();
        new WindowHost(options).Run(loop);
        var startup = DateTime.Now - Process.GetCurrentProcess().StartTime - Stopwatch.GetElapsedTime(loop.FirstFrameEnd);
        var seconds = Stopwatch.GetElapsedTime(loop.FirstFrameEnd, loop.LastFrameEnd).TotalSeconds;
        var rate = seconds > 0 ? (loop.FramesRun - 1) / seconds : 0;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"first frame {startup.TotalMilliseconds:F0} ms after start; {loop.FramesRun - 1} more frames in {seconds:F2} s: {rate:F0} fps"));
    }

    private static void RunWorld(WindowOptions options, string? targetPixels, RenderQuality quality)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "world-probe-" + Guid.NewGuid().ToString("N"));
        var engine = EngineLoop.Start(dataPath, randomSeed: 1);

        // Unlimited, so the frame rate printed is what the renderer can do.
        engine.Runtime.TargetFrameRate = 0;
        engine.Runtime.Rendering.Quality = quality;
        TargetReadback? readback = null;
        AllocationWatch? watch = null;
        try
        {
            SceneManager.Register(WorldProbeScene.SceneName, _ =>
            {
                var target = WorldProbeScene.Build();
                readback = new GameObject("Readback").AddComponent<TargetReadback>();
                readback.Target = target;
                watch = readback.GameObject.AddComponent<AllocationWatch>();
            });
            SceneManager.LoadScene(WorldProbeScene.SceneName);
            var started = Stopwatch.GetTimestamp();
            new WindowHost(options).Run(engine);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{engine.Stats.FrameCount} frames in {seconds:F2} s"));
            Console.WriteLine(engine.Stats.Summary());
            if (watch is not null)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated after warm-up: {watch.Bytes} bytes in {watch.Frames} frames"));
            }

        }
        finally
        {
            engine.Shutdown();
            Directory.Delete(dataPath, recursive: true);
        }

        if (targetPixels is not null)
        {
            if (readback is not { HasPixels: true })
            {
                throw new InvalidOperationException("The render texture was never read back.");
            }

            File.WriteAllBytes(targetPixels, readback.Pixels);
        }
    }

    private static bool TryParse(string[] args, out WindowOptions options, out bool world, out string? targetPixels, out RenderQuality quality)
    {
        quality = RenderQuality.Low;
        var frames = 1;
        string? screenshot = null;
        var hidden = false;
        world = false;
        targetPixels = null;
        options = new WindowOptions { Title = "Window probe" };
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out frames) && frames > 0:
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--target-pixels" when i + 1 < args.Length:
                    targetPixels = args[++i];
                    break;
                case "--quality" when i + 1 < args.Length && Enum.TryParse(args[i + 1], ignoreCase: true, out quality):
                    i++;
                    break;
                case "--hidden":
                    hidden = true;
                    break;
                case "--world":
                    world = true;
                    break;
                default:
                    return false;
            }
        }

        options = new WindowOptions { Title = "Window probe", MaxFrames = frames, ScreenshotPath = screenshot, Hidden = hidden };
        return world || (targetPixels is null && quality == RenderQuality.Low);
    }
}
