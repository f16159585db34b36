/*
 * Shows and hides the countdown label as AdsController raises the stage events on the event bus.
 * OnStart turns the label on and slides the coins panel, OnStep rewrites the text, and OnFinish
 * slides the panel back and then hides the label. Awake subscribes and OnDestroy unsubscribes, so
 * the bus does not keep a destroyed label.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;
using Game.UI;

namespace Game.Monetisation;

/// <summary>
/// The HUD label that counts the player down before a checkpoint interstitial ("Ad 3", "Ad 2",
/// "Ad 1", "Ad"), moving the coins panel while it shows.
/// </summary>
public sealed class AdOnStage : Behaviour, IAdOnStageHandler
{
    public const string TextKey = "Ad";
    public const float CoinsAsideHeight = 52f;
    public const float MoveSeconds = 1f;

    /// <summary>The whole label object.</summary>
    public GameObject? parent;

    public GameObject? parentBar;

    public Label? label;

    /// <summary>A HUD panel moved while the label shows.</summary>
    public UiRect? coinsPanel;

    public Ease easeIn = Ease.OutBack;

    public Ease easeOut = Ease.InBack;

    public Tween? coinsTween;

    private string? word;

    public void OnStart()
    {
        parent?.SetActive(true);
        parentBar?.SetActive(true);
        MoveCoins(CoinsAsideHeight, 0f, easeIn, then: null);
    }

    public void OnStep(int step)
    {
        if (label is null)
        {
            return;
        }

        // Looked up on the first step that has a label and kept for the later ones.
        word ??= Localization.Instance.GetText(TextKey);
        label.Text = step == 0 ? word : string.Format(CultureInfo.InvariantCulture, "{0} {1}", word, step);
    }

    public void OnFinish()
    {
        parentBar?.SetActive(false);
        // The bar goes at once, but the parent stays until the panel has moved from 0 to 52.
        MoveCoins(0f, CoinsAsideHeight, easeOut, then: () => parent?.SetActive(false));
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start() => parent?.SetActive(false);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void MoveCoins(float from, float to, Ease ease, Action? then)
    {
        // The earlier move ends first, so a start during the one-second return does not leave two
        // tweens setting the same height.
        coinsTween?.Kill();
        coinsTween = null;
        if (coinsPanel is null)
        {
            // With no panel there is no move to wait for; without this call OnFinish would leave
            // the parent visible.
            then?.Invoke();
            return;
        }

        PanelHeight.Set(coinsPanel, from);
        coinsTween = PanelHeight.MoveTo(coinsPanel, to, MoveSeconds, ease).OnComplete(then);
    }
}
