/*
 * Starts the game from the command line and turns the way it ends into an exit code. Main parses
 * the arguments, and Run prepares the data folder, opens the log in it and takes the headless or
 * the window path. Both paths create the engine first and only then call the local function Start,
 * because Start works on the current runtime. Start hands the autoplay run back through a captured
 * variable, which Run reads once the frames are over.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Content;
using Game.Content.Races;
using Game.UI.Menu;
using Game.Modes.Autoplay;

namespace App;

internal static class Program
{
    private const int ExitOk = 0;
    private const int ExitFailure = 1;
    private const int ExitBadArguments = 2;
    private const int ExitNotWon = 3;

    // Ten minutes at 60 frames a second: a race takes a few.
    private const int AutoplayFramesByDefault = 36000;

    // A screenshot is taken after the last frame; without --frames, that is after three seconds.
    private const int ScreenshotFramesByDefault = 180;

    public static int Main(string[] args)
    {
        var arguments = AppArguments.Parse(args, out var error);
        if (arguments is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppArguments.Usage);
            return ExitBadArguments;
        }

        if (arguments.Help)
        {
            Console.WriteLine(AppArguments.Usage);
            return ExitOk;
        }

        try
        {
            return Run(arguments);
        }
        catch (Exception e)
        {
            Log.Error("The game stopped on an unexpected error: ", e);
            return ExitFailure;
        }
        finally
        {
            // Comes after the catch block, so an unexpected error is logged before the file is
            // closed.
            Log.CloseFile();
        }
    }

    private static int Run(AppArguments arguments)
    {
        if (!TryDataFolder(arguments, out var dataPath, out var exitCode))
        {
            return exitCode;
        }

        // The folder has to be prepared before the log can open in it, and the display check
        // follows so that its error can go to the log too.
        Log.OpenFile(Path.Combine(dataPath, "log.txt"));

        if (!arguments.Headless && !DisplayProbe.HasDisplay(out var reason))
        {
            Log.Error("No display is available (" + reason + "): run with --headless, or start Xvfb.");
            return ExitFailure;
        }

        // Assigned inside Start when a race is to be played by itself; otherwise it stays null.
        AutoplayRun? autoplay = null;
        string? screenshotProblem = null;
        var stats = arguments.Headless ? RunHeadless(arguments, dataPath, Start) : RunInWindow(arguments, dataPath, Start, out screenshotProblem);
        // Null means Start refused the scene and has already printed why, so only the exit code is
        // left to give.
        if (stats is null)
        {
            return ExitBadArguments;
        }

        if (arguments.Stats)
        {
            Console.WriteLine(stats.Summary(withFrameRate: !arguments.Headless));
        }

        if (screenshotProblem is not null)
        {
            Log.Error("The screenshot could not be saved to " + arguments.ScreenshotPath + ": " + screenshotProblem);
            return ExitFailure;
        }

        // With autoplay only a win counts as success, so quitting in the middle of the race also
        // gives 3.
        return autoplay is null || autoplay.Outcome == AutoplayOutcome.Won ? ExitOk : ExitNotWon;

        // False when --scene names no scene of the game: nothing is run then.
        bool Start()
        {
            GameStartup.Begin(arguments.Scene);
            // A quality from the command line takes the place of GraphicsQuality.Apply. A headless
            // run takes neither branch, as Parse refuses --quality there.
            if (arguments.Quality is { } quality)
            {
                Runtime.Current.Rendering.Quality = quality;
            }
            else if (!arguments.Headless)
            {
                GraphicsQuality.Apply();
            }
            if (arguments.SettingsTab is { } tab)
            {
                Game.UI.Settings.SettingsOnStart.Open(arguments.Scene ?? Game.Core.SceneNames.Menu, tab);
            }

            if (arguments.Scene is not { } scene)
            {
                return true;
            }

            // A refusal here ends the run with exit code 2 before a frame is stepped or a window
            // opened.
            if (!SceneManager.IsRegistered(scene))
            {
                Console.Error.WriteLine("--scene: there is no scene \"" + scene + "\". The scenes are: " + string.Join(", ", SceneManager.RegisteredNames()) + ".");
                return false;
            }

            // A race opened from the command line is entered as the level selection enters it.
            RaceLevels.Enter(scene);
            if (arguments.Autoplay)
            {
                // A --frames value limits both autoplay and the host, but the default of 36000
                // goes to autoplay alone; a headless loop then runs until a quit is requested.
                autoplay = AutoplayRun.Begin(scene, arguments.Frames ?? AutoplayFramesByDefault);
            }

            return true;
        }
    }

    /// <summary>The data folder, ready for use; otherwise the reason is printed, and a bad --data-dir is a bad option.</summary>
    private static bool TryDataFolder(AppArguments arguments, out string dataPath, out int exitCode)
    {
        // Settled before anything can fail: a folder named by the user gives 2, the default one
        // gives 1. Run reads it only after a false result.
        exitCode = arguments.DataDirectory is null ? ExitFailure : ExitBadArguments;
        dataPath = string.Empty;
        try
        {
            dataPath = AppName.DataFolder.Resolve(arguments.DataDirectory);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
        {
            Console.Error.WriteLine("No data folder can be used: " + e.Message);
            return false;
        }

        if (DataFolder.TryPrepare(dataPath, out var problem))
        {
            return true;
        }

        Console.Error.WriteLine(problem);
        return false;
    }

    /// <summary>Runs the game headless; null when <paramref name="start"/> refused to start it.</summary>
    private static FrameStats? RunHeadless(AppArguments arguments, string dataPath, Func<bool> start)
    {
        // The tick count is the random seed, so separate runs normally draw different random
        // numbers.
        using var host = new HeadlessHost(dataPath, Environment.TickCount);
        if (!start())
        {
            return null;
        }

        // The count is compared before each step, so the loop stops once FrameCount has reached
        // the limit. Without --frames only a quit request ends it.
        while (!host.Runtime.QuitRequested && (arguments.Frames is null || host.Runtime.Clock.FrameCount < arguments.Frames))
        {
            host.Step();
        }

        return host.Loop.Stats;
    }

    /// <summary>Runs the game in a window; null when <paramref name="start"/> refused to start it, before any window opens.</summary>
    private static FrameStats? RunInWindow(AppArguments arguments, string dataPath, Func<bool> start, out string? screenshotProblem)
    {
        screenshotProblem = null;
        var engine = EngineLoop.Start(dataPath, Environment.TickCount);
        try
        {
            if (!start())
            {
                return null;
            }

            // MaxFrames is the --frames value if there is one, otherwise 180 when a screenshot is
            // wanted, since that needs a last frame, and otherwise null.
            var options = new WindowOptions
            {
                Title = AppName.Title,
                Width = arguments.WindowWidth ?? WindowOptions.DefaultWidth,
                Height = arguments.WindowHeight ?? WindowOptions.DefaultHeight,
                MaxFrames = arguments.Frames ?? (arguments.ScreenshotPath is null ? null : ScreenshotFramesByDefault),
                ScreenshotPath = arguments.ScreenshotPath,
                Uncapped = arguments.Uncapped,
            };
            var host = new WindowHost(options);
            host.Run(engine);
            // Read only after Run has returned, because the screenshot belongs to the last frame.
            screenshotProblem = host.ScreenshotProblem;
            return engine.Stats;
        }
        finally
        {
            // Reached on a refused start and on an exception from the window as well as on a
            // normal end.
            engine.Shutdown();
        }
    }
}
