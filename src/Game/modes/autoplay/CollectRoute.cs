using System.Numerics;
using Engine.Core;
using Game.Bots;
using Game.Modes.Collect;

namespace Game.Modes.Autoplay;

/// <summary>
/// The way to every character of a collect race, planned as it goes: from the point reached
/// last it searches the map's navigation graph for the nearest character not yet collected
/// (nearest along the way, not as the crow flies), walks the way there point by point and steps
/// onto the character; then plans the next. A player knocked off the way (a fall from a roof) is
/// planned for again from where it stands. The way ends when every character is collected.
/// </summary>
public sealed class CollectRoute : IPilotRoute
{
    /// <summary>Feet this far below both ends of the move under way have fallen off it.</summary>
    private const float FallenBelow = 1.5f;

    private readonly NavigationSearch search;
    private readonly CollectableController collect;
    private readonly Dictionary<CollectableSkin, BotsController.Point> standingPoints = [];
    private readonly List<BotsController.Point> way = [];
    private int wayIndex;
    private CollectableSkin? goal;
    private BotsController.Point? goalPoint;

    /// <summary>A way over <paramref name="graph"/> (its followers resolved) to <paramref name="collect"/>'s characters, from the point nearest <paramref name="feet"/>.</summary>
    public CollectRoute(IReadOnlyList<BotsController.Point> graph, CollectableController collect, Vector3 feet)
    {
        search = new NavigationSearch(graph);
        this.collect = collect;
        StartFrom(feet);
    }

    public int GraphIndex => 0;

    public BotsController.Point? From { get; private set; }

    public BotsController.Point? Target { get; private set; }

    public RouteHold? Hold => null;

    public BotsController.MovementType Move { get; private set; }

    public bool IsFinished => Target is null;

    /// <summary>The character headed for; null between characters and at the end.</summary>
    public CollectableSkin? Goal => goal;

    public bool IsLaunchPoint =>
        Target is not null && wayIndex < way.Count && way[wayIndex].movementType == BotsController.MovementType.Trampoline;

    public void Advance()
    {
        if (Target is not { } reached)
        {
            return;
        }

        From = reached;
        if (goal is not null && !goal.isCollected && wayIndex < way.Count)
        {
            Head(way[wayIndex++]);
            return;
        }

        PlanFrom(ReferenceEquals(reached, goalPoint) && goal is not null ? StandingPoint(goal) : reached, isAtStart: true);
    }

    public void LeaveHold()
    {
    }

    public void Follow(Vector3 feet)
    {
        if (Target is not { } target)
        {
            return;
        }

        // The character was taken (on the way past, or just now), or the player fell off the way.
        var isFallen = From is { } from && feet.Y < MathF.Min(from.transform.Position.Y, target.transform.Position.Y) - FallenBelow;
        if (goal is { isCollected: true } || isFallen)
        {
            StartFrom(feet);
        }
    }

    private void StartFrom(Vector3 feet)
    {
        From = null;
        if (search.Nearest(feet) is { } nearest)
        {
            PlanFrom(nearest, isAtStart: false);
        }
        else
        {
            Target = null;
        }
    }

    /// <summary>
    /// Searches from <paramref name="start"/> for the nearest character left and heads along the
    /// way to it: on from <paramref name="start"/> when the player is there, else first to it.
    /// </summary>
    private void PlanFrom(BotsController.Point start, bool isAtStart)
    {
        search.SearchFrom(start);
        goal = null;
        var best = float.PositiveInfinity;
        var spawned = collect.spawned;
        for (var i = 0; i < spawned.Count; i++)
        {
            var candidate = spawned[i];
            if (candidate.isCollected || EngineObject.IsMissing(candidate))
            {
                continue;
            }

            var distance = search.DistanceTo(StandingPoint(candidate));
            if (distance < best)
            {
                best = distance;
                goal = candidate;
            }
        }

        way.Clear();
        wayIndex = 0;
        if (goal is null)
        {
            Target = null;
            return;
        }

        way.AddRange(search.WayTo(StandingPoint(goal)));
        goalPoint = new BotsController.Point { id = "goal", transform = goal.Transform, movementType = BotsController.MovementType.Run };
        way.Add(goalPoint);

        wayIndex = isAtStart && way.Count > 1 ? 1 : 0;
        Head(way[wayIndex++]);
        if (!isAtStart)
        {
            // Onto the graph from wherever the player stands: on foot.
            Move = BotsController.MovementType.Run;
        }
    }

    private void Head(BotsController.Point point)
    {
        Target = point;
        Move = point.movementType;
    }

    /// <summary>The graph's point a character stands on, or the nearest to it.</summary>
    private BotsController.Point StandingPoint(CollectableSkin collectable)
    {
        if (!standingPoints.TryGetValue(collectable, out var point))
        {
            point = search.Nearest(collectable.Transform.Position)!;
            standingPoints[collectable] = point;
        }

        return point;
    }
}
