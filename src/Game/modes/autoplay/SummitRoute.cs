using System.Numerics;
using Game.Bots;

namespace Game.Modes.Autoplay;

/// <summary>
/// The way up an open world to its summit: from the point nearest the player it searches the
/// world's navigation graph for the shortest way to the point nearest <see cref="Summit"/> and
/// walks it point by point. A player knocked off the way is planned for again from where it
/// stands. The way ends on the summit.
/// </summary>
public sealed class SummitRoute : PlannedWay
{
    private readonly BotsController.Point? summitPoint;

    /// <summary>A way over <paramref name="graph"/> (its followers resolved) from the point nearest <paramref name="feet"/> to the one nearest <paramref name="summit"/>.</summary>
    public SummitRoute(IReadOnlyList<BotsController.Point> graph, Vector3 summit, Vector3 feet)
        : base(graph)
    {
        Summit = summit;
        summitPoint = Search.Nearest(summit);
        StartFrom(feet);
    }

    public Vector3 Summit { get; }

    public override void Advance()
    {
        if (Target is not { } reached)
        {
            return;
        }

        From = reached;
        Target = null;
        if (WayIndex < Way.Count)
        {
            HeadOn();
        }
    }

    public override void Follow(Vector3 feet)
    {
        if (HasFallenOff(feet))
        {
            StartFrom(feet);
        }
    }

    private void StartFrom(Vector3 feet)
    {
        From = null;
        Target = null;
        Way.Clear();
        WayIndex = 0;
        if (summitPoint is null || Search.Nearest(feet) is not { } nearest)
        {
            return;
        }

        Search.SearchFrom(nearest);
        Way.AddRange(Search.WayTo(summitPoint));
        if (Way.Count > 0)
        {
            HeadOnFromOffTheGraph();
        }
    }
}
