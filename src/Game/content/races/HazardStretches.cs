using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Effects;
using Game.Modes;
using Game.Obstacles;
using Move = Game.Bots.BotsController.MovementType;
using Game.Content.Art;

namespace Game.Content.Races;

/// <summary>
/// Lays the hard race's hazards: pistons punching across the way, a bar swinging across it, a
/// bar spinning over it, pits of lava and electrified troughs to jump, balls rolling across
/// from the side into a sink, and stones that fade away once landed on. The character stands
/// its ground against a push, so every moving hazard carries a deadly sting on its striking
/// part: touching it ends the attempt. Where a hazard's timing decides when to pass, the
/// waypoint before it holds the player until the way clears.
/// </summary>
internal sealed class HazardStretches(TrackGround ground)
{
    /// <summary>How far before a hazard's reach a player waits: a capsule's radius and a margin.</summary>
    private const float WaitBack = 1.3f;

    /// <summary>A player sets off no later than this after a hazard has cleared the way.</summary>
    private const float SetOffWithin = 0.3f;

    private const float RamSize = 1.6f;
    private const float PistonRestClearance = 0.1f;

    /// <summary>How far past the far edge an extended ram reaches.</summary>
    private const float PunchOverhang = 0.6f;

    private const float ArmPivotAt = 2.5f;

    /// <summary>How high the swinging and spinning bars sweep, and how thick they are.</summary>
    private const float ArmHeight = 0.9f;
    private const float BarThickness = 0.5f;

    /// <summary>How far outside the ground an arm's post stands.</summary>
    private const float ArmPostOut = 0.35f;

    /// <summary>How far inside the ground's edge the way passes a spinner's post: as far from the post as it can.</summary>
    private const float SpinnerLaneEdge = 0.6f;

    /// <summary>How far off its lane a player may pass a spinner.</summary>
    private const float SpinnerLaneSlack = 0.4f;

    /// <summary>How far before its waiting point the way to a spinner lines up with the lane, so the player waits on the lane.</summary>
    private const float SpinnerLineUp = 4.4f;

    /// <summary>A spinner's bar and a character's capsule clear each other by this much: half the bar and the capsule's radius.</summary>
    private const float SpinnerClearance = 0.75f;

    private const float LavaDepth = 2.5f;
    private const float TroughDepth = 1f;
    private const float SparkInterval = 0.3f;

    private const float ChuteLength = 6.5f;
    private const float ChuteWidth = 2.4f;
    private const float RailHeight = 0.5f;

    /// <summary>How far up the chute the balls are watched for: a ball further up cannot reach the way before a player has crossed it.</summary>
    private const float BallWatchUpChute = 4.2f;

    private const float BallWatchPastTrack = 1f;

    /// <summary>A ball is gone this long after it appears, wherever it has rolled.</summary>
    private const float BallLifetime = 8f;

    /// <summary>How far a sting reaches past the part it is on.</summary>
    private const float StingMargin = 0.1f;

    /// <summary>A ball appears every three to four and a half seconds: always a gap to cross in.</summary>
    private static readonly Vector2 BallDelay = new(3f, 4.5f);

    private static readonly Vector3 Downhill = Vector3.Normalize(new Vector3(1f, -0.25f, 0f));
    private static readonly Vector3 StoneSpread = new(1f, 0f, 0.6f);
    private static readonly Color LavaColor = Color.FromBytes(255, 110, 20);

    /// <summary>A turning part counts as at a rotation within half a degree.</summary>
    private static readonly float InLine = MathF.Cos(0.25f * MathF.PI / 180f);

    private static readonly Template RollingBall = RollingObstacles.RollingBall(Downhill);

    /// <summary>
    /// A rolling ball with a deadly sting on its own object, where the trigger moves with the
    /// rolling body. It rolls inside a holder that is gone after a while, taking along a ball
    /// that strayed from the sink.
    /// </summary>
    private static readonly Template DeadlyBall = new("Deadly ball", holder =>
    {
        var ball = RollingBall.Instantiate(holder.Transform);
        var sting = ball.AddComponent<SphereCollider>();
        sting.Radius = 0.5f + StingMargin;
        sting.IsTrigger = true;
        ball.AddComponent<DeadlyZone>();
        EngineObject.Destroy(holder, BallLifetime);
    });

    private readonly Material lava = SurfaceMaterials.Lava(LavaColor, "Lava");
    private int pistons;

    private TrackPaint Paint => ground.Paint;

    /// <summary>A deadly box <paramref name="size"/> big (in <paramref name="part"/>'s units) at <paramref name="centre"/> on a moving part.</summary>
    private static void Sting(Transform part, Vector3 centre, Vector3 size)
    {
        var sting = ContentBlocks.Child("Sting", part, Vector3.Zero);
        ContentBlocks.TriggerBox(sting, size, centre);
        sting.AddComponent<DeadlyZone>();
    }

    private static bool IsTurnedTo(Transform turned, Quaternion rotation) => MathF.Abs(Quaternion.Dot(turned.LocalRotation, rotation)) >= InLine;

    /// <summary>Ground <paramref name="length"/> long from the stretch's start; returns the middle of it.</summary>
    private Vector3 Stretch(StretchStart stretch, float length)
    {
        ground.Lay(stretch.At, length, stretch.Width);
        return stretch.Ahead(length / 2f);
    }

    /// <summary>The way on to the far end of the ground <paramref name="length"/> long; returns where it ends.</summary>
    private static Vector3 RunOn(StretchStart stretch, float length)
    {
        var end = stretch.Ahead(length);
        stretch.Stage.Route.Then(end - TrackGround.Ahead(TrackGround.LandingIn), Move.Run, stretch.Spread);
        return end;
    }

    /// <summary>A piston beside the middle of the ground, from alternate sides, punching right across it.</summary>
    public Vector3 Piston(StretchStart stretch, CourseStep step)
    {
        var middle = Stretch(stretch, step.Length);
        var half = stretch.Width / 2f;
        var side = (pistons++ & 1) == 0 ? -1f : 1f;
        var floor = middle + new Vector3(side * (half + RamSize + PistonRestClearance), 0f, 0f);
        var facing = Euler.ToQuaternion(0f, side < 0f ? 90f : -90f, 0f);
        var punch = TurningObstacles.Piston(stretch.Stage.Piece.Transform, floor, facing, stretch.Width + RamSize + PistonRestClearance + PunchOverhang);
        punch.delay = step.Seconds;
        TrackBlocks.Shape("Piston stand", stretch.Stage.Piece.Transform, Mesh.Cube, floor + new Vector3(side * 0.3f, -0.6f, 0f), new Vector3(RamSize + 1.6f, 1.2f, 2.4f), Paint.Walls);

        CoinPickups.CoinAt(stretch.Stage.Piece.Transform, middle + new Vector3(0f, CoinPickups.CoinHeight, 0f));
        var ram = punch.target!;
        Sting(ram, new Vector3(0f, 1f, RamSize / 2f), new Vector3(RamSize + StingMargin));
        var wait = stretch.Stage.Route.Then(middle - TrackGround.Ahead((RamSize / 2f) + WaitBack), Move.Run);
        RouteHolds.Wait(wait, () => RouteHolds.IsAtLocal(ram, Vector3.Zero), SetOffWithin);
        return RunOn(stretch, step.Length);
    }

    /// <summary>A bar on a post beside the ground, lying aside along the way, then swinging right across it and back.</summary>
    public Vector3 SweepingArm(StretchStart stretch, CourseStep step)
    {
        var start = stretch.At;
        Stretch(stretch, step.Length);
        var half = stretch.Width / 2f;
        var pivot = start + new Vector3(-(half + ArmPostOut), 0f, ArmPivotAt);
        var length = stretch.Width + (2f * ArmPostOut);
        var arm = TurningObstacles.SwingingArm(stretch.Stage.Piece.Transform, pivot, length, -90f, 0f);
        arm.moveDuration = step.Seconds / 2f;

        // Lying aside it waits this twice in a row: long enough to run past all it sweeps.
        arm.waitTimeStart = 0.9f;
        arm.waitTimeEnd = 0.3f;
        TrackBlocks.Shape("Arm stand", stretch.Stage.Piece.Transform, Mesh.Cube, pivot - new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Paint.Walls);

        var bar = arm.target!;
        Sting(bar, new Vector3(length / 2f, ArmHeight, 0f), new Vector3(length, BarThickness + StingMargin, BarThickness + StingMargin));
        var aside = Euler.ToQuaternion(arm.rotationPoints[0]);
        var wait = stretch.Stage.Route.Then(new Vector3(start.X, start.Y, pivot.Z - WaitBack - 0.7f), Move.Run);
        RouteHolds.Wait(wait, () => IsTurnedTo(bar, aside), SetOffWithin);
        return RunOn(stretch, step.Length);
    }

    /// <summary>
    /// A bar reaching nearly across the ground both ways, spinning about a post in its middle.
    /// The way passes beside the post where the bar's sweep moves along with the player, and a
    /// player there sets off just as one end of the bar has swept past: the other end comes round
    /// behind them, and at a turn of five seconds or more they are past the post by then.
    /// </summary>
    public Vector3 Spinner(StretchStart stretch, CourseStep step)
    {
        var hub = Stretch(stretch, step.Length);
        var reach = (stretch.Width / 2f) - 0.1f;
        var spinner = TurningObstacles.Spinner(stretch.Stage.Piece.Transform, hub, reach, 360f / step.Seconds);
        var offset = (stretch.Width / 2f) - SpinnerLaneEdge;
        var inner = offset - SpinnerLaneSlack;
        var chord = MathF.Sqrt((reach * reach) - (inner * inner)) + SpinnerClearance;
        var lane = hub.X - offset;
        var bar = spinner.Transform;
        Sting(bar, new Vector3(0f, ArmHeight, 0f), new Vector3(2f * reach, BarThickness + StingMargin, BarThickness + StingMargin));
        var waitAt = hub.Z - chord - 0.6f;
        stretch.Stage.Route.Then(new Vector3(lane, hub.Y, waitAt - SpinnerLineUp), Move.Run);
        var wait = stretch.Stage.Route.Then(new Vector3(lane, hub.Y, waitAt), Move.Run);
        RouteHolds.Wait(wait, () => HasSweptPast(bar, hub, lane, chord), 0.15f);
        stretch.Stage.Route.Then(new Vector3(lane, hub.Y, hub.Z + chord + 0.8f), Move.Run);
        return RunOn(stretch, step.Length);
    }

    /// <summary>Whether the spinning bar's line crosses the lane at <paramref name="lane"/> (an X) ahead of the sweep it reaches, or not at all.</summary>
    private static bool HasSweptPast(Transform bar, Vector3 hub, float lane, float chord)
    {
        var along = Vector3.Transform(Vector3.UnitX, bar.Rotation);
        if (MathF.Abs(along.X) < 0.001f)
        {
            return true;
        }

        var crossing = hub.Z + ((lane - hub.X) / along.X * along.Z);
        return crossing > hub.Z + chord;
    }

    /// <summary>A gap over a pit of lava that kills what falls in.</summary>
    public Vector3 LavaJump(StretchStart stretch, CourseStep step)
    {
        var edge = stretch.At;
        var landing = edge + new Vector3(0f, step.Rise, step.Gap);
        var surface = new Vector3(edge.X, MathF.Min(edge.Y, landing.Y) - LavaDepth, edge.Z + (step.Gap / 2f));
        var size = new Vector3(stretch.Width + 2f, 0.2f, step.Gap);
        TrackBlocks.Shape("Lava", stretch.Stage.Piece.Transform, Mesh.Cube, surface, size, lava);
        var embers = Bursts.Emitter(EffectLooks.Embers, stretch.Stage.Piece.Transform, surface + new Vector3(0f, 0.15f, 0f));
        embers.Settings = embers.Settings with { SpawnExtents = new Vector3(size.X / 2f, 0f, size.Z / 2f) };
        TrackBlocks.Trigger("Lava heat", stretch.Stage.Piece.Transform, surface + new Vector3(0f, 0.6f, 0f), size with { Y = 1.6f }).AddComponent<DeadlyZone>();
        return ground.LandAcrossGap(stretch, landing, step.Length, Move.Jump, MathF.Max(step.Rise, 0f) + TrackGround.JumpApex);
    }

    /// <summary>A gap over a trough whose floor sparks with deadly electricity while the stage is current.</summary>
    public Vector3 ElectricJump(StretchStart stretch, CourseStep step)
    {
        var edge = stretch.At;
        var floor = ElectricFloors.Floor(stretch.Stage.Piece.Transform, edge + new Vector3(0f, -TroughDepth, step.Gap / 2f), new Vector2(stretch.Width, step.Gap));
        floor.spawnInterval = SparkInterval;
        stretch.Stage.Rules.allElectricity.Add(floor);
        return ground.LandAcrossGap(stretch, edge + TrackGround.Ahead(step.Gap), step.Length, Move.Jump, TrackGround.JumpApex);
    }

    /// <summary>
    /// Ground with a chute at its left down which balls roll right across it into a sink at its
    /// right, one every few seconds while the stage is current. The player waits until no ball
    /// is near the way.
    /// </summary>
    public Vector3 BallLane(StretchStart stretch, CourseStep step)
    {
        var middle = Stretch(stretch, step.Length);
        var half = stretch.Width / 2f;
        var parent = stretch.Stage.Piece.Transform;
        var chute = middle - new Vector3(half + (ChuteLength / 2f), 0f, 0f);
        TrackBlocks.Box("Chute", parent, chute - new Vector3(0f, 0.3f, 0f), new Vector3(ChuteLength, 0.6f, ChuteWidth + 0.4f), Paint.Walls);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TrackBlocks.Box("Chute rail", parent, chute + new Vector3(0f, RailHeight / 2f, side * ((ChuteWidth / 2f) + 0.1f)), new Vector3(ChuteLength, RailHeight, 0.2f), Paint.Arches);
        }

        var drop = chute - new Vector3((ChuteLength / 2f) - 1f, -RollingObstacles.BallDiameter / 2f, 0f);
        var dropper = RollingObstacles.BallDropper(parent, [drop], Downhill);
        dropper.objectsPrefabs.Clear();
        dropper.objectsPrefabs.Add(DeadlyBall);
        dropper.delay = BallDelay;
        stretch.Stage.Piece.onStart += () => dropper.SetActive(true);
        stretch.Stage.Piece.onEnd += () => dropper.SetActive(false);
        RollingObstacles.Sink(parent, middle + new Vector3(half + 2.5f, 1.5f, 0f), new Vector3(5f, 5f, ChuteWidth + 2f));

        var from = -half - BallWatchUpChute;
        var to = half + BallWatchPastTrack;
        var watched = new Vector3(middle.X + ((from + to) / 2f), middle.Y + (RollingObstacles.BallDiameter / 2f), middle.Z);
        var radius = (to - from) / 2f;
        var near = new Collider[16];
        CoinPickups.CoinAt(parent, middle + new Vector3(0f, CoinPickups.CoinHeight, 0f));
        var wait = stretch.Stage.Route.Then(middle - TrackGround.Ahead((ChuteWidth / 2f) + WaitBack), Move.Run);
        RouteHolds.Wait(wait, () => !IsBallWithin(watched, radius, near));
        return RunOn(stretch, step.Length);
    }

    private static bool IsBallWithin(Vector3 centre, float radius, Collider[] near)
    {
        var count = Physics.OverlapSphere(centre, radius, near);
        for (var i = 0; i < count; i++)
        {
            if (near[i].CompareTag(ObstacleTags.Ball))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A gap onto a stone that fades away soon after it is landed on.</summary>
    public Vector3 FadingHop(StretchStart stretch, CourseStep step)
    {
        var edge = stretch.At;
        PlatformObstacles.FadingPlatform(stretch.Stage.Piece.Transform, edge + TrackGround.Ahead(step.Gap + (step.Length / 2f)));
        stretch.Stage.Route.Then(edge + TrackGround.Ahead(step.Gap + TrackGround.LandingIn), Move.Jump, StoneSpread, TrackGround.JumpApex);
        return edge + TrackGround.Ahead(step.Gap + step.Length);
    }
}
