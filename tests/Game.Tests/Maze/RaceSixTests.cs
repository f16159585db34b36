/*
 * Plays the maze race headless and checks it by the state it leaves behind: where things are
 * placed, how bots walk, how a run ends and which look opens next. Each test builds its own
 * RaceGame; the autoplay test lets the game play itself, while the others switch autoplay off and
 * wait until the maze has placed the player before they read anything. The Maze and Bots
 * properties search the scene again on each read, so after a change of look they find what is
 * there now. Positions are mostly turned into cells with CellAt and compared as cells, not as
 * distances.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Bots;
using Game.Content.Races.Maze;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Modes.Collect;
using Game.Modes.Maze;
using Game.Persistence;
using Game.Player;
using Game.Tests.Races;

namespace Game.Tests.Maze;

/// <summary>"Race 6", the maze, played headless as the app plays it.</summary>
public sealed class RaceSixTests
{
    /// <summary>
    /// The null-forgiving mark only quiets the compiler: before a maze exists this gives null,
    /// which is why the waits below test it with a pattern first.
    /// </summary>
    private static MazeGeneration Maze => RaceGame.Find<MazeGeneration>()!;

    /// <summary>
    /// Builds a new list on each read, so a caller can step the game between reads without holding
    /// bots that have since been destroyed or switched off.
    /// </summary>
    private static List<AdvancedBot> Bots => RaceGame.FindAll<AdvancedBot>().Where(bot => !bot.IsDestroyed && bot.GameObject.ActiveSelf).ToList();

    [Fact]
    public void The_player_starts_in_the_largest_room_beside_the_gallery_with_a_character_on_each_of_the_mazes_twenty_places()
    {
        using var game = new RaceGame(RaceSixScene.Name, autoplay: false);

        Assert.True(game.StepUntil(() => game.Player is not null, 120), "the maze should place the player");

        // The player comes in 1.5 m over the start cell's floor, and the characters are placed by then.
        var maze = Maze;
        // Read in the frame the wait ended: another step could move the player, and the next check
        // compares positions exactly.
        var placed = game.Player!.Transform.Position;
        Assert.Equal(maze.CellPosition(maze.StartCell) + new System.Numerics.Vector3(0f, MazeGeneration.SpawnHeight, 0f), placed);
        Assert.True(maze.CellOf(maze.StartCell).IsRoom);
        var characters = RaceGame.Find<CollectableController>()!.spawned;
        // The count needs its own check, because the sets compared below drop duplicates: a second
        // character in a cell already taken would leave them equal.
        Assert.Equal(20, characters.Count);
        // The collect mode puts them on the places in a random order.
        Assert.Equal(maze.collectables.Select(place => maze.CellAt(place.Position)).ToHashSet(), characters.Select(character => maze.CellAt(character.Transform.Position)).ToHashSet());
        // Single does the real work here: it throws unless exactly one gallery stands in the start
        // cell.
        Assert.NotNull(RaceGame.FindAll<Game.Items.Galleries.SkinGalleryController>().Single(gallery => maze.CellAt(gallery.Transform.Position) == maze.StartCell));
    }

    [Fact]
    public void Bots_walk_the_mazes_passages_from_cell_to_linked_cell_and_never_through_a_wall()
    {
        using var game = new RaceGame(RaceSixScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120), "the maze should place the player");
        var maze = Maze;
        // Entries are not removed when a bot leaves its path, so the count at the end is of bots
        // ever seen walking, not of those still there.
        var last = new Dictionary<AdvancedBot, MazeCoordinate>();
        var moves = 0;

        // 1800 frames at 60 a second are the 30 s named in the last message.
        for (var frame = 0; frame < 1800; frame++)
        {
            game.Host.Step();
            foreach (var bot in Bots.Where(bot => bot.isOnPath))
            {
                var cell = maze.CellAt(bot.Transform.Position);
                // A bot's first sighting only records its cell. Looking every frame matters: a bot
                // that went from A through B to C between two looks would seem to jump from A to
                // C, which need not be linked.
                if (last.TryGetValue(bot, out var before) && before != cell)
                {
                    var from = maze.points[before];
                    Assert.Contains(maze.points[cell].id, from.nextPointIDs);
                    moves++;
                }

                last[bot] = cell;
            }
        }

        // Without these two minimums the test would pass with no bot walking at all, since the
        // loop would have nothing to check.
        Assert.True(last.Count >= RaceSixScene.BotsAtStart, last.Count + " bots walked");
        Assert.True(moves >= 10, "the bots moved from cell to cell only " + moves + " times in 30 s");
    }

    [Fact]
    public void Autoplay_collects_every_character_with_the_controls_and_wins_and_the_camera_is_never_inside_a_wall()
    {
        using var game = new RaceGame(RaceSixScene.Name);
        var insideWall = 0;

        Assert.True(game.StepUntil(
            () =>
            {
                // Runs as part of the wait's condition, so the camera is tested throughout the run
                // and not just at its end; while there is no main camera the test is skipped.
                if (Camera.Main is { } camera && Physics.CheckSphere(camera.Transform.Position, 0.05f, ViewLayers.Solid))
                {
                    insideWall++;
                }

                // Stops on any outcome, so a lost run fails on the outcome check below instead of
                // using up the frame budget.
                return game.Autoplay.Outcome != AutoplayOutcome.Playing;
            },
            RaceGame.FrameBudget));

        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
        Assert.Equal(0, insideWall);
        Assert.All(RaceGame.Find<CollectableController>()!.spawned, character => Assert.True(character.isCollected));
        Assert.Contains("completed_maze", game.Events);
    }

    /// <summary>
    /// The last row wraps round to the first look, and roofs are expected only where the stone
    /// dungeon is the one that opens.
    /// </summary>
    [Theory]
    [InlineData(MazeLooks.HedgeGarden, MazeLooks.StoneDungeon, true)]
    [InlineData(MazeLooks.StoneDungeon, MazeLooks.NeonBlocks, false)]
    [InlineData(MazeLooks.NeonBlocks, MazeLooks.HedgeGarden, false)]
    public void The_developers_next_maze_button_opens_the_next_look_with_its_sky_and_roofs_and_after_the_last_the_first(int look, int next, bool roofs)
    {
        using var game = new RaceGame(RaceSixScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120), "the maze should place the player");
        // Sets the look the button counts on from, so each row is independent of the look the race
        // opened with.
        DataStorage.Instance.PlayerData.lastPlayedMazeID = look;

        RaceGame.FindAll<Button>().Single(button => button.Name == RaceSixScene.NextMazeButton).OnClick.Invoke();
        // Asks for isInitialized before reading currentMazeData, as a maze can be found while it
        // is still being built.
        Assert.True(game.StepUntil(() => Maze is { isInitialized: true } maze && maze.currentMazeData!.ID == next && game.Player is not null, 240), "the next maze should open");
        game.Host.Step(2);

        var profile = DataStorage.Instance.PlayerData;
        Assert.False(profile.isFirstMaze);
        Assert.Equal(next, profile.lastPlayedMazeID);
        Assert.Equal(roofs, Maze.roofParent!.GameObject.ActiveSelf);
        Assert.Equal(CameraClearFlags.SolidColor, Camera.Main!.ClearFlags);
        Assert.Equal(Maze.currentMazeData!.skyboxColor, Camera.Main.ClearColor);
    }

    [Fact]
    public void The_paid_skip_moves_on_to_the_next_look_and_leaves_the_saved_stage_as_it_was()
    {
        using var game = new RaceGame(RaceSixScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120), "the maze should place the player");
        var ads = Selection.SelectionGame.UseFakeAds();
        var stageKey = RaceSixScene.Name + RacePrefsSet.RaceLevelKeySuffix;
        // Read before the skip, to be compared with the value after it.
        var stage = Preferences.GetInt(stageKey);

        RacePrefsSet.instance!.skipLevelButton!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Contains("rewarded " + GameCanvas.SkipButtonPlacement, ads.Shown);
        // The click only shows the video; the skip itself follows from the reward, which the fake
        // ads let the test give by hand.
        ads.LastOnReward!.Invoke();
        Assert.True(game.StepUntil(() => Maze is { isInitialized: true } maze && maze.currentMazeData!.ID == MazeLooks.StoneDungeon, 240), "the next maze should open");

        Assert.False(DataStorage.Instance.PlayerData.isFirstMaze);
        Assert.Equal(stage, Preferences.GetInt(stageKey));
        Assert.True(Maze.roofParent!.GameObject.ActiveSelf);
    }
}
