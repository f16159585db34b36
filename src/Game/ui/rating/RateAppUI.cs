/*
 * Waits invisible and untouchable from Start on, until OnRateApp makes it touchable and fades it
 * in; Close fades it out, and Hide then lets touches through again. Showing and hiding both work
 * on one CanvasGroup, and the event bus subscription lasts from Awake to OnDestroy.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;
using Game.Persistence;

namespace Game.UI;

/// <summary>The game's own rating request: fades in when a request is raised; rate starts the store's review flow, close just fades out.</summary>
public sealed class RateAppUI : Behaviour, IRateAppUIHandler
{
    public const float FadeSeconds = 0.25f;

    public CanvasGroup? canvasGroup;

    private Tween? fade;

    private CanvasGroup Group => canvasGroup ?? throw new InvalidOperationException("The rating panel \"" + Name + "\" has no canvas group.");

    public void OnRateApp()
    {
        Group.Interactable = true;
        Group.BlocksRaycasts = true;
        FadeTo(1f, onFaded: null);
    }

    /// <summary>The panel's buttons: rate (<paramref name="isRate"/> true) or close.</summary>
    public void Close(bool isRate)
    {
        // Either answer drops the pending request, so choosing later does not keep it.
        DataStorage.Instance.PlayerData.isNeedToRateApp = false;
        if (isRate)
        {
            AppRating.Instance.RateAndReview();
        }

        FadeTo(0f, Hide);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start() => Hide();

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(this);
        Hide();
    }

    private void FadeTo(float alpha, Action? onFaded)
    {
        // Stops the running fade so that two do not drive the same alpha. The new one starts from
        // the alpha reached: closing at 0.6 goes from 0.6 to 0, still over 0.25 seconds.
        fade?.Kill();
        var group = Group;
        fade = Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, FadeSeconds)
            .SetLink(GameObject)
            .OnComplete(onFaded);
    }

    private void Hide()
    {
        var group = Group;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }
}
