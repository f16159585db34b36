using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

namespace WindowProbe;

/// <summary>
/// Opens the real window for a few frames: <c>--frames N</c> (default 1), <c>--screenshot FILE</c>
/// of the last one, <c>--hidden</c> for an unmapped window. Prints the time to the first frame
/// and the frame rate after it. Exit codes: 0 done, 2 no window could be opened, 64 bad arguments.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!TryParse(args, out var options))
        {
            Console.Error.WriteLine("usage: WindowProbe [--frames N] [--screenshot FILE] [--hidden]");
            return 64;
        }

        var loop = new ProbeLoop();
        try
        {
            new WindowHost(options).Run(loop);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        Report(loop);
        return 0;
    }

    private static void Report(ProbeLoop loop)
    {
        var startup = DateTime.Now - Process.GetCurrentProcess().StartTime - Stopwatch.GetElapsedTime(loop.FirstFrameEnd);
        var seconds = Stopwatch.GetElapsedTime(loop.FirstFrameEnd, loop.LastFrameEnd).TotalSeconds;
        var rate = seconds > 0 ? (loop.FramesRun - 1) / seconds : 0;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"first frame {startup.TotalMilliseconds:F0} ms after start; {loop.FramesRun - 1} more frames in {seconds:F2} s: {rate:F0} fps"));
    }

    private static bool TryParse(string[] args, out WindowOptions options)
    {
        var frames = 1;
        string? screenshot = null;
        var hidden = false;
        options = new WindowOptions();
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
                case "--hidden":
                    hidden = true;
                    break;
                default:
                    return false;
            }
        }

        options = new WindowOptions { Title = "Window probe", MaxFrames = frames, ScreenshotPath = screenshot, Hidden = hidden };
        return true;
    }
}
