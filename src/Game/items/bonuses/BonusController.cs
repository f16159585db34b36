using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;
using Game.Analytics;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;

namespace Game.Items;

/// <summary>
/// The bonus gift: a countdown on the icon (kept in the run state, so it goes on from scene to
/// scene); once it has run out the icon pulses, and a tap opens a window that pays
/// <see cref="bonusCoins"/>, or twice as many after a rewarded video, and starts the countdown again.
/// </summary>
public sealed class BonusController : Behaviour
{
    public const string ClaimTextKey = "Claim";
    public const string VideoPlacement = "ad_bonus";
    public const float FadeSeconds = 0.25f;
    public const float PulseScale = 1.1f;

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The reward window.</summary>
    public CanvasGroup? canvasGroup;

    public Label? labelTimer;

    /// <summary>The effects shown while the gift is ready.</summary>
    public List<GameObject> particleSystems = [];

    public Transform? bonusIcon;

    public Tween? animationTween;

    public float bonusInSeconds = 180f;

    public int bonusCoins = 50;

    /// <summary>The window is open.</summary>
    public bool isBonusGiven;

    /// <summary>The countdown has run out.</summary>
    public bool isCanGetReward;

    private readonly Action payDouble;
    private string[] countdownTexts = [];
    private bool isPaying;

    public BonusController() => payDouble = GetDoubleReward;

    /// <summary>One tick of the countdown, each second of game time: the label shows the time left, or "Claim" once it has run out.</summary>
    public void UpdateTimer()
    {
        if (isCanGetReward)
        {
            return;
        }

        var state = GameStateController.Instance;
        var remaining = bonusInSeconds - state.lastBonusTimeStamp;
        if (remaining >= 0f)
        {
            SetLabel(Countdown(remaining));
            state.lastBonusTimeStamp += 1f;
            return;
        }

        Log.Info("[Animation Gift] Resetting bonus");
        SetLabel(Localization.InstanceOrNull?.GetText(ClaimTextKey) ?? ClaimTextKey);
        isCanGetReward = true;
        if (bonusIcon is not null)
        {
            animationTween = bonusIcon.TweenScale(new Vector3(PulseScale), FadeSeconds).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
        }

        SetEffects(true);
    }

    /// <summary>The icon's tap: opens the window once the gift is ready.</summary>
    public void GetReward()
    {
        if (!isCanGetReward || isBonusGiven)
        {
            return;
        }

        EventBus.RaiseEvent<IBannerHandler>(static handler => handler.OnSetBlock(true));
        isBonusGiven = true;
        animationTween?.Kill();
        if (bonusIcon is not null)
        {
            Tweens.Kill(bonusIcon.GameObject);
            bonusIcon.TweenScale(Vector3.One, FadeSeconds).SetLink(GameObject);
        }

        Fade(1f, () => SetWindowTouchable(true));
    }

    /// <summary>The window's close button: pays the plain reward.</summary>
    public void CloseWindow() => Pay(bonusCoins);

    /// <summary>The window's video button: pays twice the reward once the video has been watched.</summary>
    public void WatchAdForDouble()
    {
        if (CanPay)
        {
            AdsController.Instance.ShowRewarded(VideoPlacement, null, payDouble);
        }
    }

    public void GetDoubleReward() => Pay(2 * bonusCoins);

    /// <summary>Closes the window and starts the countdown again; the payment is counted and reported.</summary>
    public void ResetBonus()
    {
        Log.Info("[Animation Gift] Resetting bonus");
        isPaying = true;
        // Untouchable at once, so the window cannot pay twice while it fades out.
        SetWindowTouchable(false);
        Fade(0f, FinishReset);
        var state = GameStateController.Instance;
        state.bonusCurrentCount++;
        MetricsController.InstanceOrNull?.Send("bonus", new Dictionary<string, object> { ["session_count"] = state.bonusCurrentCount });
    }

    protected override void Start()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }

        SetWindowTouchable(false);
        SetEffects(false);
        countdownTexts = new string[(int)bonusInSeconds + 1];
        for (var i = 0; i < countdownTexts.Length; i++)
        {
            countdownTexts[i] = Format(i);
        }

        StartCoroutine(CountDown());
    }

    /// <summary>Only while the window is open and not already paying out.</summary>
    private bool CanPay => isBonusGiven && !isPaying;

    private void Pay(int coins)
    {
        if (!CanPay)
        {
            return;
        }

        DataStorage.Instance.PlayerData.ChangeMoney(coins);
        ResetBonus();
    }

    private void FinishReset()
    {
        isPaying = false;
        isBonusGiven = false;
        isCanGetReward = false;
        GameStateController.Instance.lastBonusTimeStamp = 0f;
        SetEffects(false);
        EventBus.RaiseEvent<IBannerHandler>(static handler => handler.OnSetBlock(false));
        EventBus.RaiseEvent<IMoneyBonusHandler>(static handler => handler.OnShow());
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            UpdateTimer();
            yield return OneSecond;
        }
    }

    /// <summary>"m:ss" of the whole seconds left; the countdown's own texts are made before it starts, so its ticks allocate nothing.</summary>
    private string Countdown(float remaining)
    {
        var whole = (int)remaining;
        return whole < countdownTexts.Length ? countdownTexts[whole] : Format(whole);
    }

    private static string Format(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);

    private void SetLabel(string text)
    {
        if (labelTimer is not null)
        {
            labelTimer.Text = text;
        }
    }

    private void Fade(float alpha, Action onDone)
    {
        if (canvasGroup is not { } group)
        {
            onDone();
            return;
        }

        Tweens.Kill(group);
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, FadeSeconds).SetTarget(group).SetLink(GameObject).OnComplete(onDone);
    }

    private void SetWindowTouchable(bool touchable)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Interactable = touchable;
            canvasGroup.BlocksRaycasts = touchable;
        }
    }

    private void SetEffects(bool playing)
    {
        for (var i = 0; i < particleSystems.Count; i++)
        {
            particleSystems[i].SetActive(playing);
        }
    }
}
