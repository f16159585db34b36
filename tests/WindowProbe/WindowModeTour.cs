using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;

namespace WindowProbe;

/// <summary>
/// Draws the probe's UI through a tour of window modes and frame caps, switched while the window
/// runs, and prints for each stop the frames drawn, the window's size and the frame rate.
/// </summary>
internal static class WindowModeTour
{
    public const int FramesPerStop = 45;

    private static readonly (WindowMode Mode, int Cap, bool VSync)[] Stops =
    [
        (WindowMode.Windowed, 0, false),
        (WindowMode.BorderlessFullScreen, 30, false),
        (WindowMode.FullScreen, 60, true),
        (WindowMode.Windowed, 144, false),
    ];

    public static void Run()
    {
        var loop = new ProbeLoop();
        var stop = -1;
        var stopStart = 0L;
        var lines = new List<string>();
        loop.BeforeFrame = frame =>
        {
            if (frame % FramesPerStop != 0)
            {
                return;
            }

            if (stop >= 0)
            {
                var seconds = Stopwatch.GetElapsedTime(stopStart).TotalSeconds;
                var (mode, cap, _) = Stops[stop];
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"stop {mode} cap {cap}: {FramesPerStop} frames, {loop.Screen.Width}x{loop.Screen.Height}, {FramesPerStop / seconds:F0} fps"));
            }

            stop++;
            if (stop < Stops.Length)
            {
                (loop.Window.Mode, loop.TargetFrameRate, loop.Window.VSync) = Stops[stop];
                stopStart = Stopwatch.GetTimestamp();
            }
        };

        new WindowHost(new WindowOptions { Title = "Window probe", MaxFrames = (Stops.Length * FramesPerStop) + 1 }).Run(loop);
        foreach (var line in lines)
        {
            Console.WriteLine(line);
        }
    }
}
