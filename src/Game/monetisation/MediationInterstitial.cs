using Engine.Core;
using Game.Platform;

namespace Game.Monetisation;

/// <summary>Keeps an interstitial loaded and shows it with the game standing still behind it.</summary>
public sealed class MediationInterstitial : MediationFullScreenAd
{
    public const string AdType = "interstitial";

    public MediationInterstitial(IFullScreenAds ads, string adUnitId)
        : base(ads, adUnitId)
    {
    }

    /// <summary>Lets the game run again after an interstitial.</summary>
    public static void ResumeGame() => Time.TimeScale = 1f;

    /// <summary>Shows the loaded interstitial; with none ready nothing happens and neither action ever runs.</summary>
    public void ShowInterstitial(string placement, Action? onShown, Action? onClosed)
    {
        if (!Ads.IsReady(adUnitId))
        {
            return;
        }

        parameters = RequestParameters(AdType, placement);
        onShownAction = onShown;
        onClosedAction = onClosed;
        Time.TimeScale = 0f;
        if (AdsController.InstanceOrNull is { onNotLoaded: { } fallback } policy)
        {
            fallback.Kill();
            policy.onNotLoaded = null;
        }

        Ads.Show(adUnitId, placement);
    }

    /// <summary>An interstitial that never appeared must not leave the game frozen behind it.</summary>
    protected override void ForgetRequest()
    {
        if (parameters is not null)
        {
            ResumeGame();
        }

        base.ForgetRequest();
    }

    protected override void OnAdHidden(string unitId, AdInfo adInfo)
    {
        var request = parameters;
        var closed = onClosedAction;
        base.ForgetRequest();
        closed?.Invoke();
        if (request is not null)
        {
            ReportSuccess(request, adInfo);
        }

        LoadAd();
    }
}
