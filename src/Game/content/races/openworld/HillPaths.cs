using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Obstacles;
using Move = Game.Bots.BotsController.MovementType;
using Point = Game.Bots.BotsController.Point;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// Lays the ways between the hill's terraces (ramps, stairs, ladders, jump pads, bridges and
/// drops off an edge) and writes each into the bots' waypoint graph as it is laid, so the graph
/// follows the ground a player walks. Each way adds the points at its two ends; the ground
/// before and after is the caller's.
/// </summary>
internal sealed class HillPaths(Transform root, TrackPaint paint, RouteGraph route)
{
    private const float RampThickness = 0.6f;
    private const float StepRise = 0.25f;
    private const float DeckThickness = 0.4f;
    private const float RailHeight = 1f;
    private const float RailThickness = 0.2f;
    private const float PostSize = 0.5f;
    private const float PostSpacing = 3f;
    private const float LadderFootDistance = 1f;
    private const float LadderTopDistance = 0.9f;

    /// <summary>How high above the landing a bot's bounce off a pad rises.</summary>
    private const float PadApex = 2.5f;

    /// <summary>How far round a point bots may pick their spot, on open ground.</summary>
    private static readonly Vector3 OpenGround = new(2.5f, 0f, 2.5f);

    private readonly Material bridgeDeck = new(Color.FromBytes(196, 140, 92), "Bridge deck");

    public RouteGraph Route => route;

    public Transform Root => root;

    /// <summary>Walks on over open ground to <paramref name="at"/>; <paramref name="spread"/> false keeps bots to the spot itself.</summary>
    public Point RunTo(Vector3 at, bool spread = true) => route.Then(at, Move.Run, spread ? OpenGround : default);

    /// <summary>Steps off an edge at <paramref name="edge"/> and drops onto the ground at <paramref name="below"/>.</summary>
    public Point Drop(Vector3 edge, Vector3 below)
    {
        route.Then(edge, Move.Run);
        return route.Then(below, Move.Fall);
    }

    /// <summary>A ramp whose top surface runs straight from the middle of one end, <paramref name="from"/>, to the middle of the other, <paramref name="to"/>.</summary>
    public Point Ramp(Vector3 from, Vector3 to, float width, Material? material = null)
    {
        var along = to - from;
        var rotation = Transform.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var centre = ((from + to) / 2f) - (normal * (RampThickness / 2f));
        var ramp = TrackBlocks.Box("Ramp", root, centre, new Vector3(width, RampThickness, along.Length()), material ?? paint.Walls);
        ramp.Transform.Rotation = rotation;
        route.Then(from, Move.Run);
        return route.Then(to, Move.Run);
    }

    /// <summary>
    /// Stairs climbing towards +Z from the middle of their bottom step's front edge,
    /// <paramref name="foot"/>, to the middle of their top step's back edge, <paramref name="top"/>,
    /// in risers a player walks up without a jump.
    /// </summary>
    public Point Stairs(Vector3 foot, Vector3 top, float width)
    {
        var rise = top.Y - foot.Y;
        var steps = Math.Max(1, (int)MathF.Round(rise / StepRise));
        var tread = (top.Z - foot.Z) / steps;
        for (var i = 0; i < steps; i++)
        {
            var height = rise * (i + 1) / steps;
            var centre = new Vector3(foot.X, foot.Y + (height / 2f) - 0.1f, foot.Z + ((i + 0.5f) * tread));
            var material = (i & 1) == 0 ? paint.Walls : paint.Trim;
            TrackBlocks.Box("Step", root, centre, new Vector3(width, height + 0.2f, tread), material);
        }

        route.Then(foot, Move.Run);
        return route.Then(top, Move.Run);
    }

    /// <summary>A ladder up a south-facing cliff whose face's foot is centred on <paramref name="faceFoot"/>, <paramref name="height"/> metres to the ground above.</summary>
    public Point Ladder(Vector3 faceFoot, float height)
    {
        RaceLadders.Build(root, faceFoot, height, paint);
        route.Then(faceFoot - new Vector3(0f, 0f, LadderFootDistance), Move.Run);
        return route.Then(faceFoot + new Vector3(0f, height, LadderTopDistance), Move.Ladder);
    }

    /// <summary>A jump pad on the ground at <paramref name="pad"/> that throws the player up onto the ground at <paramref name="landing"/>.</summary>
    public Point JumpPad(Vector3 pad, Vector3 landing)
    {
        JumpPads.JumpPad(root, pad);
        route.Then(pad, Move.Run);
        return route.Then(landing, Move.Trampoline, OpenGround, PadApex);
    }

    /// <summary>A level bridge with rails from the ground's edge at <paramref name="from"/> to the edge at <paramref name="to"/>.</summary>
    public Point Bridge(Vector3 from, Vector3 to, float width)
    {
        var along = to - from;
        var rotation = Transform.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var length = along.Length();
        var deck = TrackBlocks.Box("Bridge", root, ((from + to) / 2f) - new Vector3(0f, DeckThickness / 2f, 0f), new Vector3(width, DeckThickness, length), bridgeDeck);
        deck.Transform.Rotation = rotation;
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        var edge = (width - RailThickness) / 2f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var rail = TrackBlocks.Box("Rail", root, ((from + to) / 2f) + (side * sign * edge) + new Vector3(0f, RailHeight, 0f), new Vector3(RailThickness, RailThickness, length), paint.Arches);
            rail.Transform.Rotation = rotation;
            var posts = (int)MathF.Ceiling(length / PostSpacing);
            for (var i = 0; i <= posts; i++)
            {
                var at = Vector3.Lerp(from, to, (float)i / posts) + (side * sign * edge);
                TrackBlocks.Box("Post", root, at + new Vector3(0f, RailHeight / 2f, 0f), new Vector3(PostSize, RailHeight + 0.2f, PostSize), paint.Arches);
            }
        }

        route.Then(from, Move.Run);
        return route.Then(to, Move.Run);
    }
}
