using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Content.Obstacles;
using Game.Obstacles;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races;

/// <summary>
/// Lays the stretches a player crosses on foot, with no jump: low beams to crouch under, a
/// platform that docks flush with both edges of a gap, a bridge that swings into line over a
/// gap, and tiles that fade away underfoot. Where a platform or a bridge must be waited for, the
/// waypoint before it holds the player until it is there; each waits long enough at the edge
/// for a walking player to get on and across.
/// </summary>
internal sealed class FootCrossings(TrackGround ground)
{
    /// <summary>Clears a crouching character (1 m) with room, stops a standing one (2 m).</summary>
    private const float RoofHeight = 1.5f;

    private const float RoofThickness = 0.5f;
    private const float BeamDepth = 0.6f;
    private const float BeamSpacing = 1.4f;
    private const float WallThickness = 0.4f;

    /// <summary>Open ground before and after a tunnel's roof.</summary>
    private const float TunnelMouth = 1.5f;

    /// <summary>How far before an edge a player waits for the way across.</summary>
    private const float WaitBack = 1f;

    /// <summary>The crossings wait long enough for a player walking at this pace, in metres a second.</summary>
    private const float WalkingPace = 4f;

    /// <summary>Time a player needs on top of walking: seeing the platform arrive and setting off.</summary>
    private const float Reaction = 0.6f;

    /// <summary>A player sets off no later than this after the platform or bridge is there.</summary>
    private const float SetOffWithin = 0.35f;

    private const float DockClearance = 0.05f;
    private const float BridgeWidth = 2.6f;
    private const float BridgeThickness = 0.5f;
    private const float BridgeClearance = 0.1f;
    private const float PierWidth = 1.2f;
    private const float PierDepth = 14f;

    /// <summary>A swing bridge lies aside this long between its swings.</summary>
    private const float BridgeAsideSeconds = 1f;

    private static readonly Color BridgeColor = Color.FromBytes(120, 84, 60);

    /// <summary>The bridge counts as in line within half a degree (the real part of its turn's quaternion).</summary>
    private static readonly float AlignedW = MathF.Cos(0.25f * MathF.PI / 180f);

    private readonly Material bridge = new(BridgeColor, "Swing bridge");

    private TrackPaint Paint => ground.Paint;

    private static float WalkingSeconds(float distance) => (distance / WalkingPace) + Reaction;

    /// <summary>Ground under a row of low beams between walls, to crouch through.</summary>
    public Vector3 Tunnel(StretchStart stretch, CourseStep step)
    {
        var start = stretch.At;
        var length = step.Length;
        var width = stretch.Width;
        var parent = stretch.Stage.Piece.Transform;
        ground.Lay(start, length, width);
        var roofLength = length - (2f * TunnelMouth);
        var middle = start + TrackGround.Ahead(length / 2f);
        // Beams rather than a roof, so the camera behind still sees the crouching player between them;
        // they stand closer than a player looking ahead sees, so nobody stands up between two.
        var beams = (int)MathF.Floor(roofLength / BeamSpacing);
        var first = middle - TrackGround.Ahead((beams - 1) * BeamSpacing / 2f);
        for (var i = 0; i < beams; i++)
        {
            var beam = TrackBlocks.Box("Low beam", parent, first + new Vector3(0f, RoofHeight + (RoofThickness / 2f), i * BeamSpacing), new Vector3(width + (2f * WallThickness), RoofThickness, BeamDepth), Paint.Walls);
            ContentBlocks.Fading(beam, [beam]);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TrackBlocks.Box("Tunnel wall", parent, middle + new Vector3(side * ((width + WallThickness) / 2f), RoofHeight / 2f, 0f), new Vector3(WallThickness, RoofHeight, roofLength), Paint.Walls);
        }

        CoinPickups.CoinAt(parent, middle + new Vector3(0f, CoinPickups.CoinHeight, 0f));
        stretch.Stage.Route.Then(start + TrackGround.Ahead(length - TrackGround.LandingIn), Move.Run, stretch.Spread);
        return start + TrackGround.Ahead(length);
    }

    /// <summary>A platform docking at both edges of the gap, waiting at each long enough to be walked on or off.</summary>
    public Vector3 Shuttle(StretchStart stretch, CourseStep step)
    {
        var edge = stretch.At;
        var half = PlatformObstacles.MovingPlatformSize.Z / 2f;
        var near = edge + TrackGround.Ahead(half + DockClearance);
        var far = edge + TrackGround.Ahead(step.Gap - half - DockClearance);
        var mover = PlatformObstacles.MovingPlatform(stretch.Stage.Piece.Transform, [near, far]);
        mover.moveDuration = step.Seconds;

        // Back and forth, it waits this at the end of each leg and again at the start of the next.
        mover.waitingTime = WalkingSeconds(WaitBack + half + TrackGround.LandingIn) / 2f;
        var deck = mover.target!;

        var wait = stretch.Stage.Route.Then(edge - TrackGround.Ahead(WaitBack), Move.Run);
        RouteHolds.Wait(wait, () => RouteHolds.IsAt(deck, near), SetOffWithin);
        var ride = stretch.Stage.Route.Then(ContentBlocks.Anchor("Deck point", deck, deck.Position).Transform, Move.Run, TrackGround.DeckSpread);
        RouteHolds.Wait(ride, () => RouteHolds.IsAt(deck, far), SetOffWithin);
        return ground.LandAcrossGap(stretch, edge + TrackGround.Ahead(step.Gap), step.Length, Move.Run);
    }

    /// <summary>A bridge on a pier in the gap's middle, lying in line with the track, then swinging across it and back.</summary>
    public Vector3 SwingBridge(StretchStart stretch, CourseStep step)
    {
        var edge = stretch.At;
        var pivot = edge + TrackGround.Ahead(step.Gap / 2f);
        var root = ContentBlocks.Anchor("Swing bridge", stretch.Stage.Piece.Transform, pivot);
        TrackBlocks.Shape("Pier", root.Transform, Mesh.Cylinder, pivot - new Vector3(0f, BridgeThickness + (PierDepth / 2f), 0f), new Vector3(PierWidth, PierDepth / 2f, PierWidth), Paint.Walls);

        var deck = ContentBlocks.Anchor("Bridge", root.Transform, pivot);
        deck.AddComponent<Rigidbody>().IsKinematic = true;
        var size = new Vector3(BridgeWidth, BridgeThickness, step.Gap - (2f * BridgeClearance));
        var under = new Vector3(0f, -BridgeThickness / 2f, 0f);
        ContentBlocks.SolidBox(deck, size, under);
        var shape = TrackBlocks.Shape("Planks", deck.Transform, Mesh.Cube, pivot + under, size, bridge);
        shape.GetComponent<MeshRenderer>()!.IsStatic = false;

        var crossing = WalkingSeconds(WaitBack + step.Gap + TrackGround.LandingIn);
        var swing = root.AddComponent<RotatingPart>();
        swing.target = deck.Transform;
        swing.rotationPoints.Add(Vector3.Zero);
        swing.rotationPoints.Add(new Vector3(0f, 90f, 0f));
        swing.moveDuration = step.Seconds / 2f;
        swing.ease = Ease.InOutSine;

        // Back and forth, it waits each of these twice in a row.
        swing.waitTimeStart = crossing / 2f;
        swing.waitTimeEnd = BridgeAsideSeconds / 2f;

        var planks = deck.Transform;
        var wait = stretch.Stage.Route.Then(edge - TrackGround.Ahead(WaitBack), Move.Run);
        RouteHolds.Wait(wait, () => MathF.Abs(planks.LocalRotation.W) >= AlignedW, SetOffWithin);
        return ground.LandAcrossGap(stretch, edge + TrackGround.Ahead(step.Gap), step.Length, Move.Run);
    }

    /// <summary>A tile flush with the ground, fading away soon after the player steps on it and coming back later.</summary>
    public Vector3 FadingTile(StretchStart stretch, CourseStep step)
    {
        var start = stretch.At;
        var tile = PlatformObstacles.FadingPlatform(stretch.Stage.Piece.Transform, start + TrackGround.Ahead(step.Length / 2f));
        tile.animationDuration = step.Seconds;
        return start + TrackGround.Ahead(step.Length);
    }
}
