using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>Builds an obstacle's timeline once its start delay has passed, on the clock the timeline itself runs on.</summary>
internal static class StartDelay
{
    /// <summary>
    /// Runs <paramref name="build"/> at once when there is no delay and returns null; otherwise
    /// returns the timer that runs it after <paramref name="seconds"/>, which dies with <paramref name="owner"/>.
    /// </summary>
    public static Tween? Then(GameObject owner, float seconds, TweenClock clock, Action build)
    {
        if (seconds <= 0f)
        {
            build();
            return null;
        }

        return Tweens.DelayedCall(seconds, build).SetUpdate(clock).SetLink(owner);
    }
}
