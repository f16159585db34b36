using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races;

/// <summary>
/// The ground of a track, as every kind of stretch lays it: platforms with light strips along
/// their sides under one root, landings across gaps with their waypoints and coins, and the box
/// around all of it, which the fall volume lies under.
/// </summary>
internal sealed class TrackGround(TrackPaint paint, Transform root)
{
    /// <summary>A point on new ground lies this far past its near edge, and this far before its far edge.</summary>
    public const float LandingIn = 1.2f;

    /// <summary>How high above the higher end a bot's jump rises (a point's power).</summary>
    public const float JumpApex = 1.2f;

    public const float Thickness = 1.2f;

    /// <summary>How far off a moving deck's middle a bot may land on it.</summary>
    public static readonly Vector3 DeckSpread = new(1.5f, 0f, 1.5f);

    private const float TrimWidth = 0.22f;

    /// <summary>Ground shorter than this has its landing point only.</summary>
    private const float LongGround = 3.5f;

    /// <summary>From gaps this wide on, bots may fail a jump into the pit below.</summary>
    private const float PitGap = 3f;

    private const float PitDepth = 3f;
    private const float PitApex = 1.5f;

    private Vector3 lowest = new(float.MaxValue);
    private Vector3 highest = new(float.MinValue);

    public TrackPaint Paint => paint;

    /// <summary>The corner of the box around all ground laid so far with the lowest coordinates.</summary>
    public Vector3 Lowest => lowest;

    /// <summary>The corner of the box around all ground laid so far with the highest coordinates.</summary>
    public Vector3 Highest => highest;

    public static Vector3 Ahead(float distance) => new(0f, 0f, distance);

    /// <summary>A platform whose top's near edge is centred on <paramref name="start"/>, with light strips along its sides.</summary>
    public GameObject Lay(Vector3 start, float length, float across, float thickness = Thickness, Engine.Rendering.Material? material = null)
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

    /// <summary>Counts a block laid elsewhere as ground; returns the middle of its top.</summary>
    public Vector3 Cover(Transform block, Vector3 size)
    {
        var top = block.Position + new Vector3(0f, size.Y / 2f, 0f);
        var reach = MathF.Max(size.X, size.Z) / 2f;
        lowest = Vector3.Min(lowest, top - new Vector3(reach, size.Y, reach));
        highest = Vector3.Max(highest, top + new Vector3(reach, 0f, reach));
        return top;
    }

    /// <summary>
    /// New ground starting at <paramref name="landing"/>, reached from <paramref name="stretch"/>'s
    /// edge by <paramref name="move"/>, with a coin on the landing point; returns where it ends.
    /// </summary>
    public Vector3 LandAcrossGap(StretchStart stretch, Vector3 landing, float length, Move move, float power = 1f)
    {
        var edge = stretch.At;
        var route = stretch.Stage.Route;
        var gap = landing.Z - edge.Z;
        var takeOff = route.Last;
        Lay(landing, length, stretch.Width);
        var point = landing + Ahead(MathF.Min(LandingIn, length / 2f));
        route.Then(point, move, stretch.Spread, power);
        if (move == Move.Jump && gap >= PitGap && takeOff is not null)
        {
            route.Branch(takeOff, new Vector3((edge.X + landing.X) / 2f, MathF.Min(edge.Y, landing.Y) - PitDepth, edge.Z + (gap / 2f)), Move.JumpToPit, PitApex);
        }

        CoinPickups.CoinAt(stretch.Stage.Piece.Transform, point + new Vector3(0f, CoinPickups.CoinHeight, 0f));
        if (length >= LongGround)
        {
            route.Then(landing + Ahead(length - LandingIn), Move.Run, stretch.Spread);
        }

        return landing + Ahead(length);
    }
}
