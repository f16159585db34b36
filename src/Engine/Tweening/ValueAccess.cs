namespace Engine.Tweening;

/// <summary>How a <see cref="ValueTween{T}"/> reads and writes the value it moves.</summary>
internal abstract class ValueAccess<T>
{
    public abstract T Get();

    public abstract void Set(T value);
}

/// <summary>Through a getter and a setter of their own.</summary>
internal sealed class DelegateAccess<T>(Func<T> getter, Action<T> setter) : ValueAccess<T>
{
    public override T Get() => getter();

    public override void Set(T value) => setter(value);
}

/// <summary>Through a getter and a setter handed the target, which may then be static lambdas.</summary>
internal sealed class TargetAccess<TTarget, T>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter) : ValueAccess<T>
{
    public override T Get() => getter(target);

    public override void Set(T value) => setter(target, value);
}
