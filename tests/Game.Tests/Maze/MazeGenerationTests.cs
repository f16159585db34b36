/*
 * Builds mazes on a MazeStage and checks the finished structure: cells and openings, waypoints for
 * the bots, the chosen look, the collectables and the seed. Most tests call Generate and inspect
 * the result; those that must change a maze first, or watch it being built, take one from Maze and
 * start its initialisation themselves. The player profile is shared through MazeStage.Profile and
 * is read during the build, so tests set it beforehand. The helpers at the end put cell pairs and
 * cells into a fixed order and walk connected cells.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Modes.Maze;
using Game.Tests.Support;

namespace Game.Tests.Maze;

/// <summary>The maze as a visit builds it: its rooms, corridors, waypoints, start, look and collectables.</summary>
public sealed class MazeGenerationTests : IDisposable
{
    private readonly MazeStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Keeps the order in which MazeStage.Cells lists the cells, so the rooms of two mazes can be
    /// compared as lists.
    /// </summary>
    private static List<MazeCoordinate> Rooms(MazeGeneration maze) => MazeStage.Cells(maze).Where(cell => maze.CellOf(cell).IsRoom).ToList();

    private static bool IsCorridor(MazeGeneration maze, MazeCoordinate cell) => !maze.CellOf(cell).IsRoom;

    [Fact]
    public void Every_visit_lays_the_same_rooms_and_start_room_and_carves_new_corridors()
    {
        var first = stage.Generate();
        var rooms = Rooms(first);
        var start = first.StartCell;
        var corridors = MazeStage.Openings(first);
        // The rooms, start and openings are read out before the first maze is destroyed, and a
        // frame is stepped before the second one is generated.
        EngineObject.Destroy(first.GameObject);
        stage.Host.Step();

        var second = stage.Generate();

        Assert.NotEmpty(rooms);
        Assert.Equal(rooms, Rooms(second));
        Assert.Equal(start, second.StartCell);
        Assert.Contains(start, rooms);
        Assert.NotEqual(corridors, MazeStage.Openings(second));
    }

    [Fact]
    public void The_corridors_reach_every_cell_they_can_form_a_tree_and_open_into_each_room_beside_them()
    {
        var maze = stage.Generate();
        var openings = MazeStage.Openings(maze);
        var corridorCells = MazeStage.Cells(maze).Where(cell => IsCorridor(maze, cell)).ToList();

        // Every cell reachable from the corner without crossing a room was carved into.
        var reachable = Flood(new MazeCoordinate(0, 0), cell => MazeCoordinate.Directions.Select(step => cell + step).Where(next => maze.IsInside(next) && IsCorridor(maze, next)));
        // Corridor cells shut in by rooms are not reached by the flood, so they are allowed to
        // stay unvisited.
        Assert.All(reachable, cell => Assert.True(maze.CellOf(cell).IsVisited, cell + " was never visited"));

        // The passages between corridor cells connect them all with one fewer passage than cells: a tree.
        var passages = openings.Where(pair => IsCorridor(maze, pair.Item1) && IsCorridor(maze, pair.Item2)).ToList();
        var visitedCorridors = corridorCells.Where(cell => maze.CellOf(cell).IsVisited).ToList();
        // Ten cells need nine passages. The count alone is not enough, as a loop plus a cut-off
        // cell can give the same number; together with the flood below it proves a tree.
        Assert.Equal(visitedCorridors.Count - 1, passages.Count);
        // Walks only through carved passages, stepping from a cell to the other end of each pair
        // that contains it.
        var connected = Flood(new MazeCoordinate(0, 0), cell => passages.Where(pair => pair.Item1 == cell || pair.Item2 == cell).Select(pair => pair.Item1 == cell ? pair.Item2 : pair.Item1));
        Assert.Equal(visitedCorridors.Count, connected.Count);

        foreach (var corridor in visitedCorridors)
        {
            foreach (var step in MazeCoordinate.Directions)
            {
                var next = corridor + step;
                if (maze.IsInside(next) && maze.CellOf(next).IsRoom)
                {
                    // Pair puts the two cells in the order used by the openings; a reversed pair
                    // would not be found.
                    Assert.True(openings.Contains(Pair(corridor, next)), corridor + " has no opening into the room at " + next);
                }
            }
        }
    }

    [Fact]
    public void Each_passage_has_a_waypoint_on_both_sides_linked_both_ways_and_the_bots_get_them_all()
    {
        var maze = stage.Generate();
        // Openings between two room cells are left out, since only passages with a corridor on at
        // least one side are expected to have waypoints.
        var passages = MazeStage.Openings(maze).Where(pair => IsCorridor(maze, pair.Item1) || IsCorridor(maze, pair.Item2)).ToList();

        var touched = passages.SelectMany(pair => new[] { pair.Item1, pair.Item2 }).ToHashSet();
        // Both sides are sorted by the same key, so this compares which cells have a waypoint and
        // not the order in which they were added.
        Assert.Equal(touched.OrderBy(Key), maze.points.Keys.OrderBy(Key));
        foreach (var (a, b) in passages)
        {
            Assert.Contains(maze.points[b].id, maze.points[a].nextPointIDs);
            Assert.Contains(maze.points[a].id, maze.points[b].nextPointIDs);
        }

        // Each passage adds one link at either end, so three passages give six. A higher sum would
        // mean links where there is no passage.
        Assert.Equal(2 * passages.Count, maze.points.Values.Sum(point => point.nextPointIDs.Count));
        Assert.Equal(maze.points.Values.ToHashSet(), maze.botsController!.points.ToHashSet());
        Assert.All(maze.points, entry => Assert.Equal(maze.CellPosition(entry.Key).X, entry.Value.transform.Position.X, 3));
    }

    [Fact]
    public void In_a_5_by_5_maze_the_distance_drops_pass_by_pass_until_20_collectables_fit_on_different_cells()
    {
        // Listens for the message about placing too few collectables; it has to stay empty for the
        // test to pass.
        using var warnings = new LogCapture("Only placed");

        var maze = stage.Generate(5, 5);

        // Positions are turned back into cells, so two collectables in the same cell show up as a
        // duplicate. Twenty of the 25 cells must be filled.
        var cells = maze.collectables.Select(collectable => maze.CellAt(collectable.Position)).ToList();
        Assert.Equal(20, cells.Count);
        Assert.Equal(20, cells.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, 20).Select(i => "Collectable_" + i), maze.collectables.Select(collectable => collectable.GameObject.Name));
        Assert.All(maze.collectables, collectable => Assert.Equal(MazeGeneration.CollectableHeight, collectable.Position.Y, 3));
        Assert.Empty(warnings.Lines);
    }

    [Fact]
    public void A_maze_too_small_for_its_rooms_is_logged_and_built_at_the_smallest_size()
    {
        using var errors = new LogCapture("[Maze]");

        // Both sides are below the minimum and both are raised to 5, while the logged error names
        // the size that was asked for.
        var maze = stage.Generate(4, 3);

        Assert.Equal((5, 5), maze.size);
        Assert.Equal(5, maze.grid.GetLength(0));
        Assert.Contains(errors.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("4 x 3", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(MazeStage.FirstLook, MazeStage.FirstLook, "Hedge A(Clone)", false)]
    [InlineData(MazeStage.SecondLook, MazeStage.SecondLook, "Stone(Clone)", true)]
    [InlineData(3, MazeStage.FirstLook, "Hedge A(Clone)", false)]
    [InlineData(0, MazeStage.FirstLook, "Hedge A(Clone)", false)]
    public void The_look_is_the_one_last_played_or_the_first_when_none_has_that_id(int lastPlayed, int expectedId, string firstCell, bool roofs)
    {
        // Must be set before Generate, which reads it to choose the look and writes back the id it
        // settled on: 3 and 0 match no look and end as the first look's id.
        MazeStage.Profile.lastPlayedMazeID = lastPlayed;

        var maze = stage.Generate();

        Assert.Equal(expectedId, maze.currentMazeData!.ID);
        Assert.Equal(expectedId, MazeStage.Profile.lastPlayedMazeID);
        Assert.Equal(firstCell, maze.grid[0, 0].Name);
        Assert.Equal(roofs, maze.roofParent!.GameObject.ActiveSelf);
        // The roof hangs under the roof parent even in a look that hides roofs, so switching that
        // one parent is enough to show or hide them.
        Assert.Same(maze.roofParent, maze.grid[3, 4].roof!.Transform.Parent);
    }

    [Fact]
    public void Cell_templates_are_laid_in_turn_along_each_column_and_one_further_at_every_new_column()
    {
        // The even column height matters: after six cells a plain A B turn would start the next
        // column with A again, so the B found there proves the extra step.
        var maze = stage.Generate(5, 6);

        // Two templates over columns of six: A B A B A B, then the turn moves one on: B A B A B A.
        Assert.Equal(["Hedge A(Clone)", "Hedge B(Clone)", "Hedge A(Clone)"], [maze.grid[0, 0].Name, maze.grid[0, 1].Name, maze.grid[0, 2].Name]);
        Assert.Equal(["Hedge B(Clone)", "Hedge A(Clone)"], [maze.grid[1, 0].Name, maze.grid[1, 1].Name]);
    }

    [Theory]
    [InlineData(false, CameraClearFlags.SolidColor)]
    [InlineData(true, CameraClearFlags.Sky)]
    public void The_players_camera_clears_to_the_looks_sky_colour_unless_the_look_keeps_the_default_sky(bool isDefaultSkybox, CameraClearFlags expected)
    {
        // Maze gives a maze that is not yet initialised, so the look's sky can be changed before
        // OnInitialize uses it.
        var maze = stage.Maze();
        maze.mazes[0].skyboxColor = new Color(0.1f, 0.2f, 0.3f);
        maze.mazes[0].isDefaultSkybox = isDefaultSkybox;
        maze.OnInitialize();
        var camera = new GameObject("Camera").AddComponent<Camera>();

        camera.GameObject.AddComponent<Game.Player.CameraCreated>().camera = camera;
        stage.Host.Step();

        Assert.Equal(expected, camera.ClearFlags);
        // With the default sky only the clear mode is checked, not the clear colour.
        if (!isDefaultSkybox)
        {
            Assert.Equal(new Color(0.1f, 0.2f, 0.3f), camera.ClearColor);
        }
    }

    [Fact]
    public void The_roofs_show_and_hide_together()
    {
        // The second look is used because its roofs are visible at the start, so hiding them is a
        // real change.
        MazeStage.Profile.lastPlayedMazeID = MazeStage.SecondLook;
        var maze = stage.Generate(5, 5);

        maze.OnSetRoofVisibility(false);

        // ActiveInHierarchy takes the parents into account, so a roof counts as hidden when only
        // its parent is switched off.
        Assert.All(MazeStage.Cells(maze), cell => Assert.False(maze.CellOf(cell).roof!.ActiveInHierarchy));
        maze.OnSetRoofVisibility(true);
        Assert.All(MazeStage.Cells(maze), cell => Assert.True(maze.CellOf(cell).roof!.ActiveInHierarchy));
    }

    [Fact]
    public void The_scenes_later_modules_wait_while_the_collectables_come_one_a_frame()
    {
        var maze = stage.Maze();
        var next = new GameObject("Next").AddComponent<RecordingModule>();
        next.maze = maze;
        var counts = new List<int>();
        new GameObject("Scene").AddComponent<SceneInitialization>().modules = [maze, next];

        // The limit of 60 frames turns a maze that never finishes into a failed assertion instead
        // of an endless loop.
        while (!next.isInitialized && counts.Count < 60)
        {
            stage.Host.Step();
            counts.Add(maze.collectables.Count);
        }

        Assert.True(next.isInitialized, "the module after the maze never started");
        Assert.Equal(20, next.collectablesWhenStarted);
        // Pairs each frame's count with the next one: 3, 4, 4 gives steps of 1 and 0. A step of 2
        // or a falling count fails.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        // The pairs say nothing about the first recorded frame; requiring 20 frames rules out a
        // batch placed there.
        Assert.True(counts.Count >= 20, "20 collectables in " + counts.Count + " frames");
    }

    [Fact]
    public void The_first_maze_keeps_the_seed_of_its_first_visit_in_the_profile_and_logs_it()
    {
        using var seeds = new LogCapture("[Maze] Seed is: ");
        MazeStage.Profile.isFirstMaze = true;
        // Starts the profile at -1, so the seed found after the first visit is one that the visit
        // stored.
        MazeStage.Profile.firstMazeSeed = -1;

        var first = stage.Maze();
        first.OnInitialize();
        var seed = MazeStage.Profile.firstMazeSeed;
        var second = stage.Maze();
        second.OnInitialize();
        // From here on the profile no longer marks the first maze, so the third maze takes its
        // seed from its own clock and not from the profile.
        MazeStage.Profile.isFirstMaze = false;
        var later = stage.Maze();
        later.OnInitialize();

        // The cast keeps the low 32 bits of the ticks, so a seed can be negative. The clock is
        // asked again here, so it must return the value it gave during the build.
        Assert.Equal(unchecked((int)first.clockTicks()), seed);
        Assert.Equal(seed, MazeStage.Profile.firstMazeSeed);
        // Reads the saved file as well, because a seed held only in memory would be lost before
        // the next visit.
        Assert.Contains("\"firstMazeSeed\": " + seed.ToString(CultureInfo.InvariantCulture), File.ReadAllText(Path.Combine(Application.PersistentDataPath, "PlayerData.json")));
        var expected = new[] { seed, seed, unchecked((int)later.clockTicks()) }.Select(value => "[Maze] Seed is: " + value.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(expected, seeds.Lines.Select(line => line.Message));
    }

    /// <summary>
    /// Puts the cell with the smaller X first, and with equal X the one with the smaller Y: (2,1)
    /// and (1,1) become (1,1), (2,1). A passage then has one form whichever side it is seen from.
    /// </summary>
    private static (MazeCoordinate, MazeCoordinate) Pair(MazeCoordinate a, MazeCoordinate b) =>
        a.X < b.X || (a.X == b.X && a.Y < b.Y) ? (a, b) : (b, a);

    /// <summary>
    /// Gives (3,4) the number 3004. Different cells get different numbers as long as Y stays from 0
    /// to 999.
    /// </summary>
    private static int Key(MazeCoordinate cell) => (cell.X * 1000) + cell.Y;

    /// <summary>
    /// Breadth-first walk that returns the start and all cells reachable from it. Add is false for
    /// a cell already seen, so each cell is queued once and loops in the neighbours cannot keep it
    /// running.
    /// </summary>
    private static HashSet<MazeCoordinate> Flood(MazeCoordinate start, Func<MazeCoordinate, IEnumerable<MazeCoordinate>> neighbours)
    {
        var seen = new HashSet<MazeCoordinate> { start };
        var queue = new Queue<MazeCoordinate>([start]);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in neighbours(cell))
            {
                if (seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return seen;
    }

    /// <summary>
    /// Stands after the maze in the scene's module list and notes how many collectables exist at
    /// the moment it is started.
    /// </summary>
    private sealed class RecordingModule : SceneModule
    {
        public MazeGeneration maze = null!;

        /// <summary>
        /// The value -1 means not started, which a start with zero collectables could not be
        /// confused with.
        /// </summary>
        public int collectablesWhenStarted = -1;

        public override void OnInitialize()
        {
            collectablesWhenStarted = maze.collectables.Count;
            isInitialized = true;
        }
    }
}
