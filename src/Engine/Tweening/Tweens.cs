/*
 * Forwards each call to the TweenRunner of the current runtime, so game code can start and kill
 * tweens without holding a runner. The class keeps no state: the runner is looked up again on
 * every call, which needs a current runtime with a TweenRunner among its services. The returned
 * tween can be chained through the setters in TweenSettings.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Starts and kills tweens on the running engine's <see cref="TweenRunner"/>.</summary>
public static class Tweens
{
    /// <summary>
    /// The end is an absolute value, not an offset, and the getter is read when the tween begins,
    /// after its delay. One second into a four-second forward loop the fraction is 0.25 before
    /// easing; a zero duration plays straight to the end.
    /// </summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    /// <summary>
    /// ValueTween does no arithmetic on its type and is handed an interpolation function, hence an
    /// overload per value type.
    /// </summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Runner.To(getter, setter, end, duration);

    /// <summary>A tween of <paramref name="target"/>'s value through a getter and a setter handed it, tagged with it; see <see cref="TweenRunner"/>.</summary>
    public static ValueTween<float> To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => Runner.To(target, getter, setter, end, duration);

    public static ValueTween<Vector2> To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => Runner.To(target, getter, setter, end, duration);

    public static ValueTween<Vector3> To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => Runner.To(target, getter, setter, end, duration);

    public static ValueTween<Quaternion> To<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion end, float duration)
        where TTarget : class => Runner.To(target, getter, setter, end, duration);

    public static ValueTween<Color> To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => Runner.To(target, getter, setter, end, duration);

    /// <summary>
    /// Tweens inside a sequence must have finite loops: SetLoops throws on -1 once a tween has a
    /// parent.
    /// </summary>
    public static Sequence Sequence() => Runner.Sequence();

    public static DelayedCall DelayedCall(float seconds, Action callback) => Runner.DelayedCall(seconds, callback);

    /// <summary>
    /// Matches the tag from SetTarget or a target-taking To; a later SetTarget replaces the earlier
    /// tag.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    private static TweenRunner Runner => Runtime.Current.Tweens;
}
