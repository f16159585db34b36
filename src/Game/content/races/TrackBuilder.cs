using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using Game.Modes;
using Game.Monetisation;
using Game.Obstacles;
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

    private const float Thickness = 1.2f;
    private const float TrimWidth = 0.22f;

    /// <summary>A point on new ground lies this far past its near edge, and this far before its far edge.</summary>
    internal const float LandingIn = 1.2f;

    /// <summary>Ground shorter than this has its landing point only.</summary>
    private const float LongGround = 3.5f;

    /// <summary>From gaps this wide on, bots may fail a jump into the pit below.</summary>
    private const float PitGap = 3f;

    private const float PitDepth = 3f;

    /// <summary>How high above the higher end a bot's jump rises (a point's power); off a pad and into a pit they rise higher.</summary>
    internal const float JumpApex = 1.2f;
    private const float PadApex = 2.5f;
    private const float PitApex = 1.5f;
    private const float LadderFootDistance = 1f;
    private const float LadderTopDistance = 0.9f;
    /// <summary>The ground a jump pad lies in the middle of, before its gap.</summary>
    private const float PadRunUp = 4f;
    private const float DeckEndClearance = 2.5f;

    /// <summary>How high the blocks of a curved row are; their tops are the ground's level.</summary>
    private const float RowBlockHeight = 1f;

    /// <summary>A bridge's blocks are this long along it; they are laid no farther apart, so they touch.</summary>
    private const float BridgeBlockLength = 1f;

    /// <summary>A bridge has a waypoint on every this many blocks.</summary>
    private const int BridgeBlocksPerPoint = 3;

    private static readonly Vector3 PlateSpread = new(3f, 0f, 2f);
    internal static readonly Vector3 DeckSpread = new(1.5f, 0f, 1.5f);
    private static readonly Vector3 StoneSize = new(2f, RowBlockHeight, 2f);
    private static readonly Vector3 StoneSpread = new(0.6f, 0f, 0.6f);

    /// <summary>Every other block of a bridge is a little thinner and taller, so blocks that touch share no face.</summary>
    private static readonly Vector3 BridgeOffset = new(-0.04f, 0.04f, 0f);

    private readonly TrackPaint paint;
    private readonly Transform root;
    private readonly List<Stage> stages = [];
    private readonly FootCrossings footCrossings;
    private readonly HazardStretches hazards;
    private Vector3 cursor;
    private float width = PlatformWidth;
    private Vector3 lowest = new(float.MaxValue);
    private Vector3 highest = new(float.MinValue);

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
        footCrossings = new FootCrossings(this);
        hazards = new HazardStretches(this);
    }

    /// <summary>The track's map pieces in stage order.</summary>
    public List<MapPiece> Pieces { get; } = [];

    /// <summary>The corner of the box around all ground laid so far with the highest coordinates.</summary>
    public Vector3 Highest => highest;

    /// <summary>Where the course has got to: the near edge's centre of the next ground, at its top.</summary>
    internal Vector3 Cursor
    {
        get => cursor;
        set => cursor = value;
    }

    /// <summary>The width of the current stage's ground.</summary>
    internal float Width => width;

    internal TrackPaint Paint => paint;

    /// <summary>Lays the next stage: its platform and plate, then <paramref name="plan"/>'s course.</summary>
    public void AddStage(StagePlan plan)
    {
        var number = stages.Count + 1;
        var start = cursor;
        var platform = Ground(start, PlatformLength, PlatformWidth);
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
        Ground(start, FinishLength, FinishWidth);
        var last = stages[^1];
        CloseStage(last, start, FinishWidth);
        last.Route.Then(start + new Vector3(0f, 0f, FinishLength / 2f), Move.Run, PlateSpread);
        last.Route.Then(start + new Vector3(0f, 0f, FinishLength - 2f), Move.Despawn);
        FinishLine.Build(root, start + new Vector3(0f, 0f, EndAt), FinishWidth, paint);
        Flags(root, start + new Vector3(0f, 0f, FinishLength - 0.6f), FinishWidth, stages.Count + 1);

        FallVolumes.Under(root, lowest, highest);

        for (var i = 0; i < stages.Count; i++)
        {
            stages[i].Rules.previousCheckpoint = i > 0 ? stages[i - 1].Rules : null;
            stages[i].Rules.nextCheckpoint = i < stages.Count - 1 ? stages[i + 1].Rules : null;
        }
    }

    /// <summary>Lays <paramref name="plan"/>'s course for <paramref name="piece"/> from <see cref="Cursor"/> on, writing its way into <paramref name="route"/>.</summary>
    public void LayCourse(MapPiece piece, RegularGameModeHelper rules, RouteGraph route, StagePlan plan) => LayCourse(new Stage(piece, rules, route), plan);

    internal static Vector3 Ahead(float distance) => new(0f, 0f, distance);

    internal Vector3 Spread => new(MathF.Max(width - 2f, 0.5f), 0f, 1f);

    /// <summary>The stage's ad checkpoint and end trigger across the platform beginning at <paramref name="start"/>.</summary>
    private static void CloseStage(Stage stage, Vector3 start, float across) => CloseStage(stage.Piece, start, across);

    /// <summary><paramref name="piece"/>'s ad checkpoint and end trigger across the platform beginning at <paramref name="start"/>.</summary>
    internal static void CloseStage(MapPiece piece, Vector3 start, float across)
    {
        var size = new Vector3(across, 3f, 1f);
        piece.adOnCheckpoint = TrackBlocks.Trigger("Ad checkpoint", piece.Transform, start + new Vector3(0f, 1.5f, AdCheckpointAt), size).AddComponent<AdOnCheckpoint>();
        piece.mapEnd = TrackBlocks.Trigger("End", piece.Transform, start + new Vector3(0f, 1.5f, EndAt), size).AddComponent<MapEnd>();
    }

    private void LayCourse(Stage stage, StagePlan plan)
    {
        width = plan.Width;
        for (var i = 0; i < plan.Steps.Count; i++)
        {
            Lay(stage, plan.Steps[i]);
        }
    }

    private void Lay(Stage stage, CourseStep step)
    {
        var route = stage.Route;
        var parent = stage.Piece.Transform;
        switch (step.Kind)
        {
            case StepKind.Run:
                Ground(cursor, step.Length, width);
                route.Then(cursor + Ahead(step.Length - LandingIn), Move.Run, Spread);
                cursor += Ahead(step.Length);
                break;
            case StepKind.Jump:
                LandAcrossGap(stage, cursor + new Vector3(step.Shift, step.Rise, step.Gap), step.Length, Move.Jump, MathF.Max(step.Rise, 0f) + JumpApex);
                break;
            case StepKind.Drop:
                LandAcrossGap(stage, cursor + new Vector3(0f, step.Rise, 0f), step.Length, Move.Fall);
                break;
            case StepKind.Ladder:
                ClimbWall(stage, step.Rise, step.Length);
                break;
            case StepKind.JumpPad:
                Ground(cursor, PadRunUp, width);
                var pad = cursor + Ahead(PadRunUp / 2f);
                JumpPads.JumpPad(parent, pad);
                route.Then(pad, Move.Run);
                cursor += Ahead(PadRunUp);
                LandAcrossGap(stage, cursor + new Vector3(0f, step.Rise, step.Gap), step.Length, Move.Trampoline, PadApex);
                break;
            case StepKind.Ferry:
                RideAcross(stage, step, [cursor + Ahead(DeckEndClearance), cursor + Ahead(step.Gap - DeckEndClearance)]);
                break;
            case StepKind.Swing:
                var middle = cursor + Ahead(step.Gap / 2f);
                var swing = new Vector3(step.Travel / 2f, 0f, 0f);
                RideAcross(stage, step, [middle - swing, middle + swing]);
                break;
            case StepKind.Stones:
                HopStones(stage, step);
                break;
            case StepKind.Bridge:
                CrossBridge(stage, step);
                break;
            case StepKind.Tunnel or StepKind.Shuttle or StepKind.SwingBridge or StepKind.FadingTile:
                footCrossings.Lay(stage, step);
                break;
            case StepKind.Piston or StepKind.SweepingArm or StepKind.Spinner or StepKind.LavaJump or StepKind.ElectricJump or StepKind.BallLane or StepKind.FadingHop:
                hazards.Lay(stage, step);
                break;
        }
    }

    /// <summary>Stones along a bow, a jump apart; the first lies the step's gap ahead, the last ends its length ahead.</summary>
    private void HopStones(Stage stage, CourseStep step)
    {
        var (first, last) = RowEnds(step, StoneSize.Z);
        Vector3[] controls = [first, ((first + last) / 2f) + new Vector3(step.Travel, 0f, 0f), last];
        var pitch = StoneSize.Z + step.Gap;
        var count = Math.Max(2, (int)MathF.Round(CurvedBlockRow.Length(BezierPath.Quadratic(controls, CurvedBlockRow.Resolution)) / pitch) + 1);
        var material = paint.NextPlatform();
        var stones = CurvedBlockRow.Lay(stage.Piece.Transform, controls, count, _ => StoneSize, _ => material);
        for (var i = 0; i < stones.Count; i++)
        {
            var top = Cover(stones[i], StoneSize);
            stage.Route.Then(top, Move.Jump, StoneSpread, JumpApex);
            if ((i & 1) == 1)
            {
                CoinPickups.CoinAt(stage.Piece.Transform, top + new Vector3(0f, CoinPickups.CoinHeight, 0f));
            }
        }

        cursor += new Vector3(step.Shift, 0f, step.Gap + step.Length);
    }

    /// <summary>A gap, then blocks side by side along a curve winding out by the step's bend and back; the way along it is run.</summary>
    private void CrossBridge(Stage stage, CourseStep step)
    {
        var (first, last) = RowEnds(step, BridgeBlockLength);
        var third = (last - first) / 3f;
        var bend = new Vector3(step.Travel, 0f, 0f);
        Vector3[] controls = [first, first + third + bend, last - third - bend, last];
        var count = (int)MathF.Ceiling(CurvedBlockRow.Length(BezierPath.Cubic(controls, CurvedBlockRow.Resolution)) / BridgeBlockLength) + 1;
        var block = new Vector3(width, RowBlockHeight, BridgeBlockLength);
        var material = paint.NextPlatform();
        var blocks = CurvedBlockRow.Lay(stage.Piece.Transform, controls, count, i => (i & 1) == 0 ? block : block + BridgeOffset, _ => material);
        for (var i = 0; i < blocks.Count; i++)
        {
            var top = Cover(blocks[i], block);
            if (i == 1)
            {
                stage.Route.Then(top, Move.Jump, Spread, JumpApex);
            }
            else if (i > 1 && (i % BridgeBlocksPerPoint == 0 || i == blocks.Count - 1))
            {
                stage.Route.Then(top, Move.Run, Spread);
                CoinPickups.CoinAt(stage.Piece.Transform, top + new Vector3(0f, CoinPickups.CoinHeight, 0f));
            }
        }

        cursor += new Vector3(step.Shift, 0f, step.Gap + step.Length);
    }

    /// <summary>The centres of a curved row's first and last blocks, <paramref name="blockLength"/> long, between the step's gap and its end.</summary>
    private (Vector3 First, Vector3 Last) RowEnds(CourseStep step, float blockLength)
    {
        var down = new Vector3(0f, -RowBlockHeight / 2f, 0f);
        return (cursor + down + Ahead(step.Gap + (blockLength / 2f)), cursor + down + new Vector3(step.Shift, 0f, step.Gap + step.Length - (blockLength / 2f)));
    }

    /// <summary>Counts a block of a row as ground, for the fall volume under it; returns the middle of its top.</summary>
    private Vector3 Cover(Transform block, Vector3 size)
    {
        var top = block.Position + new Vector3(0f, size.Y / 2f, 0f);
        var reach = MathF.Max(size.X, size.Z) / 2f;
        lowest = Vector3.Min(lowest, top - new Vector3(reach, size.Y, reach));
        highest = Vector3.Max(highest, top + new Vector3(reach, 0f, reach));
        return top;
    }

    /// <summary>New ground starting at <paramref name="landing"/>, reached by <paramref name="move"/>, with a coin on the landing point.</summary>
    internal void LandAcrossGap(Stage stage, Vector3 landing, float length, Move move, float power = 1f)
    {
        var gap = landing.Z - cursor.Z;
        var takeOff = stage.Route.Last;
        Ground(landing, length, width);
        var point = landing + Ahead(MathF.Min(LandingIn, length / 2f));
        stage.Route.Then(point, move, Spread, power);
        if (move == Move.Jump && gap >= PitGap && takeOff is not null)
        {
            stage.Route.Branch(takeOff, new Vector3((cursor.X + landing.X) / 2f, MathF.Min(cursor.Y, landing.Y) - PitDepth, cursor.Z + (gap / 2f)), Move.JumpToPit, PitApex);
        }

        CoinPickups.CoinAt(stage.Piece.Transform, point + new Vector3(0f, CoinPickups.CoinHeight, 0f));
        if (length >= LongGround)
        {
            stage.Route.Then(landing + Ahead(length - LandingIn), Move.Run, Spread);
        }

        cursor = landing + Ahead(length);
    }

    /// <summary>A wall whose top is the ground on, with a ladder up the middle of its face.</summary>
    private void ClimbWall(Stage stage, float height, float length)
    {
        var face = cursor;
        var top = face + new Vector3(0f, height, 0f);
        Ground(top, length, width, height + Thickness, paint.Walls);
        RaceLadders.Build(stage.Piece.Transform, face, height, paint);
        stage.Route.Then(face - Ahead(LadderFootDistance), Move.Run);
        stage.Route.Then(top + Ahead(LadderTopDistance), Move.Ladder);
        stage.Route.Then(top + Ahead(length - LandingIn), Move.Run, Spread);
        cursor = top + Ahead(length);
    }

    /// <summary>A platform moving through <paramref name="path"/> across the step's gap, jumped onto and off again.</summary>
    private void RideAcross(Stage stage, CourseStep step, Vector3[] path)
    {
        var mover = PlatformObstacles.MovingPlatform(stage.Piece.Transform, path);
        mover.moveDuration = step.Seconds;
        var deck = mover.target!;
        stage.Route.Then(ContentBlocks.Anchor("Deck point", deck, deck.Position).Transform, Move.Jump, DeckSpread, JumpApex);
        LandAcrossGap(stage, cursor + Ahead(step.Gap), step.Length, Move.Jump, JumpApex);
    }

    /// <summary>A platform whose top's near edge is centred on <paramref name="start"/>, with light strips along its sides.</summary>
    internal GameObject Ground(Vector3 start, float length, float across, float thickness = Thickness, Engine.Rendering.Material? material = null)
    {
        var centre = start + new Vector3(0f, -thickness / 2f, length / 2f);
        var block = TrackBlocks.Box("Ground", root, centre, new Vector3(across, thickness, length), material ?? paint.NextPlatform());
        var edge = (across / 2f) - (TrimWidth / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TrackBlocks.Shape("Trim", root, Engine.Rendering.Mesh.Cube, start + new Vector3(side * edge, 0.04f, length / 2f), new Vector3(TrimWidth, 0.08f, length), paint.Trim);
        }

        lowest = Vector3.Min(lowest, start - new Vector3(across / 2f, thickness, 0f));
        highest = Vector3.Max(highest, start + new Vector3(across / 2f, 0f, length));
        return block;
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
