/*
 * Shows or hides a hint arrow through two separate animations: an endless bounce on the arrow's
 * transform and a fade of the canvas group's alpha. SetVisibility drives both, playing or pausing
 * the one bounce kept in the tween field and replacing the previous fade. Start makes the group
 * transparent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Obstacles;

/// <summary>A bouncing arrow over a collectable, faded in while the level wants it seen and out when not.</summary>
public sealed class ArrowOnCollectable : Behaviour
{
    /// <summary>
    /// A local height to reach, not an offset from where the arrow starts.
    /// </summary>
    private const float BounceY = -38f;
    private const float BounceScale = 1.12f;
    private const float BounceDuration = 0.8f;
    private const float FadeDuration = 0.5f;

    public Transform? arrow;

    public CanvasGroup? canvasGroup;

    /// <summary>The bounce, built the first time the arrow is shown.</summary>
    public Sequence? tween;

    public void SetVisibility(bool isVisible)
    {
        if (canvasGroup is not null)
        {
            // An unfinished fade would keep writing alpha against the new one; the target set in
            // FadeTo lets this call find it.
            Tweens.Kill(canvasGroup);
        }

        if (isVisible)
        {
            // Without an arrow this stays null, so the next show tries again.
            tween ??= Bounce();
            tween?.Play();
        }
        else
        {
            tween?.Pause();
        }

        FadeTo(isVisible ? 1f : 0f);
    }

    protected override void Start()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    private Sequence? Bounce()
    {
        if (arrow is not { } bouncing)
        {
            return null;
        }

        var drop = Tweens.To(() => bouncing.LocalPosition.Y, y => bouncing.LocalPosition = bouncing.LocalPosition with { Y = y }, BounceY, BounceDuration)
            .SetEase(Ease.InOutCubic);
        // Drop and scaling run together, then yoyo back: 1.6 seconds per round trip.
        return Tweens.Sequence()
            .Append(drop)
            .Join(bouncing.TweenScale(new Vector3(BounceScale), BounceDuration))
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(bouncing.GameObject);
    }

    private void FadeTo(float alpha)
    {
        if (canvasGroup is { } group)
        {
            Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, FadeDuration).SetTarget(group).SetLink(group);
        }
    }
}
