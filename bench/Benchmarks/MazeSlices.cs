using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Game.Content;
using Game.Content.Races;
using Game.Content.Races.Maze;
using Game.Modes.Maze;

namespace Benchmarks;

/// <summary>
/// How long each frame of the maze's generation takes, headless: the maze scene is opened a
/// number of times in one run (the first visit runs the code for the first time), and for every
/// visit the frames from the scene's first until the maze has handed everything over are timed.
/// Run with `dotnet run -c Release --project bench/Benchmarks -- maze-slices [visits]`.
/// </summary>
public static class MazeSlices
{
    public static void Run(int visits)
    {
        var data = Directory.CreateTempSubdirectory("maze-slices").FullName;
        try
        {
            using var host = new HeadlessHost(data);
            GameStartup.Begin(RaceSixScene.Name);
            RaceLevels.Enter(RaceSixScene.Name);
            Console.WriteLine("| visit | frames | scene's first frame (ms) | worst later frame (ms) | mean later frame (ms) |");
            Console.WriteLine("|---:|---:|---:|---:|---:|");
            for (var visit = 1; visit <= visits; visit++)
            {
                if (visit > 1)
                {
                    SceneManager.LoadScene(RaceSixScene.Name);
                }

                Measure(host, visit);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Measure(HeadlessHost host, int visit)
    {
        var clock = new Stopwatch();
        var times = new List<double>();
        var collections = new List<int>();
        MazeGeneration? maze = null;
        while (maze is not { isInitialized: true })
        {
            var before = GC.CollectionCount(0);
            clock.Restart();
            host.Step();
            clock.Stop();
            collections.Add(GC.CollectionCount(0) - before);
            maze ??= FindMaze();
            if (maze is not null)
            {
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            else
            {
                collections.RemoveAt(collections.Count - 1);
            }
        }

        var later = times.Skip(1).ToList();
        var worst = later.IndexOf(later.Max()) + 1;
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "| {0} | {1} | {2:0.0} | {3:0.00} (frame {5}{6}) | {4:0.00} |",
            visit,
            times.Count,
            times[0],
            later.Max(),
            later.Average(),
            worst + 1,
            collections[worst] > 0 ? ", with a garbage collection" : string.Empty));
    }

    private static MazeGeneration? FindMaze()
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        var maze = roots.Find(root => root.Name == "Maze" && !root.IsDestroyRequested);
        return maze?.GetComponent<MazeGeneration>();
    }
}
