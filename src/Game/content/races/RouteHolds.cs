using System.Numerics;
using Engine.Core;
using Game.Bots;
using Game.Modes.Autoplay;

namespace Game.Content.Races;

/// <summary>The route holds a track sets on its waypoints where a hazard's or a platform's timing decides when to go on.</summary>
internal static class RouteHolds
{
    /// <summary>A mover counts as there within this many metres.</summary>
    private const float ThereWithin = 0.1f;

    /// <summary>Makes a player at <paramref name="point"/> wait for <paramref name="isClear"/>, setting off no later than <paramref name="freshSeconds"/> after it cleared.</summary>
    public static void Wait(BotsController.Point point, Func<bool> isClear, float freshSeconds = float.PositiveInfinity)
    {
        var hold = point.transform.GameObject.AddComponent<RouteHold>();
        hold.IsClear = isClear;
        hold.FreshSeconds = freshSeconds;
    }

    /// <summary>Whether <paramref name="mover"/> stands at <paramref name="spot"/>.</summary>
    public static bool IsAt(Transform mover, Vector3 spot) => Vector3.DistanceSquared(mover.Position, spot) <= ThereWithin * ThereWithin;

    /// <summary>Whether <paramref name="mover"/>'s local position is <paramref name="spot"/>.</summary>
    public static bool IsAtLocal(Transform mover, Vector3 spot) => Vector3.DistanceSquared(mover.LocalPosition, spot) <= ThereWithin * ThereWithin;
}
