using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Modes;
using Game.Modes.ColorTrap;
using Game.Obstacles;
using Game.Player;
using static Game.Modes.ColorTrap.ColorTrapController;

namespace Game.Content.Races.ColorTrap;

/// <summary>
/// Lays a colour-trap race along +Z, all at the bots' height: each stage is a start platform
/// with its numbered plate, then its floor of cells, then a gap too wide to jump that its bridge
/// spans once the way on opens, to the next stage's platform, where the stage's ad checkpoint
/// and end lie before the next plate. The last bridge leads to the finish. One fall volume lies
/// under everything.
/// </summary>
internal sealed class CellFloorTrack
{
    public const float Top = BotHeight;
    public const float CellThickness = 0.5f;

    /// <summary>The gap between two neighbouring cells, so each reads as a cell of its own.</summary>
    public const float CellGap = 0.14f;

    /// <summary>Wider than a running jump reaches.</summary>
    public const float BridgeGap = 9f;

    public const float BridgeWidth = 4f;

    private const float PlatformThickness = 1.2f;
    private const float RimWidth = 0.3f;

    /// <summary>How high over the floor the player still counts as on it (a jump stays inside).</summary>
    private const float FloorZoneHeight = 3.5f;

    private readonly TrackPaint paint;
    private readonly CellPalette palette;
    private readonly Transform root = new GameObject("Race track").Transform;
    private readonly Material rim = ObstacleParts.Glowing(Color.FromBytes(255, 255, 255), "Floor rim");
    private readonly Material bridgeMaterial;
    private Vector3 lowest = new(float.MaxValue);
    private Vector3 highest = new(float.MinValue);
    private float cursor;

    public CellFloorTrack(TrackPaint paint, CellPalette palette)
    {
        this.paint = paint;
        this.palette = palette;
        bridgeMaterial = ObstacleParts.Glowing(paint.Look.Arches, "Bridge");
    }

    public List<MapPiece> Pieces { get; } = [];

    /// <summary>Where each floor's middle lies along the track.</summary>
    public List<float> FloorCentres { get; } = [];

    /// <summary>The corner of the box around all ground with the highest coordinates.</summary>
    public Vector3 Highest => highest;

    public List<MapPiece> Build(IReadOnlyList<CellStagePlan> plans)
    {
        var helpers = new List<ColorTrapHelper>(plans.Count);
        for (var i = 0; i < plans.Count; i++)
        {
            var start = new Vector3(0f, Top, cursor);
            Platform(start, TrackBuilder.PlatformLength, TrackBuilder.PlatformWidth, out var platform);
            if (helpers.Count > 0)
            {
                TrackBuilder.CloseStage(Pieces[^1], start, TrackBuilder.PlatformWidth);
                Route(helpers[^1], start + new Vector3(0f, 0f, TrackBuilder.PlateAt));
            }

            var piece = new GameObject("Stage " + (i + 1)).AddComponent<MapPiece>();
            piece.Transform.SetParent(root, worldPositionStays: false);
            piece._MapStart = StartPlates.Build(piece.Transform, start + new Vector3(0f, 0f, TrackBuilder.PlateAt), i + 1, TrackBuilder.PlatformWidth, paint);
            cursor += TrackBuilder.PlatformLength;
            helpers.Add(Stage(piece, plans[i], platform));
            Pieces.Add(piece);
        }

        var finish = new Vector3(0f, Top, cursor);
        Platform(finish, TrackBuilder.FinishLength, TrackBuilder.FinishWidth, out _);
        TrackBuilder.CloseStage(Pieces[^1], finish, TrackBuilder.FinishWidth);
        Route(helpers[^1], finish + new Vector3(0f, 0f, TrackBuilder.FinishLength / 2f));
        FinishLine.Build(root, finish + new Vector3(0f, 0f, TrackBuilder.EndAt), TrackBuilder.FinishWidth, paint);
        FallVolumes.Under(root, lowest, highest);
        return Pieces;
    }

    /// <summary>The floor after the platform, its rules bound to <paramref name="piece"/>, and the bridge on from it.</summary>
    private ColorTrapHelper Stage(MapPiece piece, CellStagePlan plan, GameObject platform)
    {
        var helper = piece.GameObject.AddComponent<ColorTrapHelper>();
        helper.colorTrapData = palette.Floor(plan.Colours);
        helper.behaviours =
        [
            new() { state = GameState.Run, duration = plan.RunSeconds, nextState = GameState.Stop },
            new() { state = GameState.Stop, duration = plan.StopSeconds, nextState = GameState.Run },
        ];
        helper.spawnArea = platform;
        helper.coinPrefab = CoinPickups.Coin;
        helper.coinsOffset = new Vector3(0f, (CellThickness / 2f) + CoinPickups.CoinHeight, 0f);
        helper.coinsCount = plan.Coins;
        helper.parentDefault = ContentBlocks.Anchor("Cells", piece.Transform, Vector3.Zero).Transform;
        LayCells(helper, plan);

        var warning = piece.GameObject.AddComponent<DropWarning>();
        warning.stage = helper;
        warning.Enabled = false;
        helper.dropWarning = warning;

        piece.onStart = () => helper.SetActive(true);
        piece.onEnd = () => helper.SetActive(false);
        piece.onEndOffset = helper.OnEndOffset;

        var floorStart = cursor;
        FloorCentres.Add(floorStart + (plan.Length / 2f));
        cursor += plan.Length;
        helper.wayOn = WayOn(piece, plan, floorStart);
        Rims(helper, plan, floorStart);
        cursor += BridgeGap;
        return helper;
    }

    /// <summary>The cells, row by row from the platform on, coloured in turn until the first cycle colours them.</summary>
    private void LayCells(ColorTrapHelper helper, CellStagePlan plan)
    {
        var size = new Vector3(plan.CellSize - CellGap, CellThickness, plan.CellSize - CellGap);
        var colours = helper.colorTrapData.colors;
        for (var row = 0; row < plan.Rows; row++)
        {
            for (var column = 0; column < plan.Columns; column++)
            {
                var centre = new Vector3(((column + 0.5f) * plan.CellSize) - (plan.Width / 2f), Top - (CellThickness / 2f), cursor + ((row + 0.5f) * plan.CellSize));
                var look = colours[(row + column) % colours.Count].material;
                var renderer = ContentBlocks.Shape("Cell", helper.parentDefault!, Mesh.Cube, centre, size, look);
                var cell = renderer.GameObject.AddComponent<CubePart>();
                cell.renderer = renderer;
                cell.collider = ContentBlocks.SolidBox(renderer.GameObject, Vector3.One);
                helper.cubeParts.Add(cell);
            }
        }

        Cover(new Vector3(-plan.Width / 2f, Top - CellThickness, cursor), new Vector3(plan.Width / 2f, Top, cursor + plan.Length));
    }

    /// <summary>The floor's watch for the player, and the bridge from the floor's far edge over the gap, hidden until the way opens.</summary>
    private ColorTrapWayOn WayOn(MapPiece piece, CellStagePlan plan, float floorStart)
    {
        var zone = TrackBlocks.Trigger("Floor zone", piece.Transform, new Vector3(0f, Top + (FloorZoneHeight / 2f), floorStart + (plan.Length / 2f)), new Vector3(plan.Width, FloorZoneHeight, plan.Length));
        var way = piece.GameObject.AddComponent<ColorTrapWayOn>();
        way.cyclesToOpen = plan.CyclesToOpen;
        var check = zone.AddComponent<PlayerRangeCheck>();
        check.onEnter = way.OnPlayerEntersFloor;
        check.onExit = way.OnPlayerLeavesFloor;

        var bridge = ContentBlocks.Anchor("Bridge", piece.Transform, new Vector3(0f, Top, cursor + (BridgeGap / 2f)));
        var deck = new Vector3(BridgeWidth, 0.6f, BridgeGap + 1f);
        var renderer = ContentBlocks.Shape("Deck", bridge.Transform, Mesh.Cube, new Vector3(0f, -0.3f, 0f), deck, bridgeMaterial);
        ContentBlocks.SolidBox(renderer.GameObject, Vector3.One);
        way.bridge = bridge;
        way.route.Add(ContentBlocks.Anchor("Way on", piece.Transform, new Vector3(0f, Top, cursor - 1f)).Transform);
        way.route.Add(ContentBlocks.Anchor("Bridge end", piece.Transform, new Vector3(0f, Top, cursor + BridgeGap + 1f)).Transform);
        return way;
    }

    /// <summary>Glowing strips along the floor's sides, lit while the stage is current.</summary>
    private void Rims(ColorTrapHelper helper, CellStagePlan plan, float floorStart)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var strip = ContentBlocks.Shape("Rim", helper.Transform, Mesh.Cube, new Vector3(side * ((plan.Width / 2f) + (RimWidth / 2f)), Top - 0.2f, floorStart + (plan.Length / 2f)), new Vector3(RimWidth, 0.4f, plan.Length), rim);
            strip.Enabled = false;
            helper.listMesh.Add(strip);
        }
    }

    /// <summary>The last point of the way on from <paramref name="helper"/>'s floor: the next plate, or the finish.</summary>
    private static void Route(ColorTrapHelper helper, Vector3 end) =>
        helper.wayOn!.route.Add(ContentBlocks.Anchor("Way end", helper.Transform, end).Transform);

    private void Platform(Vector3 start, float length, float width, out GameObject platform)
    {
        var centre = start + new Vector3(0f, -PlatformThickness / 2f, length / 2f);
        platform = TrackBlocks.Box("Ground", root, centre, new Vector3(width, PlatformThickness, length), paint.NextPlatform());
        Cover(start - new Vector3(width / 2f, PlatformThickness, 0f), start + new Vector3(width / 2f, 0f, length));
    }

    private void Cover(Vector3 min, Vector3 max)
    {
        lowest = Vector3.Min(lowest, min);
        highest = Vector3.Max(highest, max);
    }
}
