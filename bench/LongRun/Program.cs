using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Game.Content;
using Game.Content.Races;

namespace LongRun;

/// <summary>
/// Runs one scene headless for a long time (a million frames unless told otherwise) and prints
/// the process's resident memory and the managed heap after the scene's first frame, at frame
/// 10,000 (what the end is measured against), every tenth of the run, and at the end, so a slow
/// leak shows as a rising column. Beside them, what a rise is made of:
/// the resident pages mapped from files (the runtime's and the game's code, touched as code first
/// runs), the memory the collector has committed, the methods the JIT has compiled, and the
/// collections so far. The rows measure the game as it runs, collecting nothing of their own: a
/// full compacting collection forced at every row moves the live heap into fresh memory each time
/// and itself raises the resident figure of a game that allocates nothing. With --collect each row
/// forces one first, so the managed heap column shows live data only, as when hunting a leak.
/// Usage: dotnet run -c Release --project bench/LongRun -- "Race 1" [frames] [--collect]
/// </summary>
internal static class Program
{
    private const int StartFrame = 10_000;

    private const string StatusPath = "/proc/self/status";

    public static int Main(string[] args)
    {
        var scene = args.Length > 0 ? args[0] : "Menu";
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000;
        var collect = args.Length > 2 && args[2] == "--collect";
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

            Console.WriteLine("| " + scene + " frame | resident MiB | of it from files MiB | managed heap MiB | GC committed MiB | methods compiled | collections |");
            Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|");
            Sample(host, 1, collect);
            var start = Sample(host, StartFrame, collect);
            var step = Math.Max(StartFrame, frames / 10);
            for (var next = StartFrame + step; next < frames; next += step)
            {
                Sample(host, next, collect);
            }

            var end = Sample(host, frames, collect);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"resident memory at the end: {100.0 * end / start:0.0} % of that at frame {StartFrame:N0}"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Steps to <paramref name="frame"/>, prints a row and returns the resident bytes.</summary>
    private static long Sample(HeadlessHost host, int frame, bool collect)
    {
        host.Step(frame - (int)host.Runtime.Clock.FrameCount);
        var heap = GC.GetTotalMemory(forceFullCollection: collect);
        using var process = Process.GetCurrentProcess();
        var resident = process.WorkingSet64;
        // The collector reports what it had committed at its last collection; a run that allocates nothing may have had none.
        var collections = GC.CollectionCount(0);
        var committed = collections == 0 ? "-" : (GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
        var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"| {frame:N0} | {resident / 1048576.0:0.0} | {ResidentFromFilesMiB()} | {heap / 1048576.0:0.0} | {committed} | {methods:N0} | {collections:N0} |"));
        return resident;
    }

    /// <summary>The resident pages mapped from files (Linux's RssFile), or "?" where the system does not tell.</summary>
    private static string ResidentFromFilesMiB()
    {
        if (!File.Exists(StatusPath))
        {
            return "?";
        }

        foreach (var line in File.ReadLines(StatusPath))
        {
            if (line.StartsWith("RssFile:", StringComparison.Ordinal)
                && long.TryParse(line["RssFile:".Length..].Trim().Split(' ')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
            {
                return (kilobytes / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);
            }
        }

        return "?";
    }
}
