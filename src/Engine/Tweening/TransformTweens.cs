/*
 * Starts tweens that move, turn or scale a transform, each reading and writing one property
 * through static lambdas that are handed the transform and so capture nothing. Every tween passes
 * through OwnedBy, which ties it to the transform's GameObject before the caller gets it.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's pose, targeting its object and killed with it.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        OwnedBy(transform.GameObject, Tweens.To(transform, static t => t.Position, static (t, value) => t.Position = value, end, duration));

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        OwnedBy(transform.GameObject, Tweens.To(transform, static t => t.LocalPosition, static (t, value) => t.LocalPosition = value, end, duration));

    public static ValueTween<Quaternion> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        OwnedBy(transform.GameObject, Tweens.To(transform, static t => t.Rotation, static (t, value) => t.Rotation = value, end, duration));

    public static ValueTween<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        OwnedBy(transform.GameObject, Tweens.To(transform, static t => t.LocalRotation, static (t, value) => t.LocalRotation = value, end, duration));

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        OwnedBy(transform.GameObject, Tweens.To(transform, static t => t.LocalScale, static (t, value) => t.LocalScale = value, end, duration));

    /// <summary>
    /// The target is the GameObject, not the transform, so a kill by target must be given the
    /// object. The link is tested before each advance, even while paused: once the object is gone
    /// the tween is killed without writing a value or running OnComplete.
    /// </summary>
    private static ValueTween<TValue> OwnedBy<TValue>(GameObject owner, ValueTween<TValue> tween)
        where TValue : struct => tween.SetTarget(owner).SetLink(owner);
}
