using Engine.Core;
using Game.Analytics;
using Game.Core;
using Game.Platform;

namespace Game.Monetisation;

/// <summary>
/// What the interstitial and rewarded wrappers share: they keep one ad of their unit loaded,
/// reload after every show and display failure, retry failed loads after 2, 4, 8, 16, 32 and then
/// 64 seconds, and hold the actions of the request on screen until its notifications arrive.
/// </summary>
public abstract class MediationFullScreenAd
{
    public const string SuccessEvent = "video_ads_success";
    public const int MaxBackOffExponent = 6;

    public readonly string adUnitId;

    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt;

    public Action? onShownAction;

    public Action? onClosedAction;

    /// <summary>The analytics parameters of the request on screen; none when no request of the game is on screen.</summary>
    public Dictionary<string, object>? parameters;

    private readonly Action loadAd;

    protected MediationFullScreenAd(IFullScreenAds ads, string adUnitId)
    {
        Ads = ads;
        this.adUnitId = adUnitId;
        loadAd = LoadAd;
        ads.Loaded += OnAdLoaded;
        ads.LoadFailed += OnAdLoadFailed;
        ads.Displayed += OnAdDisplayed;
        ads.DisplayFailed += OnAdDisplayFailed;
        ads.Hidden += OnAdHidden;
        LoadAd();
    }

    protected IFullScreenAds Ads { get; }

    /// <summary>Seconds to wait after the <paramref name="attempt"/>-th failed load in a row: 2 to the power of at most 6.</summary>
    public static float RetryDelaySeconds(int attempt) => 1 << Math.Clamp(attempt, 1, MaxBackOffExponent);

    /// <summary>The analytics parameters of a request: its format, its placement and the mode of the current race.</summary>
    protected static Dictionary<string, object> RequestParameters(string adType, string placement) => new()
    {
        ["ad_type"] = adType,
        ["placement"] = placement,
        ["level"] = MetricsHelper.GetGameModeFromScene(GameStateController.InstanceOrNull?.currentRace) ?? string.Empty,
    };

    /// <summary>Reports an ad of a request that has done its work: the success event and the impression with its revenue.</summary>
    protected void ReportSuccess(Dictionary<string, object> requestParameters, AdInfo adInfo)
    {
        // Analytics must never stop the ads: without the module the report is skipped.
        var metrics = MetricsController.InstanceOrNull;
        metrics?.Send(SuccessEvent, requestParameters);
        metrics?.CollectImpression(adUnitId, adInfo);
    }

    protected void LoadAd() => Ads.Load(adUnitId);

    /// <summary>Forgets the actions of the request on screen, which then never run.</summary>
    protected virtual void ForgetRequest()
    {
        onShownAction = null;
        onClosedAction = null;
        parameters = null;
    }

    protected abstract void OnAdHidden(string unitId, AdInfo adInfo);

    /// <summary>Runs the close action of the request once and forgets it.</summary>
    protected void RunClosedAction()
    {
        var closed = onClosedAction;
        onClosedAction = null;
        closed?.Invoke();
    }

    private void OnAdLoaded(string unitId, AdInfo adInfo) => retryAttempt = 0;

    private void OnAdLoadFailed(string unitId, AdError error)
    {
        retryAttempt++;
        RealTimeDelay.After(RetryDelaySeconds(retryAttempt), loadAd);
    }

    private void OnAdDisplayed(string unitId, AdInfo adInfo)
    {
        var shown = onShownAction;
        onShownAction = null;
        shown?.Invoke();
    }

    private void OnAdDisplayFailed(string unitId, AdError error, AdInfo adInfo)
    {
        Log.Warning("[Ads] A " + adInfo.AdFormat + " ad could not be shown: " + error.Message);
        ForgetRequest();
        LoadAd();
    }
}
