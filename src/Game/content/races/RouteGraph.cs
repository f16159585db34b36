using System.Globalization;
using System.Numerics;
using Engine.Core;
using Game.Bots;

namespace Game.Content.Races;

/// <summary>
/// Writes one map piece's waypoint graph as its course is laid: each main point follows the one
/// before, so the first follower of every point is the way a player goes; a branch (a pit a bot
/// may fail into) hangs off a main point as a later follower.
/// </summary>
internal sealed class RouteGraph(BotsController controller, Transform holder)
{
    private BotsController.Point? last;

    /// <summary>The number in the id of the point added last; points taken away later leave their numbers unused.</summary>
    private int lastNumber;

    public BotsController Controller { get; } = controller;

    /// <summary>The main point added last; null before the first.</summary>
    public BotsController.Point? Last => last;

    /// <summary>Adds the next point of the way, at <paramref name="at"/> (moving with it when it moves).</summary>
    public BotsController.Point Then(Transform at, BotsController.MovementType move, Vector3 size = default, float power = 1f)
    {
        var point = NewPoint(at, move, size, power);
        last?.nextPointIDs.Add(point.id);
        last = point;
        return point;
    }

    public BotsController.Point Then(Vector3 at, BotsController.MovementType move, Vector3 size = default, float power = 1f) =>
        Then(ContentBlocks.Anchor("Waypoint", holder, at).Transform, move, size, power);

    /// <summary>Adds a point that follows none, at <paramref name="at"/>, and goes on from it: a node of an open map's graph, linked by <see cref="Link"/>.</summary>
    public BotsController.Point Add(Vector3 at, BotsController.MovementType move, Vector3 size = default)
    {
        last = NewPoint(ContentBlocks.Anchor("Waypoint", holder, at).Transform, move, size, 1f);
        return last;
    }

    /// <summary>Lets the way go from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Link(BotsController.Point from, BotsController.Point to) => from.nextPointIDs.Add(to.id);

    /// <summary>Goes on from <paramref name="point"/>, an earlier point: the next point added follows it after those that already do.</summary>
    public void From(BotsController.Point point) => last = point;

    /// <summary>Lets the way go on from the point added last to <paramref name="point"/>, an earlier one, and goes on from there: a detour rejoins the way, or the way closes a loop.</summary>
    public void JoinAt(BotsController.Point point)
    {
        last?.nextPointIDs.Add(point.id);
        last = point;
    }

    /// <summary>Adds a point only bots go to, as a later follower of <paramref name="from"/>, after the way on.</summary>
    public void Branch(BotsController.Point from, Vector3 at, BotsController.MovementType move, float power = 1f)
    {
        var point = NewPoint(ContentBlocks.Anchor("Waypoint", holder, at).Transform, move, default, power);
        from.nextPointIDs.Add(point.id);
    }

    private BotsController.Point NewPoint(Transform at, BotsController.MovementType move, Vector3 size, float power)
    {
        lastNumber = Math.Max(lastNumber, Controller.points.Count) + 1;
        var point = new BotsController.Point
        {
            id = "w" + lastNumber.ToString(CultureInfo.InvariantCulture),
            transform = at,
            movementType = move,
            size = size,
            power = power,
        };
        Controller.points.Add(point);
        return point;
    }
}
