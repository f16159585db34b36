using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using EventBusSystem;
using Game.Bots;
using Game.Core;
using Game.Modes.Collect;
using Game.Persistence;
using Game.Player;

namespace Game.Modes.Maze;

/// <summary>
/// Builds the maze each time its scene opens: a grid of walled cells in the look the profile
/// last played, a few open rooms (the same on every visit), corridors carved between them by a
/// randomised depth-first search (new on every visit), a waypoint on each side of every opening
/// for the bots, the player's start in the largest room beside a skin gallery, and up to
/// <see cref="MazeCollectableSpread.MaxCount"/> collectables spread apart, one a frame. The
/// scene's later modules wait until the last collectable is placed and handed over.
/// </summary>
public sealed class MazeGeneration : SceneModule, ICameraCreatedHandler
{
    /// <summary>Seeds the rooms, so they come out the same on every visit.</summary>
    public const int RoomSeed = 1933282889;

    public const string SpawnName = "PlayerSpawn";
    public const string CollectableNameFormat = "Collectable_{0}";
    public const float SpawnHeight = 1.5f;
    public const float PointHeight = 0.75f;
    public const float CollectableHeight = 1f;
    public const int SmallestSide = 5;

    /// <summary>The target area of every waypoint.</summary>
    public static readonly Vector3 PointSize = new(4f, 0f, 4f);

    private static readonly MazeCell.Wall[] AllWalls = [MazeCell.Wall.Left, MazeCell.Wall.Right, MazeCell.Wall.Front, MazeCell.Wall.Back];

    /// <summary>Receives the collectables' places and puts a character on each.</summary>
    public CollectableController? collectableController;

    public RaceController? raceController;

    public BotsController? botsController;

    /// <summary>Where the bots come in: moved to the start room; a stage helper on it sends them onto the maze.</summary>
    public GameObject? bots;

    /// <summary>The looks, in the order a paid skip moves through them.</summary>
    public List<MazeData> mazes = [];

    /// <summary>Cells along X and along Z.</summary>
    public (int X, int Z) size = (12, 12);

    public int roomCount = 5;

    public int cellSize = 5;

    public float cellSizeExtra = 1.5f;

    public Template? playerPrefab;

    public Template? collectablePrefab;

    public Template? galleryPrefab;

    public Template? pointPrefab;

    /// <summary>The waypoint of every cell a passage touches.</summary>
    public Dictionary<MazeCoordinate, BotsController.Point> points = [];

    public MazeCell[,] grid = new MazeCell[0, 0];

    public MazeData? currentMazeData;

    public GameRandomSource rng = new(RoomSeed);

    /// <summary>Holds every cell's roof, so the roofs show and hide together.</summary>
    public Transform? roofParent;

    /// <summary>The placed collectables, in the order they were placed.</summary>
    public List<Transform> collectables = [];

    /// <summary>The local date-time's tick count (100 ns units); tests set their own clock.</summary>
    public Func<long> clockTicks = static () => DateTime.Now.Ticks;

    private readonly List<BotsController.Point> createdPoints = [];

    /// <summary>The centre cell of the largest room, where the player starts.</summary>
    public MazeCoordinate StartCell { get; private set; }

    /// <summary>The world position of a cell's centre, at floor height.</summary>
    public Vector3 CellPosition(MazeCoordinate cell) => CellPosition(cell.X, cell.Y);

    /// <summary>The cell whose floor holds <paramref name="position"/>, clamped to the grid.</summary>
    public MazeCoordinate CellAt(Vector3 position)
    {
        var local = position - Transform.Position;
        var spacing = Spacing;
        return new MazeCoordinate(
            Math.Clamp((int)MathF.Round(local.X / spacing), 0, grid.GetLength(0) - 1),
            Math.Clamp((int)MathF.Round(local.Z / spacing), 0, grid.GetLength(1) - 1));
    }

    public bool IsInside(MazeCoordinate cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < grid.GetLength(0) && cell.Y < grid.GetLength(1);

    public MazeCell CellOf(MazeCoordinate cell) => grid[cell.X, cell.Y];

    private float Spacing => cellSize * cellSizeExtra;

    public override void OnInitialize()
    {
        isWaitForManualInitialization = true;
        if (mazes.Count == 0)
        {
            Log.Error("[Maze] No maze looks are set; the maze is not built.");
            isInitialized = true;
            return;
        }

        LogSeed();
        ChooseLook();
        StartCoroutine(Generate());
    }

    public void OnCameraCreated(Camera? newCamera)
    {
        if (newCamera is null || currentMazeData is not { isDefaultSkybox: false } look)
        {
            return;
        }

        newCamera.ClearFlags = CameraClearFlags.SolidColor;
        newCamera.ClearColor = look.skyboxColor;
    }

    public void OnSetRoofVisibility(bool isVisible) => roofParent?.GameObject.SetActive(isVisible);

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private static MazeCell.Wall Facing(MazeCoordinate step) => step switch
    {
        { X: -1 } => MazeCell.Wall.Left,
        { X: 1 } => MazeCell.Wall.Right,
        { Y: 1 } => MazeCell.Wall.Front,
        _ => MazeCell.Wall.Back,
    };

    private static MazeCell.Wall Opposite(MazeCell.Wall wall) => wall switch
    {
        MazeCell.Wall.Left => MazeCell.Wall.Right,
        MazeCell.Wall.Right => MazeCell.Wall.Left,
        MazeCell.Wall.Front => MazeCell.Wall.Back,
        _ => MazeCell.Wall.Front,
    };

    private Vector3 CellPosition(int x, int y) => Transform.Position + new Vector3(x * Spacing, 0f, y * Spacing);

    private void LogSeed()
    {
        var storage = DataStorage.Instance;
        var profile = storage.PlayerData;
        int seed;
        if (profile.isFirstMaze)
        {
            if (profile.firstMazeSeed == -1)
            {
                profile.firstMazeSeed = unchecked((int)clockTicks());
            }

            storage.SaveData();
            seed = profile.firstMazeSeed;
        }
        else
        {
            seed = unchecked((int)clockTicks());
        }

        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Maze] Seed is: {0}", seed));
    }

    /// <summary>The look the profile played last, or the first one when it names none of them.</summary>
    private void ChooseLook()
    {
        var profile = DataStorage.Instance.PlayerData;
        var look = mazes.Find(maze => maze.ID == profile.lastPlayedMazeID);
        if (look is null)
        {
            look = mazes[0];
            profile.lastPlayedMazeID = look.ID;
        }

        currentMazeData = look;
        if (!look.isDefaultSkybox)
        {
            look.light.Apply(Runtime.Current.RenderSettings, look.skyboxColor);
        }
    }

    /// <summary>
    /// The whole maze, spread over frames so that none takes long: the grid a column a frame and
    /// its surroundings, then the rooms and the start, then the corridors in one frame, then the
    /// collectables one a frame.
    /// </summary>
    private IEnumerator Generate()
    {
        PrepareGrid();
        var template = 0;
        for (var x = 0; x < size.X; x++)
        {
            template = BuildColumn(x, template);
            yield return null;
        }

        FinishGrid();
        yield return null;

        // Nothing may draw from the generators between their seeding and the rooms.
        rng.Reseed(RoomSeed);
        Runtime.Current.Random.Reseed(RoomSeed);
        var startCell = CarveRooms();
        PlaceStart(startCell);
        yield return null;

        var corridorSeed = unchecked((int)clockTicks());
        rng.Reseed(corridorSeed);
        Runtime.Current.Random.Reseed(corridorSeed);
        CarveCorridors();

        var candidates = Candidates();
        foreach (var cell in MazeCollectableSpread.Choose(candidates))
        {
            PlaceCollectable(cell);
            yield return null;
        }

        if (collectables.Count < MazeCollectableSpread.MaxCount)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Only placed {0} collectables. Maze may be too small or dense.", collectables.Count));
        }

        HandOver();
    }

    private void PrepareGrid()
    {
        if (size.X < SmallestSide || size.Z < SmallestSide)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[Maze] A maze of {0} x {1} cells has no room for its rooms; it is built {2} x {3}.", size.X, size.Z, Math.Max(size.X, SmallestSide), Math.Max(size.Z, SmallestSide)));
            size = (Math.Max(size.X, SmallestSide), Math.Max(size.Z, SmallestSide));
        }

        grid = new MazeCell[size.X, size.Z];
        roofParent = new GameObject("Roofs").Transform;
        roofParent.SetParent(Transform, worldPositionStays: false);
    }

    /// <summary>Lays column <paramref name="x"/> from template <paramref name="template"/> on; returns the template the next column starts with.</summary>
    private int BuildColumn(int x, int template)
    {
        var templates = currentMazeData!.prefabs;
        for (var y = 0; y < size.Z; y++)
        {
            var cell = templates[template].Instantiate(CellPosition(x, y), Quaternion.Identity, Transform).GetComponent<MazeCell>()
                ?? throw new InvalidOperationException("The maze cell template \"" + templates[template].Name + "\" has no MazeCell.");
            cell.SetParent(roofParent!);
            grid[x, y] = cell;
            template = (template + 1) % templates.Count;
        }

        return (template + 1) % templates.Count;
    }

    private void FinishGrid()
    {
        OnSetRoofVisibility(currentMazeData!.isRoofVisible);
        var farCorner = CellPosition(size.X - 1, size.Z - 1);
        currentMazeData.surroundings?.Instantiate((Transform.Position + farCorner) / 2f, Quaternion.Identity, Transform);
    }

    /// <summary>Opens the rooms and returns the centre cell of the largest.</summary>
    private MazeCoordinate CarveRooms()
    {
        var centre = new MazeCoordinate(0, 0);
        var largest = 0;
        for (var room = 0; room < roomCount; room++)
        {
            var width = GameRandom.Range(1, 3);
            var height = GameRandom.Range(1, 3);
            var cornerX = GameRandom.Range(1, size.X - width - 1);
            var cornerY = GameRandom.Range(1, size.Z - height - 1);
            for (var x = cornerX; x < cornerX + width; x++)
            {
                for (var y = cornerY; y < cornerY + height; y++)
                {
                    var cell = grid[x, y];
                    cell.MarkAsRoom();
                    foreach (var wall in AllWalls)
                    {
                        cell.ClearWall(wall);
                    }
                }
            }

            if (width * height > largest)
            {
                largest = width * height;
                centre = new MazeCoordinate(cornerX + (width / 2), cornerY + (height / 2));
            }
        }

        return centre;
    }

    private void PlaceStart(MazeCoordinate cell)
    {
        StartCell = cell;
        var position = CellPosition(cell);
        if (playerPrefab is not null)
        {
            var spawn = playerPrefab.Instantiate(position + new Vector3(0f, SpawnHeight, 0f), Quaternion.Identity);
            spawn.Name = SpawnName;
            raceController?.SetSpawnPoints([spawn.Transform]);
        }

        galleryPrefab?.Instantiate(position, Quaternion.Identity);
        if (bots is not null)
        {
            bots.Transform.Position = position;
        }
    }

    private void CarveCorridors()
    {
        var stack = new Stack<MazeCoordinate>();
        var open = new List<MazeCoordinate>(MazeCoordinate.Directions.Length);
        var first = new MazeCoordinate(0, 0);
        CellOf(first).Visit();
        stack.Push(first);
        while (stack.Count > 0)
        {
            var current = stack.Peek();
            open.Clear();
            foreach (var direction in MazeCoordinate.Directions)
            {
                var next = current + direction;
                if (IsInside(next) && CellOf(next) is { IsVisited: false, IsRoom: false })
                {
                    open.Add(next);
                }
            }

            if (open.Count == 0)
            {
                stack.Pop();
                ConnectToRooms(current);
                continue;
            }

            var chosen = open[rng.Range(0, open.Count)];
            OpenPassage(current, chosen);
            CellOf(chosen).Visit();
            stack.Push(chosen);
        }
    }

    private void ConnectToRooms(MazeCoordinate corridor)
    {
        foreach (var direction in MazeCoordinate.Directions)
        {
            var next = corridor + direction;
            if (IsInside(next) && CellOf(next).IsRoom)
            {
                OpenPassage(corridor, next);
            }
        }
    }

    /// <summary>Opens the walls between neighbouring cells <paramref name="a"/> and <paramref name="b"/> and links their waypoints both ways.</summary>
    private void OpenPassage(MazeCoordinate a, MazeCoordinate b)
    {
        var from = PointOf(a);
        var to = PointOf(b);
        from.nextPointIDs.Add(to.id);
        to.nextPointIDs.Add(from.id);
        var wall = Facing(b - a);
        CellOf(a).ClearWall(wall);
        CellOf(b).ClearWall(Opposite(wall));
    }

    private BotsController.Point PointOf(MazeCoordinate cell)
    {
        if (points.TryGetValue(cell, out var point))
        {
            return point;
        }

        var position = CellPosition(cell) + new Vector3(0f, PointHeight, 0f);
        var marker = Create(pointPrefab, "Point", position);
        point = new BotsController.Point
        {
            transform = marker.Transform,
            movementType = BotsController.MovementType.Run,
            size = PointSize,
        };
        points.Add(cell, point);
        createdPoints.Add(point);
        return point;
    }

    /// <summary>A copy of <paramref name="template"/> at <paramref name="position"/> under the maze, or an empty object called <paramref name="name"/> without one.</summary>
    private GameObject Create(Template? template, string name, Vector3 position)
    {
        if (template is not null)
        {
            return template.Instantiate(position, Quaternion.Identity, Transform);
        }

        var marker = new GameObject(name);
        marker.Transform.SetParent(Transform, worldPositionStays: false);
        marker.Transform.Position = position;
        return marker;
    }

    /// <summary>Every visited cell, column by column, shuffled with the maze's generator.</summary>
    private List<MazeCoordinate> Candidates()
    {
        var candidates = new List<MazeCoordinate>();
        for (var x = 0; x < size.X; x++)
        {
            for (var y = 0; y < size.Z; y++)
            {
                if (grid[x, y].IsVisited)
                {
                    candidates.Add(new MazeCoordinate(x, y));
                }
            }
        }

        for (var i = 0; i < candidates.Count; i++)
        {
            var j = rng.Range(i, candidates.Count);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }

        return candidates;
    }

    private void PlaceCollectable(MazeCoordinate cell)
    {
        var collectable = Create(collectablePrefab, "Collectable", CellPosition(cell) + new Vector3(0f, CollectableHeight, 0f));
        collectable.Name = string.Format(CultureInfo.InvariantCulture, CollectableNameFormat, collectables.Count);
        collectables.Add(collectable.Transform);
    }

    private void HandOver()
    {
        collectableController?.SetList(collectables);
        if (botsController is not null)
        {
            botsController.points = [.. createdPoints];
        }

        bots?.GetComponent<RegularGameModeHelper>()?.OnActivate();
        isInitialized = true;
    }
}
