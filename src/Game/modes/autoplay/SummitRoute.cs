using System.Numerics;
using Game.Bots;

namespace Game.Modes.Autoplay;

/// <summary>
/// The way up an open world to its summit: from the point nearest the player it searches the
/// world's navigation graph for the shortest way to the point nearest <see cref="Summit"/> and
/// walks it point by point. A player knocked off the way is planned for again from where it
/// stands. The way ends on the summit.
/// </summary>
public sealed class SummitRoute : IPilotRoute
{
    /// <summary>Feet this far below both ends of the move under way have fallen off it.</summary>
    private const float FallenBelow = 1.5f;

    private readonly NavigationSearch search;
    private readonly BotsController.Point? summitPoint;
    private readonly List<BotsController.Point> way = [];
    private int wayIndex;

    /// <summary>A way over <paramref name="graph"/> (its followers resolved) from the point nearest <paramref name="feet"/> to the one nearest <paramref name="summit"/>.</summary>
    public SummitRoute(IReadOnlyList<BotsController.Point> graph, Vector3 summit, Vector3 feet)
    {
        search = new NavigationSearch(graph);
        Summit = summit;
        summitPoint = search.Nearest(summit);
        StartFrom(feet);
    }

    public Vector3 Summit { get; }

    public int GraphIndex => 0;

    public BotsController.Point? From { get; private set; }

    public BotsController.Point? Target { get; private set; }

    public RouteHold? Hold => null;

    public BotsController.MovementType Move { get; private set; }

    public bool IsFinished => Target is null;

    public bool IsLaunchPoint =>
        Target is not null && wayIndex < way.Count && way[wayIndex].movementType == BotsController.MovementType.Trampoline;

    public void Advance()
    {
        if (Target is not { } reached)
        {
            return;
        }

        From = reached;
        Target = null;
        if (wayIndex < way.Count)
        {
            Head(way[wayIndex++]);
        }
    }

    public void LeaveHold()
    {
    }

    public void Follow(Vector3 feet)
    {
        if (Target is { } target && From is { } from && feet.Y < MathF.Min(from.transform.Position.Y, target.transform.Position.Y) - FallenBelow)
        {
            StartFrom(feet);
        }
    }

    private void StartFrom(Vector3 feet)
    {
        From = null;
        Target = null;
        way.Clear();
        wayIndex = 0;
        if (summitPoint is null || search.Nearest(feet) is not { } nearest)
        {
            return;
        }

        search.SearchFrom(nearest);
        way.AddRange(search.WayTo(summitPoint));
        if (way.Count == 0)
        {
            return;
        }

        Head(way[wayIndex++]);

        // Onto the graph from wherever the player stands: on foot.
        Move = BotsController.MovementType.Run;
    }

    private void Head(BotsController.Point point)
    {
        Target = point;
        Move = point.movementType;
    }
}
