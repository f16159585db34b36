using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A float a test tweens and reads back.</summary>
internal sealed class Slot
{
    public float Value;

    public ValueTween<float> TweenTo(TweenRunner runner, float end, float duration) =>
        runner.To(() => Value, value => Value = value, end, duration).SetEase(Ease.Linear);
}

/// <summary>The smallest thing a tween can be linked to.</summary>
internal sealed class Prop : EngineObject
{
    internal override void DestroyNow() => MarkDestroyed();
}
