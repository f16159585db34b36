using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Squeezes a button's panel while it is held and lets it spring back on release, in real time
/// so that it works in paused menus. A press or release cut short plays only the rest of its
/// way: a release right after a press lasts just the share of the press it undoes.
/// </summary>
public sealed class ButtonPressAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Transform? panel;

    public float pointerDownScale = 0.9f;

    public float pointerDownTime = 0.1f;

    public Ease pointerDownEase = Ease.OutQuad;

    public float pointerUpScale = 1f;

    public float pointerUpTime = 0.1f;

    public Ease pointerUpEase = Ease.OutQuad;

    public void OnPointerDown(PointerEventData data)
    {
        if (panel is not null)
        {
            ScaleTo(panel, pointerDownScale, pointerDownTime * (1f - PressedShare(panel)), pointerDownEase);
        }
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (panel is not null)
        {
            ScaleTo(panel, pointerUpScale, pointerUpTime * PressedShare(panel), pointerUpEase);
        }
    }

    /// <summary>How far the panel has gone from its resting scale 1 towards the pressed scale, from 0 to 1.</summary>
    private float PressedShare(Transform scaled)
    {
        var span = pointerDownScale - 1f;
        return span == 0f ? 1f : Math.Clamp((scaled.LocalScale.X - 1f) / span, 0f, 1f);
    }

    private static void ScaleTo(Transform scaled, float scale, float seconds, Ease ease)
    {
        // Scale tweens target the transform's object: this stops the running press or release.
        Tweens.Kill(scaled.GameObject);
        scaled.TweenScale(new Vector3(scale), seconds).SetEase(ease).SetUpdate(TweenClock.FrameUnscaled);
    }
}
