using Engine.Core;

namespace Game.Modes.Autoplay;

/// <summary>
/// A route hint on a waypoint: a player who has got there waits until the way on is clear (a
/// platform has docked, a piston has drawn back, a ball has rolled by) and then goes without
/// stopping. A hold that is <see cref="FreshSeconds"/> long opens only that soon after it
/// cleared, so a player arriving late in a safe spell waits for the next one instead of setting
/// off as it ends. The track builder sets it where a hazard's timing matters.
/// </summary>
public sealed class RouteHold : Component
{
    private float clearedAt = float.NegativeInfinity;
    private float closedAt = float.NegativeInfinity;

    /// <summary>Whether the way on is clear now.</summary>
    public Func<bool> IsClear { get; set; } = static () => true;

    /// <summary>How soon after clearing a player may still set off; infinite for a way that stays clear once it is.</summary>
    public float FreshSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Whether a player waiting here should go at <paramref name="now"/> (game seconds), asked once a physics step while waiting.</summary>
    public bool IsOpen(float now)
    {
        if (!IsClear())
        {
            closedAt = now;
            return false;
        }

        if (clearedAt <= closedAt)
        {
            clearedAt = now;
        }

        return float.IsPositiveInfinity(FreshSeconds) || (closedAt > float.NegativeInfinity && now - clearedAt <= FreshSeconds);
    }
}
