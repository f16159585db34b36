using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Bots;
using Game.Content.Races;
using Game.Content.Races.OpenWorld;
using Move = Game.Bots.BotsController.MovementType;
using Point = Game.Bots.BotsController.Point;

namespace Game.Content.Collect;

/// <summary>
/// The walkable frame of a collect race's open map: a square grid of waypoints
/// <see cref="Spacing"/> metres apart over flat ground, each linked both ways to its neighbours,
/// with props standing in the cells between them (so the ways along the grid stay clear), and
/// raised perches in some cells: a block climbed by a ladder, launched onto from a jump pad or
/// walked up a ramp, left by dropping off its far side. The grid's points are where the
/// characters may stand, and the perches' tops; the bots and the play-through driver walk the
/// same graph.
/// </summary>
internal sealed class CollectMap
{
    public const float Spacing = 12f;

    /// <summary>How much of a perch's cell its block takes, across and deep.</summary>
    public const float PerchSize = 5f;

    /// <summary>How far before a perch its ramp begins: clear of the way along the grid south of it.</summary>
    private const float RampRun = 3.5f;

    /// <summary>How far round a ground point bots may pick their spot.</summary>
    private static readonly Vector3 GroundSpread = new(3f, 0f, 3f);

    private readonly Point?[,] nodes;
    private readonly bool[,] takenCells;
    private readonly HillPaths paths;
    private readonly RouteGraph route;

    /// <summary>A map of <paramref name="side"/> by <paramref name="side"/> points centred on the origin, written into <paramref name="graph"/>.</summary>
    public CollectMap(Transform root, TrackPaint paint, BotsController graph, int side)
    {
        Side = side;
        Root = root;
        Paint = paint;
        route = new RouteGraph(graph, ContentBlocks.Anchor("Waypoints", root, Vector3.Zero).Transform);
        paths = new HillPaths(root, paint, route);
        nodes = new Point?[side, side];
        takenCells = new bool[side - 1, side - 1];
        for (var column = 0; column < side; column++)
        {
            for (var row = 0; row < side; row++)
            {
                nodes[column, row] = route.Add(NodeAt(column, row), Move.Run, GroundSpread);
            }
        }
    }

    public int Side { get; }

    public Transform Root { get; }

    public TrackPaint Paint { get; }

    /// <summary>Metres from the middle of the map to its outermost points.</summary>
    public float HalfSpan => (Side - 1) * Spacing / 2f;

    /// <summary>Where the characters may be placed: ground points and the perches' tops.</summary>
    public List<Transform> PlacementPoints { get; } = [];

    public Vector3 NodeAt(int column, int row) => new((column * Spacing) - HalfSpan, 0f, (row * Spacing) - HalfSpan);

    /// <summary>The middle of the cell whose south-west corner is point (<paramref name="column"/>, <paramref name="row"/>).</summary>
    public Vector3 CellCentre(int column, int row) => NodeAt(column, row) + new Vector3(Spacing / 2f, 0f, Spacing / 2f);

    /// <summary>The point (<paramref name="column"/>, <paramref name="row"/>); null where it was taken away.</summary>
    public Point? Node(int column, int row) => nodes[column, row];

    /// <summary>Takes point (<paramref name="column"/>, <paramref name="row"/>) off the grid, for something that stands on it (a pond); call before <see cref="LinkGrid"/>.</summary>
    public void RemoveNode(int column, int row)
    {
        var node = nodes[column, row]!;
        route.Controller.points.Remove(node);
        nodes[column, row] = null;
        for (var c = Math.Max(column - 1, 0); c < Math.Min(column + 1, Side - 1); c++)
        {
            for (var r = Math.Max(row - 1, 0); r < Math.Min(row + 1, Side - 1); r++)
            {
                takenCells[c, r] = true;
            }
        }
    }

    /// <summary>Links every point both ways to its neighbours along the grid.</summary>
    public void LinkGrid()
    {
        for (var column = 0; column < Side; column++)
        {
            for (var row = 0; row < Side; row++)
            {
                if (column + 1 < Side)
                {
                    LinkBoth(nodes[column, row], nodes[column + 1, row]);
                }

                if (row + 1 < Side)
                {
                    LinkBoth(nodes[column, row], nodes[column, row + 1]);
                }
            }
        }
    }

    /// <summary>Lets characters stand on every other ground point, in a chequered pattern, where the points are there.</summary>
    public void PlaceOnGroundChequered()
    {
        for (var column = 0; column < Side; column++)
        {
            for (var row = 0; row < Side; row++)
            {
                if (((column + row) & 1) == 0 && nodes[column, row] is { } node)
                {
                    PlacementPoints.Add(node.transform);
                }
            }
        }
    }

    /// <summary>The middles of the cells no perch, pond or prop has taken yet, row by row.</summary>
    public List<Vector3> FreeCellCentres()
    {
        var centres = new List<Vector3>();
        for (var column = 0; column < Side - 1; column++)
        {
            for (var row = 0; row < Side - 1; row++)
            {
                if (!takenCells[column, row])
                {
                    centres.Add(CellCentre(column, row));
                }
            }
        }

        return centres;
    }

    /// <summary>
    /// A block <paramref name="height"/> metres high in cell (<paramref name="column"/>,
    /// <paramref name="row"/>) with a ladder up its south face; a character may stand on top.
    /// Returns the block, to be dressed.
    /// </summary>
    public GameObject LadderPerch(int column, int row, float height, Material material)
    {
        var (block, centre) = Perch(column, row, height, material);
        EnterFrom(column, row);
        var top = paths.Ladder(centre - new Vector3(0f, 0f, PerchSize / 2f), height);
        LinkFromGround(route.Controller.points[^2], column, row);
        LeaveBy(top, column, row, centre, height);
        return block;
    }

    /// <summary>A block in cell (<paramref name="column"/>, <paramref name="row"/>) with a jump pad before its south face that throws the player up onto it.</summary>
    public GameObject PadPerch(int column, int row, float height, Material material)
    {
        var (block, centre) = Perch(column, row, height, material);
        EnterFrom(column, row);
        var south = centre.Z - (PerchSize / 2f);
        var landing = paths.JumpPad(new Vector3(centre.X, 0f, south - 2f), new Vector3(centre.X, height, south + 1.5f));
        LinkFromGround(route.Controller.points[^2], column, row);
        LeaveBy(landing, column, row, centre, height);
        return block;
    }

    /// <summary>A block in cell (<paramref name="column"/>, <paramref name="row"/>) with a ramp up to its south edge.</summary>
    public GameObject RampPerch(int column, int row, float height, Material blockMaterial, Material rampMaterial)
    {
        var (block, centre) = Perch(column, row, height, blockMaterial);
        EnterFrom(column, row);
        var south = centre.Z - (PerchSize / 2f);
        var top = paths.Ramp(new Vector3(centre.X, 0f, south - RampRun), new Vector3(centre.X, height, south + 0.6f), 2.4f, rampMaterial);
        LinkFromGround(route.Controller.points[^2], column, row);
        LeaveBy(top, column, row, centre, height);
        return block;
    }

    private static void LinkBoth(Point? a, Point? b)
    {
        if (a is null || b is null)
        {
            return;
        }

        RouteGraph.Link(a, b);
        RouteGraph.Link(b, a);
    }

    private (GameObject Block, Vector3 Centre) Perch(int column, int row, float height, Material material)
    {
        takenCells[column, row] = true;
        var centre = CellCentre(column, row);
        var block = TrackBlocks.Box("Perch", Root, centre + new Vector3(0f, height / 2f, 0f), new Vector3(PerchSize, height, PerchSize), material);
        ContentBlocks.Fading(block, [block]);
        return (block, centre);
    }

    /// <summary>The way onto a perch starts from the south-west point of its cell.</summary>
    private void EnterFrom(int column, int row) => route.From(nodes[column, row]!);

    /// <summary>The foot of the way up is reached from both southern points of the cell (from the first as it was laid), and leads back to them.</summary>
    private void LinkFromGround(Point foot, int column, int row)
    {
        if (nodes[column, row] is { } west)
        {
            RouteGraph.Link(foot, west);
        }

        LinkBoth(foot, nodes[column + 1, row]);
    }

    /// <summary>From the way up's top to the middle of the perch, where a character may stand, then off its north edge down to the ground and on to the northern points.</summary>
    private void LeaveBy(Point arrival, int column, int row, Vector3 centre, float height)
    {
        route.From(arrival);
        var middle = route.Then(centre + new Vector3(0f, height, 0f), Move.Run);
        PlacementPoints.Add(middle.transform);
        var north = centre.Z + (PerchSize / 2f);
        var drop = paths.Drop(new Vector3(centre.X, height, north - 0.5f), new Vector3(centre.X, 0f, north + 2f));
        if (nodes[column, row + 1] is { } west)
        {
            RouteGraph.Link(drop, west);
        }

        if (nodes[column + 1, row + 1] is { } east)
        {
            RouteGraph.Link(drop, east);
        }
    }
}
