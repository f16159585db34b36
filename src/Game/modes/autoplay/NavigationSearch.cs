using System.Numerics;
using Game.Bots;

namespace Game.Modes.Autoplay;

/// <summary>
/// Shortest ways over a map's navigation graph (its waypoints and the moves a player can make
/// between them), found from one point to every other at once: a search by distance, with a
/// climb or a launch counting a little longer than the ground it covers.
/// </summary>
internal sealed class NavigationSearch
{
    /// <summary>Metres a ladder climb or a jump pad's launch counts beyond its length, so level ground is preferred.</summary>
    private const float ClimbPenalty = 3f;

    /// <summary>A metre up or down counts this much more than a metre across when looking for the nearest point.</summary>
    private const float HeightWeight = 3f;

    private readonly IReadOnlyList<BotsController.Point> points;
    private readonly Dictionary<BotsController.Point, int> indices = [];
    private readonly float[] distances;
    private readonly int[] previous;
    private readonly PriorityQueue<int, float> frontier = new();

    public NavigationSearch(IReadOnlyList<BotsController.Point> points)
    {
        this.points = points;
        for (var i = 0; i < points.Count; i++)
        {
            indices[points[i]] = i;
        }

        distances = new float[points.Count];
        previous = new int[points.Count];
    }

    public bool IsEmpty => points.Count == 0;

    /// <summary>The point nearest <paramref name="at"/>, heights weighing more than distances across; null on an empty graph.</summary>
    public BotsController.Point? Nearest(Vector3 at)
    {
        BotsController.Point? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var offset = points[i].transform.Position - at;
            var weighted = (offset with { Y = 0f }).LengthSquared() + (offset.Y * offset.Y * HeightWeight * HeightWeight);
            if (weighted < best)
            {
                best = weighted;
                nearest = points[i];
            }
        }

        return nearest;
    }

    /// <summary>Works out the shortest way from <paramref name="start"/> to every point.</summary>
    public void SearchFrom(BotsController.Point start)
    {
        Array.Fill(distances, float.PositiveInfinity);
        Array.Fill(previous, -1);
        frontier.Clear();
        var first = indices[start];
        distances[first] = 0f;
        frontier.Enqueue(first, 0f);
        while (frontier.TryDequeue(out var current, out var reached))
        {
            if (reached > distances[current])
            {
                continue;
            }

            var followers = points[current].nextPoints;
            for (var i = 0; i < followers.Count; i++)
            {
                var follower = followers[i];
                if (!RouteCursor.IsPlayable(follower.movementType) || !indices.TryGetValue(follower, out var next))
                {
                    continue;
                }

                var through = reached + Cost(points[current], follower);
                if (through < distances[next])
                {
                    distances[next] = through;
                    previous[next] = current;
                    frontier.Enqueue(next, through);
                }
            }
        }
    }

    /// <summary>How far the last search's start is from <paramref name="point"/> along the way; infinite when it cannot be reached.</summary>
    public float DistanceTo(BotsController.Point point) => distances[indices[point]];

    /// <summary>The points of the way from the last search's start to <paramref name="goal"/>, both included; empty when it cannot be reached.</summary>
    public List<BotsController.Point> WayTo(BotsController.Point goal)
    {
        var way = new List<BotsController.Point>();
        var at = indices[goal];
        if (float.IsPositiveInfinity(distances[at]))
        {
            return way;
        }

        for (; at >= 0; at = previous[at])
        {
            way.Add(points[at]);
        }

        way.Reverse();
        return way;
    }

    private static float Cost(BotsController.Point from, BotsController.Point to)
    {
        var length = Vector3.Distance(from.transform.Position, to.transform.Position);
        return to.movementType is BotsController.MovementType.Ladder or BotsController.MovementType.Trampoline ? length + ClimbPenalty : length;
    }
}
