using Engine.Core;
using Engine.Hosting;
using Game.Bots;
using Game.Modes.Maze;
using Game.Persistence;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Maze;

/// <summary>
/// A headless game with the profile started and a maze generator of plain cells: two looks
/// (IDs 1 and 2, told apart by their cell templates' names), a bot graph and a clock that ticks
/// a new value for every maze, as visits at different moments would.
/// </summary>
internal sealed class MazeStage : IDisposable
{
    public const int FirstLook = 1;
    public const int SecondLook = 2;

    private readonly GameTestHost game = new();
    private long ticks = 638_000_000_000_000_000;

    public MazeStage()
    {
        var storage = new GameObject(nameof(DataStorage)).AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        Host.Step();
    }

    public HeadlessHost Host => game.Host;

    public static PlayerData Profile => DataStorage.Instance.PlayerData;

    /// <summary>A plain cell: four walls, corners, a roof and a marker, named after its look.</summary>
    public static Template Cell(string name) => new(name, root =>
    {
        var cell = root.AddComponent<MazeCell>();
        cell.leftWall = Part("Left", root);
        cell.rightWall = Part("Right", root);
        cell.frontWall = Part("Front", root);
        cell.backWall = Part("Back", root);
        cell.roof = Part("Roof", root);
        cell.corners = Part("Corners", root);
        cell.DEV = Part("DEV", root);
    });

    /// <summary>A maze of <paramref name="x"/> by <paramref name="z"/> cells with its own clock tick, not started.</summary>
    public MazeGeneration Maze(int x = 12, int z = 12, int rooms = 5)
    {
        var holder = new GameObject("Maze");
        var maze = holder.AddComponent<MazeGeneration>();
        maze.size = (x, z);
        maze.roomCount = rooms;
        maze.botsController = new GameObject("Maze graph").AddComponent<BotsController>();
        maze.mazes =
        [
            new MazeData { ID = FirstLook, prefabs = [Cell("Hedge A"), Cell("Hedge B")] },
            new MazeData { ID = SecondLook, prefabs = [Cell("Stone")], isRoofVisible = true },
        ];
        var tick = ticks;
        ticks += 7_777_777;
        maze.clockTicks = () => tick;
        return maze;
    }

    /// <summary>Builds a maze and steps until it has handed everything over.</summary>
    public MazeGeneration Generate(int x = 12, int z = 12, int rooms = 5)
    {
        var maze = Maze(x, z, rooms);
        maze.OnInitialize();
        Assert.True(Host.StepUntil(() => maze.isInitialized, 60), "the maze should finish within 60 frames");
        return maze;
    }

    /// <summary>Every open passage between neighbouring cells, each once, as the pair (lower cell, upper cell).</summary>
    public static HashSet<(MazeCoordinate, MazeCoordinate)> Openings(MazeGeneration maze)
    {
        var openings = new HashSet<(MazeCoordinate, MazeCoordinate)>();
        foreach (var cell in Cells(maze))
        {
            var right = cell with { X = cell.X + 1 };
            if (maze.IsInside(right) && !maze.CellOf(cell).HasWall(MazeCell.Wall.Right) && !maze.CellOf(right).HasWall(MazeCell.Wall.Left))
            {
                openings.Add((cell, right));
            }

            var up = cell with { Y = cell.Y + 1 };
            if (maze.IsInside(up) && !maze.CellOf(cell).HasWall(MazeCell.Wall.Front) && !maze.CellOf(up).HasWall(MazeCell.Wall.Back))
            {
                openings.Add((cell, up));
            }
        }

        return openings;
    }

    public static IEnumerable<MazeCoordinate> Cells(MazeGeneration maze)
    {
        for (var x = 0; x < maze.grid.GetLength(0); x++)
        {
            for (var y = 0; y < maze.grid.GetLength(1); y++)
            {
                yield return new MazeCoordinate(x, y);
            }
        }
    }

    public void Dispose() => game.Dispose();

    private static GameObject Part(string name, GameObject root)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        return part;
    }
}
