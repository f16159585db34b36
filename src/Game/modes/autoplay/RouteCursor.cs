using System.Numerics;
using Game.Bots;

namespace Game.Modes.Autoplay;

/// <summary>
/// Where the pilot is on the track's waypoint graphs, one graph per map piece: the point it last
/// reached and the one it heads for. From each point it takes the first follower a player can
/// take (bots alone fail into pits, run into hazards or leave); when a piece's graph runs out it
/// goes on at the next piece's entry point, until the last piece's graph ends the route. Where a
/// point carries a <see cref="RouteChoice"/>, the choice names the follower instead.
/// </summary>
internal sealed class RouteCursor : IPilotRoute
{
    private readonly IReadOnlyList<BotsController?> graphs;

    public RouteCursor(IReadOnlyList<BotsController?> graphs, int firstGraph)
    {
        this.graphs = graphs;
        EnterGraph(Math.Max(firstGraph, 0));
    }

    /// <summary>The graph the target belongs to: the 0-based index of its map piece.</summary>
    public int GraphIndex { get; private set; }

    /// <summary>The point reached last; null before the first.</summary>
    public BotsController.Point? From { get; private set; }

    /// <summary>The point headed for; null once the route has ended.</summary>
    public BotsController.Point? Target { get; private set; }

    /// <summary>The hold of the point reached last, until the player sets off from it; null where there is none.</summary>
    public RouteHold? Hold { get; private set; }

    /// <summary>How the target is reached; a piece's entry point is walked to.</summary>
    public BotsController.MovementType Move { get; private set; }

    public bool IsFinished => Target is null;

    /// <summary>The target is a jump pad's spot: the way goes on by a launch from it to a trampoline point.</summary>
    public bool IsLaunchPoint => Target is { } target && PlayableFollower(target) is { movementType: BotsController.MovementType.Trampoline };

    /// <summary>Whether a player could follow a bot to a point of this kind.</summary>
    public static bool IsPlayable(BotsController.MovementType move) => move is
        BotsController.MovementType.Run or
        BotsController.MovementType.Jump or
        BotsController.MovementType.Trampoline or
        BotsController.MovementType.Ladder or
        BotsController.MovementType.Fall;

    /// <summary>The target counts as reached: head for the next point.</summary>
    public void Advance()
    {
        if (Target is null)
        {
            return;
        }

        From = Target;
        Hold = Target.transform.GetComponent<RouteHold>();
        var next = PlayableFollower(Target);
        if (next is null)
        {
            EnterGraph(GraphIndex + 1);
            return;
        }

        Target = next;
        Move = next.movementType;
    }

    /// <summary>The player sets off from the point reached last: its hold no longer applies.</summary>
    public void LeaveHold() => Hold = null;

    /// <summary>A track's way is fixed: a player thrown off it falls and starts the stage again.</summary>
    public void Follow(Vector3 feet)
    {
    }

    private static BotsController.Point? PlayableFollower(BotsController.Point point)
    {
        var followers = point.nextPoints;
        if (point.transform.GetComponent<RouteChoice>() is { } choice
            && choice.Follower() is var chosen && chosen >= 0 && chosen < followers.Count
            && IsPlayable(followers[chosen].movementType))
        {
            return followers[chosen];
        }

        for (var i = 0; i < followers.Count; i++)
        {
            if (IsPlayable(followers[i].movementType))
            {
                return followers[i];
            }
        }

        return null;
    }

    private void EnterGraph(int index)
    {
        for (; index < graphs.Count; index++)
        {
            var points = graphs[index]?.GetProperPoints();
            if (points is { Count: > 0 })
            {
                GraphIndex = index;
                Target = points[0];
                Move = BotsController.MovementType.Run;
                return;
            }
        }

        GraphIndex = graphs.Count;
        Target = null;
    }
}
