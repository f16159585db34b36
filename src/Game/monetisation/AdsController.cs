using Engine.Core;
using Engine.Tweening;
using EventBusSystem;
using Game.Core;
using Game.Persistence;
using Game.Platform;
using VentraCore;

namespace Game.Monetisation;

/// <summary>
/// Decides whether and when an ad may show; every ad request of the game goes through it. It keeps
/// one cool-down between interstitials (a rewarded video restarts it too), a grace period at the
/// very first play, a countdown on screen before checkpoint interstitials and an idle wait for a
/// player who stays on a checkpoint, pauses with the game, and obeys a remote switch that can turn
/// every ad off for the run. All of its timers run in game time.
/// </summary>
public sealed class AdsController : ModuleInstance<AdsController>
{
    /// <summary>The interstitial cool-down every caller asks for, and the first-play grace period, in seconds.</summary>
    public const float DelayTime = 45f;

    public const string CheckpointPlacement = "ad_checkpoint";

    /// <summary>How long a player may stand on a checkpoint before its interstitial is offered again, and how long after the first game the banner comes up.</summary>
    public const float IdleWaitSeconds = DelayTime + 1f;

    private const string Prefix = "[Ads] ";
    private const int CountdownFrom = 3;
    private const float CountdownStepSeconds = 0.5f;
    private const float ShowMarkSeconds = 2f;
    private const float LabelTimeoutSeconds = 8f;

    /// <summary>The master switch: configuration at start, cleared on a PC build and by the remote settings, never set again.</summary>
    public bool isCanShowAds = true;

    /// <summary>The ad network adapter; none on a PC build or with a bad ad account.</summary>
    public IAds? currentAdsPlugin;

    /// <summary>Game time of the last interstitial or rewarded request, or of the last interstitial's close.</summary>
    public float interstitialTimeStamp;

    /// <summary>The start of the first-play grace period; a returning player is never held back.</summary>
    public float enableTimestamp = -DelayTime;

    /// <summary>The running countdown on stage.</summary>
    public Sequence? sequence;

    /// <summary>An interstitial request is held and waiting.</summary>
    public bool isNeedToShowAd;

    /// <summary>The held request waits for <see cref="OrderToShow"/>.</summary>
    public bool isOrdered;

    /// <summary>The held request.</summary>
    public InterstitialSettings settings;

    public bool isPlayerOnCheckpoint;

    /// <summary>A freshly loaded game scene's banner object exists and the player has not yet left a checkpoint.</summary>
    public bool isPlayerJustSpawned;

    public Tween? waitingOnCheckpoint;

    /// <summary>A fallback timer of the caller of <see cref="ShowInterstitialSpecial"/>, cancelled when an interstitial really shows.</summary>
    public Tween? onNotLoaded;

    /// <summary>Makes the ad network adapter; the local ad network's when nothing else is set.</summary>
    internal Func<IAds>? adsPluginFactory;

    /// <summary>The download of the remote settings, while it runs.</summary>
    internal Routine? remoteSettingsFetch;

    private readonly Action stampInterstitialClose;
    private readonly Action checkIfPlayerOnCheckpoint;
    private readonly Action switchAdsOff;

    public AdsController()
    {
        stampInterstitialClose = () => interstitialTimeStamp = Time.CurrentTime;
        checkIfPlayerOnCheckpoint = CheckIfPlayerOnCheckpoint;
        switchAdsOff = () => isCanShowAds = false;
    }

    public bool IsCanWatchAds() => currentAdsPlugin is not null && isCanShowAds;

    /// <summary>Whether the first-play grace is over: the first checkpoint is behind the player and 45 s have passed since the first game started.</summary>
    public bool IsFirstPlayTimerOut() =>
        DataStorage.Instance.PlayerData.isFirstCheckpointCompleted && Time.CurrentTime > enableTimestamp + DelayTime;

    public bool IsCanWatchInterstitial(float additionalTime) => Time.CurrentTime > interstitialTimeStamp + additionalTime;

    /// <summary>Shows an interstitial when ads are on, the grace period is over and the cool-down of <paramref name="additionalTime"/> has passed; otherwise nothing happens and neither action runs.</summary>
    public void ShowInterstitial(string placement, float additionalTime, Action? onShown = null, Action? onClosed = null)
    {
        if (!MayShowInterstitial(additionalTime))
        {
            return;
        }

        interstitialTimeStamp = Time.CurrentTime;
        onClosed += stampInterstitialClose;
        currentAdsPlugin!.ShowInterstitial(placement, onShown, onClosed);
    }

    /// <summary>Like <see cref="ShowInterstitial"/>, but <paramref name="onClosed"/> runs at once when the interstitial may not show.</summary>
    public void ShowInterstitialSpecial(string placement, float additionalTime, Action? onShown, Action? onClosed, Tween? onNotLoaded)
    {
        this.onNotLoaded = onNotLoaded;
        if (!MayShowInterstitial(additionalTime))
        {
            onClosed?.Invoke();
            return;
        }

        ShowInterstitial(placement, additionalTime, onShown, onClosed);
    }

    /// <summary>
    /// An interstitial announced by a countdown on screen. The ad shows at the countdown's 2-second
    /// mark, unless the request waits for <see cref="OrderToShow"/> and the player has not just spawned.
    /// On iOS there is no countdown: the interstitial is asked for at once.
    /// </summary>
    public void ShowInterstitialWithEvents(string placement, bool isWaitingForOrderToShow, float additionalTime, Action? onShown = null, Action? onClosed = null)
    {
        StopCountdown();
        if (!MayShowInterstitial(additionalTime))
        {
            return;
        }

        onClosed += checkIfPlayerOnCheckpoint;
        if (BuildInfo.GetDeviceType() == BuildInfo.DeviceType.IOS)
        {
            ShowInterstitial(placement, additionalTime, onShown, onClosed);
            return;
        }

        isNeedToShowAd = true;
        isOrdered = isWaitingForOrderToShow;
        settings = new InterstitialSettings(placement, additionalTime, onShown, onClosed);
        sequence = StartCountdown(settings);
    }

    /// <summary>Shows the held request that waits for an order. The order stays: the next countdown or <see cref="CloseAllAds"/> replaces or clears it.</summary>
    public void OrderToShow()
    {
        if (!isOrdered)
        {
            return;
        }

        RaiseFinish();
        Show(settings);
    }

    /// <summary>Holds an interstitial request without a countdown, for <see cref="CheckIfNeedToShowAd"/>.</summary>
    public void ForceToShowAd(string placement, float additionalTime, Action? onShown = null, Action? onClosed = null)
    {
        isNeedToShowAd = true;
        settings = new InterstitialSettings(placement, additionalTime, onShown, onClosed);
    }

    /// <summary>Shows the held request, gates included; the request stays held.</summary>
    public void CheckIfNeedToShowAd()
    {
        if (isNeedToShowAd)
        {
            Show(settings);
        }
    }

    /// <summary>Cancels the countdown of a held request (the player lost), keeping the request for the next start of the race.</summary>
    public void ResetInterstitial()
    {
        if (isNeedToShowAd && sequence is not null)
        {
            sequence.Kill();
            sequence = null;
        }
    }

    public void CancelCachedAd() => isNeedToShowAd = false;

    /// <summary>Drops every held, ordered and waiting interstitial: nothing survives the return to the menu.</summary>
    public void CloseAllAds()
    {
        isNeedToShowAd = false;
        isOrdered = false;
        isPlayerOnCheckpoint = false;
        CancelCheckpointWait();
        sequence?.Kill();
        sequence = null;
    }

    public float GetInterstitialDelay() => interstitialTimeStamp;

    public void SetInterstitialDelay(float delay) => interstitialTimeStamp = delay;

    /// <summary>Shows a rewarded video when ads are on, restarting the interstitial cool-down; otherwise neither action runs.</summary>
    public void ShowRewarded(string placement, Action? onClose, Action? onReward)
    {
        if (!IsCanWatchAds())
        {
            return;
        }

        interstitialTimeStamp = Time.CurrentTime;
        currentAdsPlugin!.ShowRewarded(placement, onClose, onReward);
    }

    public void ShowBanner(Action? onShow = null, BannerPosition position = BannerPosition.BottomCenter, string placementName = "")
    {
        if (IsCanWatchAds())
        {
            currentAdsPlugin!.ShowBanner(onShow, position, placementName);
        }
    }

    public void HideBanner()
    {
        if (currentAdsPlugin is not null && !currentAdsPlugin.HideBanner())
        {
            Log.Warning("There are no active banners");
        }
    }

    public void DestroyBanner() => currentAdsPlugin?.DestroyBanner();

    /// <summary>Starts the first-play grace period at <paramref name="delay"/> (game time) and asks for the banner a second after it ends.</summary>
    public void SetDelay(float delay)
    {
        enableTimestamp = delay;
        Tweens.DelayedCall(IdleWaitSeconds, static () => EventBus.RaiseEvent<IBannerHandler>(static handler => handler.OnSet(true)))
            .SetLink(GameObject);
    }

    public void PlayerCheckpointInit()
    {
        isPlayerOnCheckpoint = true;
        StartCheckpointWait();
    }

    public void PlayerCheckpointExit()
    {
        isPlayerOnCheckpoint = false;
        isPlayerJustSpawned = false;
        CancelCheckpointWait();
    }

    /// <summary>Pauses or resumes the checkpoint wait and the countdown with the game.</summary>
    public void SetPauseAllTimings(bool isPaused)
    {
        SetPaused(waitingOnCheckpoint, isPaused);
        SetPaused(sequence, isPaused);
    }

    protected override void Init()
    {
        isCanShowAds = GameSettings.Current.isCanShowAds;
        if (BuildInfo.GetDeviceType() == BuildInfo.DeviceType.PC)
        {
            isCanShowAds = false;
            MarkAsInitialized();
            return;
        }

        currentAdsPlugin = adsPluginFactory is null ? CreateMediationAds() : adsPluginFactory();
        if (currentAdsPlugin is null)
        {
            isCanShowAds = false;
            MarkAsInitialized();
            return;
        }

        currentAdsPlugin.Initialize(MarkAsInitialized);
        remoteSettingsFetch = StartCoroutine(RemoteAdPolicy.Fetch(switchAdsOff));
    }

    private static MediationAds? CreateMediationAds()
    {
        var configuration = GameSettings.Current;
        return AdAccount.FromSettings(configuration) is { } account
            ? new MediationAds(new LocalAdNetwork(configuration.adFillRate, configuration.adFailureRate), account)
            : null;
    }

    private static void SetPaused(Tween? timer, bool isPaused)
    {
        if (isPaused)
        {
            timer?.Pause();
        }
        else
        {
            timer?.Play();
        }
    }

    private static void RaiseStep(int step) => EventBus.RaiseEvent<IAdOnStageHandler>(handler => handler.OnStep(step));

    private static void RaiseFinish() => EventBus.RaiseEvent<IAdOnStageHandler>(static handler => handler.OnFinish());

    private bool MayShowInterstitial(float additionalTime) =>
        IsCanWatchAds() && IsFirstPlayTimerOut() && IsCanWatchInterstitial(additionalTime);

    private void Show(InterstitialSettings request) =>
        ShowInterstitial(request.placement, request.additionalTime, request.onShown, request.onClosed);

    /// <summary>Cancels a running countdown, which clears its label; a paused one is dropped quietly, as nothing could resume it any more.</summary>
    private void StopCountdown()
    {
        if (sequence is null)
        {
            return;
        }

        var wasRunning = sequence.IsPlaying;
        sequence.Kill();
        sequence = null;
        if (wasRunning)
        {
            RaiseFinish();
        }
    }

    private Sequence StartCountdown(InterstitialSettings request)
    {
        var countdown = Tweens.Sequence();
        countdown.InsertCallback(0f, static () =>
        {
            EventBus.RaiseEvent<IAdOnStageHandler>(static handler => handler.OnStart());
            RaiseStep(CountdownFrom);
        });
        for (var step = CountdownFrom; step >= 0; step--)
        {
            var shown = step;
            countdown.InsertCallback((CountdownFrom - step) * CountdownStepSeconds, () => RaiseStep(shown));
        }

        countdown.InsertCallback(ShowMarkSeconds, () => ReachShowMark(request));
        countdown.InsertCallback(LabelTimeoutSeconds, () =>
        {
            if (!isPlayerOnCheckpoint)
            {
                RaiseFinish();
            }
        });
        return countdown.SetLink(GameObject);
    }

    private void ReachShowMark(InterstitialSettings request)
    {
        isNeedToShowAd = false;
        RaiseStep(0);
        if (isOrdered && !isPlayerJustSpawned)
        {
            return;
        }

        RaiseFinish();
        Show(request);
    }

    private void CheckIfPlayerOnCheckpoint()
    {
        if (isPlayerOnCheckpoint)
        {
            StartCheckpointWait();
        }
    }

    /// <summary>One idle wait at a time: a new one replaces the old, so cancelling and pausing always reach the wait that runs.</summary>
    private void StartCheckpointWait()
    {
        CancelCheckpointWait();
        waitingOnCheckpoint = Tweens.DelayedCall(IdleWaitSeconds, () =>
        {
            if (isPlayerOnCheckpoint)
            {
                ShowInterstitialWithEvents(CheckpointPlacement, isWaitingForOrderToShow: false, DelayTime);
            }
        }).SetLink(GameObject);
    }

    private void CancelCheckpointWait()
    {
        waitingOnCheckpoint?.Kill();
        waitingOnCheckpoint = null;
    }

    /// <summary>An interstitial request held for later.</summary>
    public readonly record struct InterstitialSettings
    {
        public readonly string placement;
        public readonly float additionalTime;
        public readonly Action? onShown;
        public readonly Action? onClosed;

        public InterstitialSettings(string placement, float additionalTime, Action? onShown, Action? onClosed)
        {
            this.placement = placement;
            this.additionalTime = additionalTime;
            this.onShown = onShown;
            this.onClosed = onClosed;
        }
    }
}
