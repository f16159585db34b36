/*
 * Lights a canvas group at full alpha, holds it for a real-time wait, then tweens the alpha to
 * zero, both on unscaled time so that a paused game does not freeze the message.
 */
using System.Collections;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>A short message that shows for a moment over the screen and fades away; shown again, it starts its moment over.</summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 1.5f;
    public const float FadeSeconds = 0.3f;

    private static readonly WaitForSecondsRealtime Hold = new(ShowSeconds);

    public CanvasGroup? group;

    private Routine? showing;

    public bool IsShown => group is { Alpha: > 0f };

    public void Show()
    {
        if (group is null)
        {
            return;
        }

        // After the hold the routine has ended and only the tween runs, so both are stopped; a
        // leftover fade would pull the alpha down again.
        StopCoroutine(showing);
        Tweens.Kill(group);
        group.Alpha = 1f;
        showing = StartCoroutine(FadeAfterAMoment(group));
    }

    protected override void Awake()
    {
        if (group is not null)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
            group.Interactable = false;
        }
    }

    private static IEnumerator FadeAfterAMoment(CanvasGroup group)
    {
        yield return Hold;
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 0f, FadeSeconds).SetTarget(group).SetUpdate(TweenClock.FrameUnscaled);
    }
}
