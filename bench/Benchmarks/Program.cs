/*
 * Runs the maze slice timing when the first argument is maze-slices, with 5 visits by default, and
 * otherwise hands everything to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["maze-slices", ..])
        {
            MazeSlices.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
