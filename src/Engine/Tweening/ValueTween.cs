namespace Engine.Tweening;

/// <summary>
/// Moves a value from where it is when the tween begins (after its delay) to an end value,
/// through a getter and a setter (handed the tween's target or not), along an <see cref="Ease"/>.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly ValueAccess<T> access;
    private readonly Func<T, T, float, T> interpolate;
    private float duration;
    private T start;

    internal ValueTween(ValueAccess<T> access, T end, float duration, Func<T, T, float, T> interpolate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        this.access = access;
        this.interpolate = interpolate;
        this.duration = duration;
        EndValue = end;
    }

    public T EndValue { get; private set; }

    public Ease Ease { get; internal set; } = TweenDefaults.Ease;

    public override float Duration => duration;

    /// <summary>
    /// Plays again, from the value where it is when it begins to <paramref name="end"/> over
    /// <paramref name="duration"/> seconds, whether it finished, was killed or still plays; its
    /// settings and callbacks are kept. A tween kept and replayed costs no new one.
    /// </summary>
    public ValueTween<T> Replay(T end, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Reopen();
        EndValue = end;
        this.duration = duration;
        return this;
    }

    private protected override void Begin() => start = access.Get();

    private protected override void PlayLoop(float from, float to) => Apply(duration > 0f ? to / duration : 1f);

    private protected override void SeekLoop(float time) => Apply(duration > 0f ? time / duration : IsComplete ? 1f : 0f);

    private void Apply(float fraction)
    {
        // A backward yoyo loop runs the curve in reverse, so it mirrors the forward one.
        var played = IsBackwardLoop ? 1f - fraction : fraction;
        access.Set(interpolate(start, EndValue, Easing.Evaluate(Ease, played)));
    }
}
