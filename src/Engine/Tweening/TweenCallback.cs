namespace Engine.Tweening;

/// <summary>
/// A callback a tween keeps: a plain action, or an action handed a target. Handed its target, a
/// static lambda needs no closure, so a callback set again and again costs nothing.
/// </summary>
internal readonly struct TweenCallback
{
    private static readonly Action<Delegate, object?> CallPlain = static (call, _) => ((Action)call)();

    private readonly Delegate? call;
    private readonly object? target;
    private readonly Action<Delegate, object?>? invoke;

    private TweenCallback(Delegate call, object? target, Action<Delegate, object?> invoke)
    {
        this.call = call;
        this.target = target;
        this.invoke = invoke;
    }

    public static TweenCallback Of(Action? callback) => callback is null ? default : new(callback, null, CallPlain);

    public static TweenCallback Of<TTarget>(TTarget target, Action<TTarget> callback)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(callback);
        return new(callback, target, Typed<TTarget>.Call);
    }

    public void Invoke() => invoke?.Invoke(call!, target);

    private static class Typed<TTarget>
        where TTarget : class
    {
        public static readonly Action<Delegate, object?> Call = static (call, target) => ((Action<TTarget>)call)((TTarget)target!);
    }
}
