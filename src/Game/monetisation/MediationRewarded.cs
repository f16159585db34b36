using System.Globalization;
using Engine.Core;
using EventBusSystem;
using Game.Platform;

namespace Game.Monetisation;

/// <summary>Keeps a rewarded video loaded, shows it and pays its reward once, when the ad network grants it.</summary>
public sealed class MediationRewarded : MediationFullScreenAd
{
    public const string AdType = "rewarded";

    public Action? onRewardedAction;

    /// <summary>The video on screen may still grant its reward; false once it did, and for videos the game did not ask for.</summary>
    private bool isRewardPending;

    public MediationRewarded(IFullScreenAds ads, string adUnitId)
        : base(ads, adUnitId)
    {
        ads.RewardReceived += OnAdReceivedReward;
    }

    /// <summary>Shows the loaded video; with none ready nothing happens and neither action ever runs. The game keeps its time scale.</summary>
    public void ShowRewarded(string placement, Action? onClosed, Action? onRewarded)
    {
        EventBus.RaiseEvent<IAdEventsHandler>(static handler => handler.OnRewardedStarted());
        if (!Ads.IsReady(adUnitId))
        {
            return;
        }

        onClosedAction = onClosed;
        onRewardedAction = onRewarded;
        parameters = RequestParameters(AdType, placement);
        isRewardPending = true;
        Ads.Show(adUnitId, placement);
    }

    protected override void ForgetRequest()
    {
        base.ForgetRequest();
        onRewardedAction = null;
        isRewardPending = false;
    }

    /// <summary>Closing runs the close action; the reward, which some networks grant only after the close, stays payable until the next request.</summary>
    protected override void OnAdHidden(string unitId, AdInfo adInfo)
    {
        RunClosedAction();
        LoadAd();
    }

    private void OnAdReceivedReward(string unitId, AdReward reward, AdInfo adInfo)
    {
        if (!isRewardPending)
        {
            return;
        }

        isRewardPending = false;
        var rewarded = onRewardedAction;
        onRewardedAction = null;
        rewarded?.Invoke();
        ReportSuccess(parameters!, adInfo);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded user: {0} {1}", reward.Amount, reward.Label));
    }
}
