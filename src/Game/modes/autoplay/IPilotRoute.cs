using System.Numerics;
using Game.Bots;

namespace Game.Modes.Autoplay;

/// <summary>The way a <see cref="RoutePilot"/> follows, point by point: a track's route hints, or a way planned over an open map.</summary>
public interface IPilotRoute
{
    /// <summary>The map piece the way is on: the 0-based index of its graph.</summary>
    int GraphIndex { get; }

    /// <summary>The point reached last; null before the first.</summary>
    BotsController.Point? From { get; }

    /// <summary>The point headed for; null once the way has ended.</summary>
    BotsController.Point? Target { get; }

    /// <summary>The hold of the point reached last, until the player sets off from it; null where there is none.</summary>
    RouteHold? Hold { get; }

    /// <summary>How the target is reached.</summary>
    BotsController.MovementType Move { get; }

    bool IsFinished { get; }

    /// <summary>The target is a jump pad's spot: the way goes on by a launch from it to a trampoline point.</summary>
    bool IsLaunchPoint { get; }

    /// <summary>The target counts as reached: head for the next point.</summary>
    void Advance();

    /// <summary>The player sets off from the point reached last: its hold no longer applies.</summary>
    void LeaveHold();

    /// <summary>Told where the feet are on the ground each physics step, so a way the player has been thrown off can be planned again.</summary>
    void Follow(Vector3 feet);
}
