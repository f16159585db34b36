using Engine.Tweening;

namespace Game.Platform;

/// <summary>Timers of the ad network and its adapter: they run in real time, so a paused game (time scale 0) does not hold them.</summary>
internal static class RealTimeDelay
{
    public static Tween After(float seconds, Action callback) =>
        Tweens.DelayedCall(seconds, callback).SetUpdate(TweenClock.FrameUnscaled);
}
