using Engine.Core;

namespace Engine.Tweening;

/// <summary>The fluent setters of tweens; each returns the tween with its own type.</summary>
public static class TweenSettings
{
    public static ValueTween<TValue> SetEase<TValue>(this ValueTween<TValue> tween, Ease ease)
        where TValue : struct
    {
        tween.Ease = ease;
        return tween;
    }

    public static TTween SetDelay<TTween>(this TTween tween, float seconds)
        where TTween : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: forever); with <see cref="LoopType.Yoyo"/> each loop is one way.</summary>
    public static TTween SetLoops<TTween>(this TTween tween, int count, LoopType type = LoopType.Restart)
        where TTween : Tween
    {
        if (count is 0 or < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (forever) or at least 1.");
        }

        if (count < 0 && tween.Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot loop forever.");
        }

        tween.Loops = count;
        tween.LoopType = type;
        return tween;
    }

    public static TTween SetUpdate<TTween>(this TTween tween, TweenClock clock)
        where TTween : Tween
    {
        tween.Clock = clock;
        return tween;
    }

    /// <summary>Kills the tween, without completing it, once <paramref name="owner"/> is destroyed.</summary>
    public static TTween SetLink<TTween>(this TTween tween, EngineObject owner)
        where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.Link = owner;
        return tween;
    }

    /// <summary>Tags the tween with <paramref name="target"/>, for killing every tween of it at once.</summary>
    public static TTween SetTarget<TTween>(this TTween tween, object? target)
        where TTween : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> once, when the tween reaches its end.</summary>
    public static TTween OnComplete<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.CompleteCallback = TweenCallback.Of(callback);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> on <paramref name="target"/> once, when the tween reaches its end: a static lambda needs no closure.</summary>
    public static TTween OnComplete<TTween, TTarget>(this TTween tween, TTarget target, Action<TTarget> callback)
        where TTween : Tween
        where TTarget : class
    {
        tween.CompleteCallback = TweenCallback.Of(target, callback);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> after every advance that moved the tween, once its value is applied.</summary>
    public static TTween OnUpdate<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.UpdateCallback = TweenCallback.Of(callback);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween is killed, which finishing also does.</summary>
    public static TTween OnKill<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.KillCallback = TweenCallback.Of(callback);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> on <paramref name="target"/> when the tween is killed, which finishing also does.</summary>
    public static TTween OnKill<TTween, TTarget>(this TTween tween, TTarget target, Action<TTarget> callback)
        where TTween : Tween
        where TTarget : class
    {
        tween.KillCallback = TweenCallback.Of(target, callback);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> at the end of every loop, the last one included.</summary>
    public static TTween OnStepComplete<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.StepCompleteCallback = TweenCallback.Of(callback);
        return tween;
    }
}
