using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Game.Content;
using Game.Content.Races;

namespace LongRun;

/// <summary>
/// Runs one scene headless for a long time (a million frames unless told otherwise) and prints
/// the process's resident memory and the managed heap at frame 10,000, every tenth of the run,
/// and at the end, so a slow leak shows as a rising column.
/// Usage: dotnet run -c Release --project bench/LongRun -- "Race 1" [frames]
/// </summary>
internal static class Program
{
    private const int StartFrame = 10_000;

    public static int Main(string[] args)
    {
        var scene = args.Length > 0 ? args[0] : "Menu";
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000;
        var data = Path.Combine(Path.GetTempPath(), "long-run-" + Guid.NewGuid().ToString("N"));
        Log.ConsoleLevel = LogLevel.Error;
        try
        {
            using var host = new HeadlessHost(data, randomSeed: 1);
            GameStartup.Begin(scene == "Menu" ? null : scene);
            if (scene != "Menu")
            {
                RaceLevels.Enter(scene);
            }

            Console.WriteLine("| " + scene + " frame | resident MiB | managed heap MiB |");
            Console.WriteLine("|---:|---:|---:|");
            var start = Sample(host, StartFrame);
            var step = Math.Max(StartFrame, frames / 10);
            for (var next = StartFrame + step; next < frames; next += step)
            {
                Sample(host, next);
            }

            var end = Sample(host, frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"resident memory at the end: {100.0 * end / start:0.0} % of that at frame {StartFrame:N0}"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Steps to <paramref name="frame"/>, prints a row and returns the resident bytes.</summary>
    private static long Sample(HeadlessHost host, int frame)
    {
        host.Step(frame - (int)host.Runtime.Clock.FrameCount);
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        var resident = process.WorkingSet64;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {frame:N0} | {resident / 1048576.0:0.0} | {heap / 1048576.0:0.0} |"));
        return resident;
    }
}
