using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>Makes <see cref="target"/> swell to 1.4 times and back, over and over, from the start.</summary>
public sealed class PulseAnimation : Behaviour
{
    private const float PulseScale = 1.4f;
    private const float PulseDuration = 0.8f;

    public Transform? target;

    protected override void Start() =>
        target?.TweenScale(new Vector3(PulseScale), PulseDuration).SetEase(Ease.InOutBack).SetLoops(-1, LoopType.Yoyo);
}
