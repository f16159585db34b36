/*
 * Records what an ads adapter asks of the network and raises the network's events when a test says
 * so. Requests end in lists, counters and flags, and no request raises an event by itself. A test
 * plays the SDK's part by calling FinishInitialization or a Raise method, in whatever order it
 * wants to try.
 */
using Engine.Core;
using Game.Platform;

namespace Game.Tests.Ads;

/// <summary>An ad-mediation SDK the test drives: it records requests and sends the notifications the test asks for.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    public event Action? SdkInitialized;

    public bool IsInitialized { get; private set; }

    public FakeFullScreenAds Interstitial { get; } = new(AdFormats.Interstitial);

    public FakeFullScreenAds Rewarded { get; } = new(AdFormats.Rewarded);

    /// <summary>
    /// The same object as Interstitial: the adapter sees the interface, the test sees the controls.
    /// </summary>
    public IFullScreenAds Interstitials => Interstitial;

    public IFullScreenAds RewardedAds => Rewarded;

    public string? SdkKey { get; private set; }

    public int InitializeRequests { get; private set; }

    public List<string> BannerCalls { get; } = [];

    public int TestScreenOpenings { get; private set; }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    /// <summary>
    /// Counts the request and leaves IsInitialized false until FinishInitialization is called.
    /// </summary>
    public void InitializeSdk() => InitializeRequests++;

    /// <summary>The SDK reports that its initialisation is done.</summary>
    public void FinishInitialization()
    {
        // Set before the event, so a handler that reads the flag sees the finished state.
        IsInitialized = true;
        SdkInitialized?.Invoke();
    }

    /// <summary>
    /// Banner calls share one list, so their order can be checked as well as their content.
    /// </summary>
    public void CreateBanner(string adUnitId, BannerPosition position) => BannerCalls.Add("create " + adUnitId + " " + position);

    public void SetBannerBackgroundColor(string adUnitId, Color color) => BannerCalls.Add("background " + color);

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => BannerCalls.Add(key + "=" + value);

    public void ShowBanner(string adUnitId) => BannerCalls.Add("show");

    public void HideBanner(string adUnitId) => BannerCalls.Add("hide");

    public void DestroyBanner(string adUnitId) => BannerCalls.Add("destroy");

    public void ShowMediationDebugger() => TestScreenOpenings++;
}

/// <summary>One full-screen format of <see cref="FakeAdNetwork"/>.</summary>
internal sealed class FakeFullScreenAds(string format) : IFullScreenAds
{
    /// <summary>
    /// Events carry this name whatever unit was requested.
    /// </summary>
    public const string Unit = "unit";

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    /// <summary>Real time of every load request.</summary>
    public List<float> LoadTimes { get; } = [];

    public List<string> Shows { get; } = [];

    public bool Ready { get; set; }

    /// <summary>
    /// Built anew on each read with the latest placement shown: after shows of a and then b it
    /// names b, and before any show it is empty.
    /// </summary>
    public AdInfo Ad => new("Fake Network", Unit, Shows.Count > 0 ? Shows[^1] : string.Empty, 0.02, format);

    public void Load(string adUnitId) => LoadTimes.Add(Time.RealtimeSinceStartup);

    public bool IsReady(string adUnitId) => Ready;

    /// <summary>
    /// Uses up the loaded ad, as one load serves one show; displayed, hidden and reward events are
    /// left to the test.
    /// </summary>
    public void Show(string adUnitId, string placement)
    {
        Shows.Add(placement);
        Ready = false;
    }

    public void RaiseLoaded()
    {
        // Set before the event, so a handler may show the ad at once; Show then clears the flag
        // and it stays cleared.
        Ready = true;
        Loaded?.Invoke(Unit, Ad);
    }

    public void RaiseLoadFailed() => LoadFailed?.Invoke(Unit, new AdError(AdErrorCode.NoFill, "No ad."));

    public void RaiseDisplayed() => Displayed?.Invoke(Unit, Ad);

    public void RaiseDisplayFailed() => DisplayFailed?.Invoke(Unit, new AdError(AdErrorCode.NotReady, "Could not show."), Ad);

    public void RaiseHidden() => Hidden?.Invoke(Unit, Ad);

    /// <summary>
    /// Independent of RaiseHidden, so a test can send the reward before or after the close.
    /// </summary>
    public void RaiseReward() => RewardReceived?.Invoke(Unit, new AdReward("coins", 100), Ad);
}
