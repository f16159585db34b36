using Engine.UI;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Bots;
using Game.Content.Collect;
using Game.Content.Galleries;
using Game.Content.Hud;
using Game.Core;
using Game.Items.Galleries;
using Game.Modes;
using Game.Modes.Collect;
using Game.Modes.Maze;
using Game.UI;

namespace Game.Content.Races.Maze;

/// <summary>
/// "Race 6", the maze: a new maze of <see cref="Side"/> x <see cref="Side"/> cells every time
/// the scene opens, in the look the profile played last. The player starts in the largest room
/// beside a skin gallery; bots roam the corridors; characters stand about the maze to be found.
/// </summary>
public static class RaceSixScene
{
    public const string Name = "Race 6";

    /// <summary>Cells along each side.</summary>
    public const int Side = 12;

    /// <summary>Bots in the maze when the player arrives; more join until the spawner's limit.</summary>
    public const int BotsAtStart = 3;

    /// <summary>The developer's button that moves on to the next maze look.</summary>
    public const string NextMazeButton = "Next maze";

    /// <summary>Skin stands in the start room.</summary>
    public const int GalleryStands = 1;

    /// <summary>The stand faces the start cell's centre from its -X -Z corner, clear of the ways out along the cell's axes.</summary>
    public const float GalleryFacing = 45f;

    private static readonly Vector3 GalleryCorner = new(-2.5f, 0f, -2.5f);

    /// <summary>The metres from the first cell's centre to the last one's, along each side.</summary>
    public const float Extent = (Side - 1) * MazeCellKit.Spacing;

    /// <summary>The hedge garden's colours, which the game selection paints the race's card in.</summary>
    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(168, 222, 236),
        Platforms = [Color.FromBytes(58, 138, 66), Color.FromBytes(70, 150, 72), Color.FromBytes(50, 126, 62)],
        Trim = Color.FromBytes(222, 206, 168),
        Walls = Color.FromBytes(58, 138, 66),
        Ladders = Color.FromBytes(240, 200, 90),
        Arches = Color.FromBytes(240, 200, 90),
    };

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var looks = MazeLooks.All(Extent + MazeCellKit.Spacing);
        looks[0].light.Apply(Runtime.Current.RenderSettings, looks[0].skyboxColor);
        var floor = ContentBlocks.Anchor("Maze floor", null, new Vector3(Extent / 2f, -0.5f, Extent / 2f));
        ContentBlocks.SolidBox(floor, new Vector3(Extent + (2f * MazeCellKit.Spacing), 1f, Extent + (2f * MazeCellKit.Spacing)));

        var graph = new GameObject("Maze graph").AddComponent<BotsController>();
        var botsArea = new GameObject("Maze bots");
        var roaming = botsArea.AddComponent<RegularGameModeHelper>();
        roaming.isAutoGame = true;
        roaming.isSilent = true;
        roaming.spawnArea = botsArea;
        roaming.botsController = graph;

        var race = RaceScene.BuildGame([], race => WorldModules(race, graph, botsArea, looks));
        race.isSpawnPlayerOnRandomCheckpoint = true;
        var bots = race.GetComponent<AdvancedBotsController>()!;
        bots.isForceSpawn = true;
        bots.forceSpawnCount = BotsAtStart;
        bots.isRandomPlacement = true;
        if (BuildInfo.IsDevelopmentBuild)
        {
            DeveloperButton();
        }
    }

    /// <summary>In a development build, a button under the menu button that moves on to the next maze look at once.</summary>
    private static void DeveloperButton()
    {
        var canvas = UiFactory.Canvas("Developer", GameHud.HudSortOrder);
        FocusScope.On(canvas.GameObject).Navigable = false;
        var change = canvas.GameObject.AddComponent<DEVChangeLevel>();
        UiFactory.Button(NextMazeButton, canvas.Transform, NextMazeButton, Vector2.Zero, new Vector2(40f, 170f), new Vector2(230f, 70f), Palette.Dusk, change.ChangeLevel);
    }

    /// <summary>The skins on offer (the musical creatures), the maze, and the characters put on the places the maze hands over.</summary>
    private static SceneModule[] WorldModules(RaceController race, BotsController graph, GameObject botsArea, List<MazeData> looks)
    {
        var stock = new GameObject("Galleries").AddComponent<GalleryController>();
        stock.isSpecial = true;
        stock.index = CollectTutorial.MusicalIndex;
        var characters = new GameObject("Characters").AddComponent<CollectableController>();
        characters.collectPrefab = CollectableTemplates.Create(isCage: false);
        characters.galleryController = stock;
        characters.isForEveryPoint = true;
        var maze = Maze(race, graph, botsArea, looks);
        maze.collectableController = characters;
        return [stock, maze, characters];
    }

    private static MazeGeneration Maze(RaceController race, BotsController graph, GameObject botsArea, List<MazeData> looks)
    {
        var maze = new GameObject("Maze").AddComponent<MazeGeneration>();
        maze.raceController = race;
        maze.botsController = graph;
        maze.bots = botsArea;
        maze.mazes = looks;
        maze.size = (Side, Side);
        maze.cellSize = 5;
        maze.cellSizeExtra = MazeCellKit.Spacing / 5f;
        maze.playerPrefab = Marker(MazeGeneration.SpawnName);
        maze.collectablePrefab = Marker("Collectable");
        maze.pointPrefab = Marker("Point");
        maze.galleryPrefab = new Template("Maze gallery", static root =>
            SkinGalleries.Place(root.Transform, GalleryCorner, GalleryFacing, GalleryStands));
        return maze;
    }

    private static Template Marker(string name) => new(name, static _ => { });
}
