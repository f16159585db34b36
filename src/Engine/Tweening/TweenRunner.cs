using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Owns the free tweens of one engine and advances them clock by clock. Tweens started while a
/// pass runs join after it; killed and finished tweens leave at the end of the pass.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> joining = new();

    /// <summary>Free tweens that are still alive.</summary>
    public int ActiveCount => CountAlive(running) + CountAlive(joining);

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(Access(getter, setter), end, duration, LerpFloat);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(Access(getter, setter), end, duration, Vector2.Lerp);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(Access(getter, setter), end, duration, Vector3.Lerp);

    /// <summary>Turns along the shortest arc (spherical interpolation).</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Start(Access(getter, setter), end, duration, Quaternion.Slerp);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(Access(getter, setter), end, duration, Color.Lerp);

    /// <summary>
    /// A tween of <paramref name="target"/>'s value, read and written by a getter and a setter
    /// handed the target (static lambdas need no closure); the tween is tagged with the target.
    /// </summary>
    public ValueTween<float> To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => Start(Access(target, getter, setter), end, duration, LerpFloat).SetTarget(target);

    public ValueTween<Vector2> To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => Start(Access(target, getter, setter), end, duration, Vector2.Lerp).SetTarget(target);

    public ValueTween<Vector3> To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => Start(Access(target, getter, setter), end, duration, Vector3.Lerp).SetTarget(target);

    public ValueTween<Quaternion> To<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion end, float duration)
        where TTarget : class => Start(Access(target, getter, setter), end, duration, Quaternion.Slerp).SetTarget(target);

    public ValueTween<Color> To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => Start(Access(target, getter, setter), end, duration, Color.Lerp).SetTarget(target);

    public Sequence Sequence() => Track(new Sequence());

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/>, again on every loop.</summary>
    public DelayedCall DelayedCall(float seconds, Action callback) => Track(new DelayedCall(seconds, callback));

    /// <summary>Advances every playing tween of <paramref name="clock"/> by <paramref name="deltaSeconds"/>.</summary>
    public void Advance(TweenClock clock, float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "A frame lasts a finite time.");
        }

        JoinNewTweens();
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Clock == clock && IsFree(tween))
            {
                Tick(tween, deltaSeconds);
            }
        }

        DropEnded();
    }

    /// <summary>Kills every free tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillMatching(target, complete);
    }

    /// <summary>Kills every free tween; returns how many.</summary>
    public int KillAll(bool complete = false) => KillMatching(null, complete);

    private static bool IsFree(Tween tween) => tween.IsActive && tween.Parent is null;

    private static int CountAlive(List<Tween> tweens)
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            if (IsFree(tweens[i]))
            {
                count++;
            }
        }

        return count;
    }

    private static void Tick(Tween tween, float delta)
    {
        try
        {
            tween.Tick(delta);
        }
        catch (Exception e)
        {
            Log.Error("A tween failed and was killed: ", e);
            tween.Kill();
        }
    }

    /// <summary>Kills only tweens that exist now: one started by a dying tween's callback lives on.</summary>
    private static int KillIn(List<Tween> tweens, object? target, bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (IsFree(tween) && (target is null || Equals(target, tween.Target)))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private TTween Track<TTween>(TTween tween)
        where TTween : Tween
    {
        tween.Runner = this;
        Rejoin(tween);
        return tween;
    }

    /// <summary>Takes a replayed tween back; one still listed, killed but not yet dropped, simply stays.</summary>
    internal void Rejoin(Tween tween)
    {
        if (!tween.IsTracked)
        {
            tween.IsTracked = true;
            joining.Add(tween);
        }
    }

    private int KillMatching(object? target, bool complete)
    {
        var killed = KillIn(running, target, complete);
        return killed + KillIn(joining, target, complete);
    }

    private void JoinNewTweens()
    {
        for (var i = 0; i < joining.Count; i++)
        {
            if (IsFree(joining[i]))
            {
                running.Add(joining[i]);
            }
            else
            {
                joining[i].IsTracked = false;
            }
        }

        joining.Clear();
    }

    /// <summary>Drops killed tweens and tweens a sequence took over, keeping the order of the rest.</summary>
    private void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (IsFree(running[i]))
            {
                running[kept++] = running[i];
            }
            else
            {
                running[i].IsTracked = false;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private static float LerpFloat(float from, float to, float t) => from + ((to - from) * t);

    private static DelegateAccess<T> Access<T>(Func<T> getter, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new DelegateAccess<T>(getter, setter);
    }

    private static TargetAccess<TTarget, T> Access<TTarget, T>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new TargetAccess<TTarget, T>(target, getter, setter);
    }

    private ValueTween<T> Start<T>(ValueAccess<T> access, T end, float duration, Func<T, T, float, T> interpolate)
        where T : struct => Track(new ValueTween<T>(access, end, duration, interpolate));
}
