using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes;
using Game.Monetisation;
using Game.Obstacles;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races.Generated;

/// <summary>
/// Makes the piece templates a generated track is chained from. Each piece is one stage along
/// its own +Z: a square pad centred on its origin with the numbered start plate in the middle,
/// then its course; its snap point is the centre of where the next piece's pad goes, square so
/// that the next piece may turn either way. Its ad checkpoint lies at the end of the course and
/// its end trigger at the edge of the next pad, before the next plate. Its waypoint graph runs
/// from its plate over the course to the snap point, where the next plate will be, so bots
/// walk onto it. Under the snap point an end cap closes the track while nothing follows: a
/// plain pad, or the finish.
/// </summary>
/// <remarks>
/// The generator builds each piece under its container before moving it into place, so the
/// container must stand at the world's origin unturned: the pieces are laid in world positions
/// that are their own local ones there.
/// </remarks>
internal sealed class PieceTemplates(TrackPaint paint)
{
    /// <summary>The side of the square pad every piece starts on.</summary>
    public const float PadSize = 8f;

    /// <summary>The ad checkpoint lies this far before the course's end, the end trigger this far past it.</summary>
    public const float AdCheckpointBefore = 1.5f;

    public const float EndPast = 0.75f;

    private const float ArchAhead = 2f;
    private const float BushInset = 0.8f;
    private const float Thickness = 1.2f;
    private const float TriggerHeight = 3f;
    private const float FinishLength = 16f;
    private const float FinishWidth = 10f;
    private const float PillarSize = 2.6f;
    /// <summary>Long enough for every pillar to stand in the meadow, however high its pad.</summary>
    private const float PillarHeight = MeadowScenery.Depth + 14f;

    private static readonly Vector3 PlateSpread = new(3f, 0f, 3f);

    private static readonly Color BushGreen = Color.FromBytes(58, 150, 64);
    private static readonly Color BushBlossom = Color.FromBytes(246, 120, 160);

    private readonly Material pillar = new(paint.Look.Walls, "Pillar");
    private readonly Material bush = new(BushGreen, "Bush");
    private readonly Material blossom = new(BushBlossom, "Bush blossom");

    /// <summary>The template of stage <paramref name="number"/>, running <paramref name="plan"/>'s course.</summary>
    public Template Stage(int number, StagePlan plan) => new("Stage " + number, root => Build(root, number, plan, isFinish: false));

    /// <summary>Like <see cref="Stage"/>, with the finish as its end cap: the piece to end a track with.</summary>
    public Template FinalStage(int number, StagePlan plan) => new("Stage " + number, root => Build(root, number, plan, isFinish: true));

    private void Build(GameObject root, int number, StagePlan plan, bool isFinish)
    {
        var holder = root.Transform;
        var piece = root.AddComponent<MapPiece>();
        var pad = Pad(holder, Vector3.Zero, paint.NextPlatform());
        // The arch stands a little past the plate, out of the way of a player arriving from the side after a turn.
        var plate = StartPlates.Build(holder, Vector3.Zero, number, PadSize, paint, archAhead: ArchAhead);
        Bushes(holder);
        var rules = RegularStages.Bind(piece, plate, pad);
        rules.isOccludeNext = true;
        rules.activeNext = MapGenerationPlaymode.VisibleReach + 1;
        rules.activePrevious = 1;
        piece.onStart += root.AddComponent<StageCameraTurn>().Turn;

        var route = new RouteGraph(rules.botsController!, holder);
        route.Then(plate.Transform, Move.Run, PlateSpread);
        var course = new TrackBuilder(paint, holder, new Vector3(0f, 0f, PadSize / 2f));
        course.LayCourse(piece, rules, route, plan);

        var end = course.Cursor;
        var across = new Vector3(PadSize, TriggerHeight, 1f);
        var lift = new Vector3(0f, TriggerHeight / 2f, 0f);
        piece.adOnCheckpoint = TrackBlocks.Trigger("Ad checkpoint", holder, end + lift - Ahead(AdCheckpointBefore), across).AddComponent<AdOnCheckpoint>();
        piece.mapEnd = TrackBlocks.Trigger("End", holder, end + lift + Ahead(EndPast), across).AddComponent<MapEnd>();

        var snap = ContentBlocks.Anchor(MapGenerationPlaymode.SnapPointName, holder, end + Ahead(PadSize / 2f)).Transform;
        route.Then(snap.Position, Move.Run, PlateSpread);
        if (isFinish)
        {
            Finish(snap, end, route);
        }
        else
        {
            Pad(EndCap(snap), snap.Position, paint.NextPlatform());
        }
    }

    private static Vector3 Ahead(float distance) => new(0f, 0f, distance);

    private static Transform EndCap(Transform snap) => ContentBlocks.Anchor(MapGenerationPlaymode.EndCapName, snap, snap.Position).Transform;

    /// <summary>A square pad with its top centred on <paramref name="centre"/>, on a pillar reaching down to the meadow.</summary>
    private GameObject Pad(Transform parent, Vector3 centre, Material top)
    {
        var pad = TrackBlocks.Box("Ground", parent, centre - new Vector3(0f, Thickness / 2f, 0f), new Vector3(PadSize, Thickness, PadSize), top);
        TrackBlocks.Shape("Pillar", parent, Mesh.Cube, centre - new Vector3(0f, Thickness + (PillarHeight / 2f), 0f), new Vector3(PillarSize, PillarHeight, PillarSize), pillar);
        return pad;
    }

    /// <summary>A flowering bush in each near corner of the pad, clear of the way across it.</summary>
    private void Bushes(Transform parent)
    {
        var corner = (PadSize / 2f) - BushInset;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(side * corner, 0f, -corner);
            TrackBlocks.Shape("Bush", parent, Mesh.Sphere, foot + new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.9f, 1.2f), bush);
            TrackBlocks.Shape("Blossom", parent, Mesh.Sphere, foot + new Vector3(0.2f * side, 0.75f, 0.1f), new Vector3(0.35f, 0.3f, 0.35f), blossom);
        }
    }

    /// <summary>The finish ground from <paramref name="end"/> on, its line at the end trigger, and the bots' way off it.</summary>
    private void Finish(Transform snap, Vector3 end, RouteGraph route)
    {
        var cap = EndCap(snap);
        TrackBlocks.Box("Ground", cap, end + new Vector3(0f, -Thickness / 2f, FinishLength / 2f), new Vector3(FinishWidth, Thickness, FinishLength), paint.NextPlatform());
        TrackBlocks.Shape("Pillar", cap, Mesh.Cube, end + new Vector3(0f, -Thickness - (PillarHeight / 2f), FinishLength / 2f), new Vector3(PillarSize * 2f, PillarHeight, PillarSize * 2f), pillar);
        FinishLine.Build(cap, end + Ahead(EndPast), FinishWidth, paint);
        route.Then(end + Ahead(FinishLength - 2f), Move.Despawn);
    }
}
