using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Game.Content;
using Game.Content.Races;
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
            Log.CloseFile();
        }
    }

    private static int Run(AppArguments arguments)
    {
        var dataPath = DataFolder.EnsureExists(AppName.DataFolder.Resolve(arguments.DataDirectory));
        Log.OpenFile(Path.Combine(dataPath, "log.txt"));

        if (!arguments.Headless && !DisplayProbe.HasDisplay(out var reason))
        {
            Log.Error("No display is available (" + reason + "): run with --headless, or start Xvfb.");
            return ExitFailure;
        }

        AutoplayRun? autoplay = null;
        var stats = arguments.Headless ? RunHeadless(arguments, dataPath, Start) : RunInWindow(arguments, dataPath, Start);
        if (arguments.Stats)
        {
            Console.WriteLine(stats.Summary(withFrameRate: !arguments.Headless));
        }

        return autoplay is null || autoplay.Outcome == AutoplayOutcome.Won ? ExitOk : ExitNotWon;

        void Start()
        {
            GameStartup.Begin(arguments.Scene);
            if (arguments.Scene is not { } scene)
            {
                return;
            }

            // A race opened from the command line is entered as the level selection enters it.
            RaceLevels.Enter(scene);
            if (arguments.Autoplay)
            {
                autoplay = AutoplayRun.Begin(scene, arguments.Frames ?? AutoplayFramesByDefault);
            }
        }
    }

    private static FrameStats RunHeadless(AppArguments arguments, string dataPath, Action start)
    {
        using var host = new HeadlessHost(dataPath, Environment.TickCount);
        start();
        while (!host.Runtime.QuitRequested && (arguments.Frames is null || host.Runtime.Clock.FrameCount < arguments.Frames))
        {
            host.Step();
        }

        return host.Loop.Stats;
    }

    private static FrameStats RunInWindow(AppArguments arguments, string dataPath, Action start)
    {
        var engine = EngineLoop.Start(dataPath, Environment.TickCount);
        try
        {
            start();
            var options = new WindowOptions
            {
                Title = AppName.Title,
                MaxFrames = arguments.Frames ?? (arguments.ScreenshotPath is null ? null : ScreenshotFramesByDefault),
                ScreenshotPath = arguments.ScreenshotPath,
                Uncapped = arguments.Uncapped,
            };
            new WindowHost(options).Run(engine);
            return engine.Stats;
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
