using System.Numerics;
using Game.Bots;

namespace Game.Modes.Autoplay;

/// <summary>
/// A way planned over an open map's navigation graph and walked point by point: what the ways
/// to a summit and to the characters of a collect race share. A subclass plans <see cref="Way"/>
/// and says where it goes next; this class walks it and tells when the player has fallen off it.
/// </summary>
public abstract class PlannedWay : IPilotRoute
{
    /// <summary>Feet this far below both ends of the move under way have fallen off it.</summary>
    private const float FallenBelow = 1.5f;

    /// <param name="graph">The map's points, their followers resolved.</param>
    protected PlannedWay(IReadOnlyList<BotsController.Point> graph) => Search = new NavigationSearch(graph);

    public int GraphIndex => 0;

    public BotsController.Point? From { get; protected set; }

    public BotsController.Point? Target { get; protected set; }

    public RouteHold? Hold => null;

    public BotsController.MovementType Move { get; protected set; }

    public bool IsFinished => Target is null;

    public bool IsLaunchPoint =>
        Target is not null && WayIndex < Way.Count && Way[WayIndex].movementType == BotsController.MovementType.Trampoline;

    private protected NavigationSearch Search { get; }

    /// <summary>The points of the way planned last, in walking order.</summary>
    protected List<BotsController.Point> Way { get; } = [];

    /// <summary>The next point of <see cref="Way"/> to head for.</summary>
    protected int WayIndex { get; set; }

    public abstract void Advance();

    public void LeaveHold()
    {
    }

    public abstract void Follow(Vector3 feet);

    /// <summary>The feet are well below both ends of the move under way: the player fell off it.</summary>
    protected bool HasFallenOff(Vector3 feet) =>
        Target is { } target && From is { } from && feet.Y < MathF.Min(from.transform.Position.Y, target.transform.Position.Y) - FallenBelow;

    /// <summary>Heads for the next point of <see cref="Way"/>.</summary>
    protected void HeadOn()
    {
        var point = Way[WayIndex++];
        Target = point;
        Move = point.movementType;
    }

    /// <summary>Heads for the next point from wherever the player stands, off the graph: on foot.</summary>
    protected void HeadOnFromOffTheGraph()
    {
        HeadOn();
        Move = BotsController.MovementType.Run;
    }
}
