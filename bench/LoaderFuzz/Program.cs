using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Game.Tests.Fuzzing;

namespace LoaderFuzz;

/// <summary>
/// A long run of the loader fuzzer: every loader gets the number of mutated inputs asked for.
/// Usage: dotnet run -c Release --project bench/LoaderFuzz -- [inputs per loader, 20000] [seed, 1]
/// Exits 1 and prints the inputs (base64) when any fails.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var inputs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        // Every damaged input is logged as an error; the run's own report is what matters here.
        Log.ConsoleLevel = LogLevel.Error;
        Console.SetError(TextWriter.Null);
        var folder = Path.Combine(Path.GetTempPath(), "loader-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var failed = false;
        try
        {
            foreach (var target in LoaderFuzzer.Targets)
            {
                var clock = Stopwatch.StartNew();
                var failures = new LoaderFuzzer(folder, seed).Run(target, inputs);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{target}: {inputs:N0} inputs, seed {seed}, {failures.Count} failures, {clock.Elapsed.TotalSeconds:0.0} s"));
                failures.ForEach(Console.WriteLine);
                failed |= failures.Count > 0;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return failed ? 1 : 0;
    }
}
