using Engine.Core;

namespace Game.Modes.Autoplay;

/// <summary>
/// A route hint on a waypoint where the way forks and only one branch is safe, and which one
/// depends on the play (the door of a quiz's right answer): the player takes the follower that
/// <see cref="Follower"/> names, read when the waypoint is reached.
/// </summary>
public sealed class RouteChoice : Component
{
    /// <summary>The index of the follower to take; an index out of range falls back to the first playable one.</summary>
    public Func<int> Follower { get; set; } = static () => 0;
}
