using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>A squash and stretch of its object, played from the top each time the level asks (a jump pad's bounce).</summary>
public sealed class SquishAnimation : Behaviour
{
    /// <summary>The scale every squish starts from.</summary>
    public Vector3 defaultScale = Vector3.One;

    /// <summary>The squashed scale.</summary>
    public Vector3 scaleIn = new(1.2f, 0.6f, 1.2f);

    public float durationIn = 0.1f;

    public Ease easeIn = Ease.OutQuad;

    /// <summary>The scale it springs back to.</summary>
    public Vector3 scaleOut = Vector3.One;

    public float durationOut = 0.35f;

    public Ease easeOut = Ease.OutBack;

    public Sequence? tween;

    public void Play()
    {
        tween?.Kill();
        Transform.LocalScale = defaultScale;
        tween = Tweens.Sequence()
            .Append(Transform.TweenScale(scaleIn, durationIn).SetEase(easeIn))
            .Append(Transform.TweenScale(scaleOut, durationOut).SetEase(easeOut))
            .SetLink(GameObject);
    }
}
