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
public sealed class CollectRoute : PlannedWay
{
    private readonly CollectableController collect;
    private readonly Dictionary<CollectableSkin, BotsController.Point> standingPoints = [];
    private CollectableSkin? goal;
    private BotsController.Point? goalPoint;

    /// <summary>A way over <paramref name="graph"/> (its followers resolved) to <paramref name="collect"/>'s characters, from the point nearest <paramref name="feet"/>.</summary>
    public CollectRoute(IReadOnlyList<BotsController.Point> graph, CollectableController collect, Vector3 feet)
        : base(graph)
    {
        this.collect = collect;
        StartFrom(feet);
    }

    /// <summary>The character headed for; null between characters and at the end.</summary>
    public CollectableSkin? Goal => goal;

    public override void Advance()
    {
        if (Target is not { } reached)
        {
            return;
        }

        From = reached;
        if (goal is not null && !goal.isCollected && WayIndex < Way.Count)
        {
            HeadOn();
            return;
        }

        PlanFrom(ReferenceEquals(reached, goalPoint) && goal is not null ? StandingPoint(goal) : reached, isAtStart: true);
    }

    public override void Follow(Vector3 feet)
    {
        // The character was taken (on the way past, or just now), or the player fell off the way.
        if (Target is not null && (goal is { isCollected: true } || HasFallenOff(feet)))
        {
            StartFrom(feet);
        }
    }

    private void StartFrom(Vector3 feet)
    {
        From = null;
        if (Search.Nearest(feet) is { } nearest)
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
        Search.SearchFrom(start);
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

            var distance = Search.DistanceTo(StandingPoint(candidate));
            if (distance < best)
            {
                best = distance;
                goal = candidate;
            }
        }

        Way.Clear();
        WayIndex = 0;
        if (goal is null)
        {
            Target = null;
            return;
        }

        Way.AddRange(Search.WayTo(StandingPoint(goal)));
        goalPoint = new BotsController.Point { id = "goal", transform = goal.Transform, movementType = BotsController.MovementType.Run };
        Way.Add(goalPoint);

        WayIndex = isAtStart && Way.Count > 1 ? 1 : 0;
        if (isAtStart)
        {
            HeadOn();
        }
        else
        {
            HeadOnFromOffTheGraph();
        }
    }

    /// <summary>The graph's point a character stands on, or the nearest to it.</summary>
    private BotsController.Point StandingPoint(CollectableSkin collectable)
    {
        if (!standingPoints.TryGetValue(collectable, out var point))
        {
            point = Search.Nearest(collectable.Transform.Position)!;
            standingPoints[collectable] = point;
        }

        return point;
    }
}
