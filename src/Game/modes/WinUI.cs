/*
 * Holds its canvas group at alpha 0 from Start until the event bus delivers a win, listening from
 * Awake to OnDestroy.
 */
using Engine.Core;
using Engine.UI;
using EventBusSystem;

namespace Game.Modes;

/// <summary>A win banner that fades in when a mode is won.</summary>
public sealed class WinUI : Behaviour, IWinUIHandler
{
    public const float FadeSeconds = 0.6f;

    public CanvasGroup? canvasGroup;

    public void OnWin()
    {
        if (canvasGroup is null)
        {
            return;
        }

        // Starting from 0 lets a later win fade in again; only alpha changes, so the group's touch
        // flags stay as set.
        canvasGroup.Alpha = 0f;
        ScreenGroups.Fade(canvasGroup, 1f, FadeSeconds, GameObject);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
