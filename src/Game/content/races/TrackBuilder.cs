using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using Game.Modes;
using Game.Monetisation;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races;

/// <summary>
/// Lays a race track out along +Z, stage after stage. Each stage is a map piece under the rules
/// of the regular parkour mode: it starts on a wide platform with its numbered start plate, runs
/// its course, and ends on the next stage's platform, where its ad checkpoint and end trigger lie
/// before the next plate; the last stage ends on the finish platform. Every piece gets the
/// waypoint graph of its course, with the way a player goes as each point's first follower.
/// One fall volume lies under the whole track.
/// </summary>
internal sealed class TrackBuilder
{
    public const float PlatformLength = 12f;
    public const float PlatformWidth = 8f;

    /// <summary>How far into its platform a stage's plate lies; its ad checkpoint and the previous stage's end come before.</summary>
    public const float PlateAt = 8f;

    public const float AdCheckpointAt = 1.5f;
    public const float EndAt = 3.5f;
    public const float FinishLength = 16f;
    public const float FinishWidth = 10f;

    /// <summary>How deep the fall volume lies under the lowest ground.</summary>
    public const float FallDepth = 12f;

    private static readonly Vector3 PlateSpread = new(3f, 0f, 2f);

    private readonly TrackPaint paint;
    private readonly Transform root;
    private readonly List<Stage> stages = [];
    private readonly TrackGround ground;
    private readonly Dictionary<StepKind, LayStretch> stretches;
    private Vector3 cursor;

    public TrackBuilder(TrackPaint paint, Vector3 start)
        : this(paint, new GameObject("Race track").Transform, start)
    {
    }

    /// <summary>A builder laying its ground under <paramref name="root"/> (for one piece of a generated track: the piece's own root).</summary>
    public TrackBuilder(TrackPaint paint, Transform root, Vector3 start)
    {
        this.paint = paint;
        this.root = root;
        cursor = start;
        ground = new TrackGround(paint, root);
        stretches = Stretches(ground);
    }

    /// <summary>The track's map pieces in stage order.</summary>
    public List<MapPiece> Pieces { get; } = [];

    /// <summary>The corner of the box around all ground laid so far with the highest coordinates.</summary>
    public Vector3 Highest => ground.Highest;

    /// <summary>Where the course has got to: the near edge's centre of the next ground, at its top.</summary>
    internal Vector3 Cursor => cursor;

    /// <summary>Lays the next stage: its platform and plate, then <paramref name="plan"/>'s course.</summary>
    public void AddStage(StagePlan plan)
    {
        var number = stages.Count + 1;
        var start = cursor;
        var platform = ground.Lay(start, PlatformLength, PlatformWidth);
        var piece = new GameObject("Stage " + number).AddComponent<MapPiece>();
        piece.Transform.SetParent(root, worldPositionStays: false);
        var plate = StartPlates.Build(piece.Transform, start + new Vector3(0f, 0f, PlateAt), number, PlatformWidth, paint);
        if (stages.Count > 0)
        {
            var previous = stages[^1];
            CloseStage(previous, start, PlatformWidth);
            previous.Route.Then(plate.Transform, Move.Run, PlateSpread);
        }

        var rules = RegularStages.Bind(piece, plate, platform);
        var stage = new Stage(piece, rules, new RouteGraph(rules.botsController!, piece.Transform));
        stage.Route.Then(plate.Transform, Move.Run, PlateSpread);
        Flags(piece.Transform, start + new Vector3(0f, 0f, PlatformLength - 0.6f), PlatformWidth, number);

        cursor = start + new Vector3(0f, 0f, PlatformLength);
        LayCourse(stage, plan);
        stages.Add(stage);
        Pieces.Add(piece);
    }

    /// <summary>Ends the track: the finish platform after the last stage, the fall volume under everything, the stages linked in order.</summary>
    public void Finish()
    {
        var start = cursor;
        ground.Lay(start, FinishLength, FinishWidth);
        var last = stages[^1];
        CloseStage(last, start, FinishWidth);
        last.Route.Then(start + new Vector3(0f, 0f, FinishLength / 2f), Move.Run, PlateSpread);
        last.Route.Then(start + new Vector3(0f, 0f, FinishLength - 2f), Move.Despawn);
        FinishLine.Build(root, start + new Vector3(0f, 0f, EndAt), FinishWidth, paint);
        Flags(root, start + new Vector3(0f, 0f, FinishLength - 0.6f), FinishWidth, stages.Count + 1);

        FallVolumes.Under(root, ground.Lowest, ground.Highest);

        for (var i = 0; i < stages.Count; i++)
        {
            stages[i].Rules.previousCheckpoint = i > 0 ? stages[i - 1].Rules : null;
            stages[i].Rules.nextCheckpoint = i < stages.Count - 1 ? stages[i + 1].Rules : null;
        }
    }

    /// <summary>Lays <paramref name="plan"/>'s course for <paramref name="piece"/> from <see cref="Cursor"/> on, writing its way into <paramref name="route"/>.</summary>
    public void LayCourse(MapPiece piece, RegularGameModeHelper rules, RouteGraph route, StagePlan plan) => LayCourse(new Stage(piece, rules, route), plan);

    /// <summary>The stage's ad checkpoint and end trigger across the platform beginning at <paramref name="start"/>.</summary>
    private static void CloseStage(Stage stage, Vector3 start, float across) => CloseStage(stage.Piece, start, across);

    /// <summary><paramref name="piece"/>'s ad checkpoint and end trigger across the platform beginning at <paramref name="start"/>.</summary>
    internal static void CloseStage(MapPiece piece, Vector3 start, float across)
    {
        var size = new Vector3(across, 3f, 1f);
        piece.adOnCheckpoint = TrackBlocks.Trigger("Ad checkpoint", piece.Transform, start + new Vector3(0f, 1.5f, AdCheckpointAt), size).AddComponent<AdOnCheckpoint>();
        piece.mapEnd = TrackBlocks.Trigger("End", piece.Transform, start + new Vector3(0f, 1.5f, EndAt), size).AddComponent<MapEnd>();
    }

    /// <summary>The one table of which builder lays a stretch of each kind.</summary>
    private static Dictionary<StepKind, LayStretch> Stretches(TrackGround ground)
    {
        var plain = new CourseStretches(ground);
        var onFoot = new FootCrossings(ground);
        var hazards = new HazardStretches(ground);
        return new Dictionary<StepKind, LayStretch>
        {
            [StepKind.Run] = plain.Run,
            [StepKind.Jump] = plain.Jump,
            [StepKind.Drop] = plain.Drop,
            [StepKind.Ladder] = plain.Ladder,
            [StepKind.JumpPad] = plain.JumpPad,
            [StepKind.Ferry] = plain.Ferry,
            [StepKind.Swing] = plain.Swing,
            [StepKind.Stones] = plain.Stones,
            [StepKind.Bridge] = plain.Bridge,
            [StepKind.Tunnel] = onFoot.Tunnel,
            [StepKind.Shuttle] = onFoot.Shuttle,
            [StepKind.SwingBridge] = onFoot.SwingBridge,
            [StepKind.FadingTile] = onFoot.FadingTile,
            [StepKind.Piston] = hazards.Piston,
            [StepKind.SweepingArm] = hazards.SweepingArm,
            [StepKind.Spinner] = hazards.Spinner,
            [StepKind.LavaJump] = hazards.LavaJump,
            [StepKind.ElectricJump] = hazards.ElectricJump,
            [StepKind.BallLane] = hazards.BallLane,
            [StepKind.FadingHop] = hazards.FadingHop,
        };
    }

    private void LayCourse(Stage stage, StagePlan plan)
    {
        for (var i = 0; i < plan.Steps.Count; i++)
        {
            var step = plan.Steps[i];
            cursor = stretches[step.Kind](new StretchStart(stage, cursor, plan.Width), step);
        }
    }

    private void Flags(Transform parent, Vector3 at, float across, int number)
    {
        var colours = paint.Look.Platforms;
        var edge = (across / 2f) - 0.5f;
        LevelProps.WavingFlag(parent, at + new Vector3(-edge, 0f, 0f), colours[number % colours.Count]);
        LevelProps.WavingFlag(parent, at + new Vector3(edge, 0f, 0f), colours[(number + 1) % colours.Count]);
    }

    /// <summary>A stage being laid: its map piece, its rules and its waypoint graph.</summary>
    internal sealed record Stage(MapPiece Piece, RegularGameModeHelper Rules, RouteGraph Route);
}
