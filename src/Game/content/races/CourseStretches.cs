using System.Numerics;
using Game.Content.Obstacles;
using Game.Obstacles;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races;

/// <summary>
/// Lays the plain stretches of a course: more ground, gaps to jump or drop across, walls with
/// a ladder, jump pads, moving platforms to ride across, and curved rows of stones or bridge
/// blocks.
/// </summary>
internal sealed class CourseStretches(TrackGround ground)
{
    private const float PadApex = 2.5f;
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

    private static readonly Vector3 StoneSize = new(2f, RowBlockHeight, 2f);
    private static readonly Vector3 StoneSpread = new(0.6f, 0f, 0.6f);

    /// <summary>Every other block of a bridge is a little thinner and taller, so blocks that touch share no face.</summary>
    private static readonly Vector3 BridgeOffset = new(-0.04f, 0.04f, 0f);

    public Vector3 Run(StretchStart stretch, CourseStep step)
    {
        ground.Lay(stretch.At, step.Length, stretch.Width);
        stretch.Stage.Route.Then(stretch.Ahead(step.Length - TrackGround.LandingIn), Move.Run, stretch.Spread);
        return stretch.Ahead(step.Length);
    }

    public Vector3 Jump(StretchStart stretch, CourseStep step) =>
        ground.LandAcrossGap(stretch, stretch.At + new Vector3(step.Shift, step.Rise, step.Gap), step.Length, Move.Jump, MathF.Max(step.Rise, 0f) + TrackGround.JumpApex);

    public Vector3 Drop(StretchStart stretch, CourseStep step) =>
        ground.LandAcrossGap(stretch, stretch.At + new Vector3(0f, step.Rise, 0f), step.Length, Move.Fall);

    /// <summary>A wall whose top is the ground on, with a ladder up the middle of its face.</summary>
    public Vector3 Ladder(StretchStart stretch, CourseStep step)
    {
        var face = stretch.At;
        var height = step.Rise;
        var top = face + new Vector3(0f, height, 0f);
        ground.Lay(top, step.Length, stretch.Width, height + TrackGround.Thickness, ground.Paint.Walls);
        RaceLadders.Build(stretch.Stage.Piece.Transform, face, height, ground.Paint);
        var route = stretch.Stage.Route;
        route.Then(face - TrackGround.Ahead(LadderFootDistance), Move.Run);
        route.Then(top + TrackGround.Ahead(LadderTopDistance), Move.Ladder);
        route.Then(top + TrackGround.Ahead(step.Length - TrackGround.LandingIn), Move.Run, stretch.Spread);
        return top + TrackGround.Ahead(step.Length);
    }

    /// <summary>A jump pad in the middle of a run-up, throwing the player over the gap after it.</summary>
    public Vector3 JumpPad(StretchStart stretch, CourseStep step)
    {
        ground.Lay(stretch.At, PadRunUp, stretch.Width);
        var pad = stretch.Ahead(PadRunUp / 2f);
        JumpPads.JumpPad(stretch.Stage.Piece.Transform, pad);
        stretch.Stage.Route.Then(pad, Move.Run);
        var edge = stretch with { At = stretch.Ahead(PadRunUp) };
        return ground.LandAcrossGap(edge, edge.At + new Vector3(0f, step.Rise, step.Gap), step.Length, Move.Trampoline, PadApex);
    }

    public Vector3 Ferry(StretchStart stretch, CourseStep step) =>
        RideAcross(stretch, step, [stretch.Ahead(DeckEndClearance), stretch.Ahead(step.Gap - DeckEndClearance)]);

    public Vector3 Swing(StretchStart stretch, CourseStep step)
    {
        var middle = stretch.Ahead(step.Gap / 2f);
        var swing = new Vector3(step.Travel / 2f, 0f, 0f);
        return RideAcross(stretch, step, [middle - swing, middle + swing]);
    }

    /// <summary>Stones along a bow, a jump apart; the first lies the step's gap ahead, the last ends its length ahead.</summary>
    public Vector3 Stones(StretchStart stretch, CourseStep step)
    {
        var (first, last) = RowEnds(stretch, step, StoneSize.Z);
        Vector3[] controls = [first, ((first + last) / 2f) + new Vector3(step.Travel, 0f, 0f), last];
        var pitch = StoneSize.Z + step.Gap;
        var count = Math.Max(2, (int)MathF.Round(CurvedBlockRow.Length(BezierPath.Quadratic(controls, CurvedBlockRow.Resolution)) / pitch) + 1);
        var material = ground.Paint.NextPlatform();
        var parent = stretch.Stage.Piece.Transform;
        var stones = CurvedBlockRow.Lay(parent, controls, count, _ => StoneSize, _ => material);
        for (var i = 0; i < stones.Count; i++)
        {
            var top = ground.Cover(stones[i], StoneSize);
            stretch.Stage.Route.Then(top, Move.Jump, StoneSpread, TrackGround.JumpApex);
            if ((i & 1) == 1)
            {
                CoinPickups.CoinAt(parent, top + new Vector3(0f, CoinPickups.CoinHeight, 0f));
            }
        }

        return RowEnd(stretch, step);
    }

    /// <summary>A gap, then blocks side by side along a curve winding out by the step's bend and back; the way along it is run.</summary>
    public Vector3 Bridge(StretchStart stretch, CourseStep step)
    {
        var (first, last) = RowEnds(stretch, step, BridgeBlockLength);
        var third = (last - first) / 3f;
        var bend = new Vector3(step.Travel, 0f, 0f);
        Vector3[] controls = [first, first + third + bend, last - third - bend, last];
        var count = (int)MathF.Ceiling(CurvedBlockRow.Length(BezierPath.Cubic(controls, CurvedBlockRow.Resolution)) / BridgeBlockLength) + 1;
        var block = new Vector3(stretch.Width, RowBlockHeight, BridgeBlockLength);
        var material = ground.Paint.NextPlatform();
        var parent = stretch.Stage.Piece.Transform;
        var blocks = CurvedBlockRow.Lay(parent, controls, count, i => (i & 1) == 0 ? block : block + BridgeOffset, _ => material);
        for (var i = 0; i < blocks.Count; i++)
        {
            var top = ground.Cover(blocks[i], block);
            if (i == 1)
            {
                stretch.Stage.Route.Then(top, Move.Jump, stretch.Spread, TrackGround.JumpApex);
            }
            else if (i > 1 && (i % BridgeBlocksPerPoint == 0 || i == blocks.Count - 1))
            {
                stretch.Stage.Route.Then(top, Move.Run, stretch.Spread);
                CoinPickups.CoinAt(parent, top + new Vector3(0f, CoinPickups.CoinHeight, 0f));
            }
        }

        return RowEnd(stretch, step);
    }

    /// <summary>The centres of a curved row's first and last blocks, <paramref name="blockLength"/> long, between the step's gap and its end.</summary>
    private static (Vector3 First, Vector3 Last) RowEnds(StretchStart stretch, CourseStep step, float blockLength)
    {
        var down = new Vector3(0f, -RowBlockHeight / 2f, 0f);
        return (stretch.At + down + TrackGround.Ahead(step.Gap + (blockLength / 2f)), stretch.At + down + new Vector3(step.Shift, 0f, step.Gap + step.Length - (blockLength / 2f)));
    }

    /// <summary>Where a curved row's course goes on: at the ground's level, past the row's end.</summary>
    private static Vector3 RowEnd(StretchStart stretch, CourseStep step) => stretch.At + new Vector3(step.Shift, 0f, step.Gap + step.Length);

    /// <summary>A platform moving through <paramref name="path"/> across the step's gap, jumped onto and off again.</summary>
    private Vector3 RideAcross(StretchStart stretch, CourseStep step, Vector3[] path)
    {
        var mover = PlatformObstacles.MovingPlatform(stretch.Stage.Piece.Transform, path);
        mover.moveDuration = step.Seconds;
        var deck = mover.target!;
        stretch.Stage.Route.Then(ContentBlocks.Anchor("Deck point", deck, deck.Position).Transform, Move.Jump, TrackGround.DeckSpread, TrackGround.JumpApex);
        return ground.LandAcrossGap(stretch, stretch.Ahead(step.Gap), step.Length, Move.Jump, TrackGround.JumpApex);
    }
}
