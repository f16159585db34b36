using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Tests.Support;

namespace Engine.Tests.Window;

/// <summary>The window host for real, in a child process: the window switches mode, vsync and frame cap while it runs, and keeps drawing through every switch.</summary>
public sealed partial class WindowModeWindowTests
{
    [Fact]
    public void The_window_switches_to_borderless_and_full_screen_and_back_with_each_frame_cap_and_keeps_drawing()
    {
        using var display = VirtualDisplay.Acquire();
        var (exitCode, output) = ChildProcess.RunDll(ProbePath(), display.Display, ["--window-modes"]);
        Assert.True(exitCode == 0, "The probe exited with " + exitCode + ":\n" + output);

        var stops = StopLine().Matches(output).Select(static m => (Mode: m.Groups[1].Value, Cap: int.Parse(m.Groups[2].Value), Frames: int.Parse(m.Groups[3].Value), Size: m.Groups[4].Value, Fps: int.Parse(m.Groups[5].Value))).ToList();
        Assert.True(stops.Count == 4, "The probe should report four stops:\n" + output);
        Assert.All(stops, static stop => Assert.Equal(45, stop.Frames));
        Assert.Equal(["Windowed", "BorderlessFullScreen", "FullScreen", "Windowed"], stops.Select(static s => s.Mode));

        // The virtual display is 1920 x 1080; the window opens at 1280 x 720 and comes back to it.
        Assert.Equal(["1280x720", "1920x1080", "1920x1080", "1280x720"], stops.Select(static s => s.Size));
        Assert.InRange(stops[1].Fps, 20, 36);
        Assert.InRange(stops[2].Fps, 40, 70);
    }

    private static string ProbePath() =>
        typeof(WindowModeWindowTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "WindowProbePath").Value!;

    [GeneratedRegex(@"stop (\w+) cap (\d+): (\d+) frames, (\d+x\d+), (\d+) fps")]
    private static partial Regex StopLine();
}
