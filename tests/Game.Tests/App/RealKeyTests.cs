using System.Diagnostics;
using Engine.Tests.Support;
using Game.Content;

namespace Game.Tests.App;

/// <summary>
/// The game in a real window under Xvfb, played with real X key events sent by xdotool, so that
/// the focus ring and the race's pause are driven through raylib's own keyboard and focus reading
/// rather than the scripted input.
/// </summary>
public sealed class RealKeyTests : IDisposable
{
    private const int Starts = 3;

    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(30);

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "real-keys-" + Guid.NewGuid().ToString("N"));

    private static string AppPath => Path.Combine(AppContext.BaseDirectory, "ParkourRaces.dll");

    private string LogPath => Path.Combine(dataFolder, "log.txt");

    public void Dispose()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Fact]
    public void Arrows_enter_and_escape_sent_to_the_window_open_the_character_shop_go_to_the_selection_and_back_start_race_one_and_leave_it_from_the_pause() => WithFreshStarts(() => PlayInWindow([], (xdotool, display, app) =>
    {
        WaitForLog(app, "Scene \"Menu\" built");

        // A first start measures the frame rate for the picture's quality; the keys wait until it has chosen.
        WaitForLog(app, "[Quality] ");
        Thread.Sleep(500);
        FocusWindow(xdotool, display);

        // The first arrow brings the ring up on Play; left to the character shop, in, and Enter on its first tab.
        Press(xdotool, display, "Down");
        Press(xdotool, display, "Left");
        Press(xdotool, display, "Return");
        Thread.Sleep(1500);
        Press(xdotool, display, "Return");
        WaitForLog(app, "Selecting something (0)");

        // Escape closes the shop and focus is back on Play; on into the selection, back out with Escape, and in again.
        Press(xdotool, display, "Escape");
        Thread.Sleep(1500);
        Press(xdotool, display, "Return");
        WaitForLog(app, "Scene \"SelectGame\" built");
        Press(xdotool, display, "Escape");
        WaitForLog(app, "Scene \"Menu\" built", times: 2);
        Thread.Sleep(1000);
        Press(xdotool, display, "Return");
        WaitForLog(app, "Scene \"SelectGame\" built", times: 2);

        // The ring starts on the first race's card.
        Thread.Sleep(1000);
        Press(xdotool, display, "Return");
        WaitForLog(app, "Scene \"Race 1\" built");
        WaitForLog(app, "[Metrics] Sending stage_start_");

        // Escape pauses on Resume; down past every item to Leave at the bottom, and Enter goes back to the menu.
        Press(xdotool, display, "Escape");
        WaitForLog(app, "[Pause] Paused");
        Thread.Sleep(1000);
        for (var i = 0; i < 8; i++)
        {
            Press(xdotool, display, "Down");
        }

        Press(xdotool, display, "Return");
        WaitForLog(app, "Scene \"Menu\" built", times: 3);
    }));

    /// <summary>
    /// Runs <paramref name="play"/> on a fresh data folder up to <see cref="Starts"/> times. On a
    /// loaded machine an X server now and then drops the keys of a whole run from its start (no
    /// screen reacts at all); a fault in the game fails every start.
    /// </summary>
    private void WithFreshStarts(Action play)
    {
        for (var start = 1; ; start++)
        {
            try
            {
                play();
                return;
            }
            catch (Xunit.Sdk.XunitException) when (start < Starts)
            {
                if (Directory.Exists(dataFolder))
                {
                    Directory.Delete(dataFolder, recursive: true);
                }
            }
        }
    }

    [Fact]
    public void Escape_sent_to_a_race_pauses_and_resumes_it_and_the_window_losing_the_focus_pauses_it() => PlayInWindow(["--scene", "Race 1"], (xdotool, display, app) =>
    {
        WaitForLog(app, "[Metrics] Sending stage_start_");
        Thread.Sleep(500);
        var window = FocusWindow(xdotool, display);

        Press(xdotool, display, "Escape");
        WaitForLog(app, "[Pause] Paused");
        Press(xdotool, display, "Escape");
        WaitForLog(app, "[Pause] Resumed");

        // With no window manager, hiding the window takes its focus away.
        Run(xdotool, display, "windowunmap", "--sync", window);
        WaitForLog(app, "[Pause] The window lost the focus");
        WaitForLog(app, "[Pause] Paused", times: 2);
    });

    /// <summary>Starts the game in a window with <paramref name="arguments"/>, lets <paramref name="play"/> send it keys with xdotool, and ends it.</summary>
    private void PlayInWindow(string[] arguments, Action<string, string, Process> play)
    {
        var xdotool = VirtualDisplay.FindOnPath("xdotool") ?? throw new InvalidOperationException(
            "This test sends real key events with xdotool, which is not installed: install the xdotool package (apt-get install xdotool).");
        using var display = VirtualDisplay.Acquire();
        using var app = StartApp(display.Display, arguments);
        try
        {
            play(xdotool, display.Display, app);
        }
        finally
        {
            if (!app.HasExited)
            {
                app.Kill();
            }

            app.WaitForExit();
        }
    }

    /// <summary>Gives the game's window the keyboard focus; returns its id.</summary>
    private static string FocusWindow(string xdotool, string display)
    {
        var window = Run(xdotool, display, "search", "--sync", "--name", GameStartup.Title).Split('\n')[0];
        Run(xdotool, display, "windowfocus", "--sync", window);
        return window;
    }

    private Process StartApp(string display, string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [AppPath, "--frames", "3600", "--data-dir", dataFolder, .. arguments])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        var app = Process.Start(start)!;
        app.OutputDataReceived += static (_, _) => { };
        app.ErrorDataReceived += static (_, _) => { };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        return app;
    }

    /// <summary>Holds the key down for a few frames, as a finger does, then lets the game act on it.</summary>
    private static void Press(string xdotool, string display, string key)
    {
        Run(xdotool, display, "keydown", key);
        Thread.Sleep(150);
        Run(xdotool, display, "keyup", key);
        Thread.Sleep(300);
    }

    private void WaitForLog(Process app, string line, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StepTimeout)
        {
            if (File.Exists(LogPath) && Count(ReadShared(LogPath), line) >= times)
            {
                return;
            }

            Assert.False(app.HasExited, "The game ended before \"" + line + "\" was logged.");
            Thread.Sleep(50);
        }

        Assert.Fail("\"" + line + "\" was not logged within " + StepTimeout.TotalSeconds + " s; the log:\n" + (File.Exists(LogPath) ? ReadShared(LogPath) : "(none)"));
    }

    private static int Count(string text, string line)
    {
        var count = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string Run(string program, string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit((int)StepTimeout.TotalMilliseconds), program + " " + string.Join(' ', arguments) + " did not finish.");
        Assert.True(process.ExitCode == 0, program + " " + string.Join(' ', arguments) + " failed: " + errors.Result);
        return output.Result.Trim();
    }
}
