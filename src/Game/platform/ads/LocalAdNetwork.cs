using Engine.Core;
using Engine.Input;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// The local stand-in of the ad-mediation SDK. It initialises shortly after it is started, loads
/// interstitials and rewarded videos with the configured fill and failure rates, shows them as
/// overlays over the game, draws banners at the edge of the window and has a test screen.
/// Everything it does runs on the main thread, timed in real time.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public const string NetworkName = "Local Test Network";
    public const float InitializationSeconds = 0.3f;

    private const string Prefix = "[Ad Network] ";

    private readonly LocalFullScreenAds interstitials;
    private readonly LocalFullScreenAds rewardedAds;
    private readonly LocalFullScreenAds[] fullScreenFormats;
    private readonly Dictionary<string, LocalBanner> banners = new(StringComparer.Ordinal);
    private readonly List<string> bannerIds = new();
    private string sdkKey = string.Empty;
    private bool isShowingFullScreenAd;
    private bool isInitializing;
    private MediationTestScreen? testScreen;

    /// <param name="fillRate">Share of successful loads that find an ad, 0 to 1.</param>
    /// <param name="failureRate">Share of loads that fail outright, 0 to 1.</param>
    public LocalAdNetwork(float fillRate, float failureRate)
    {
        FillRate = Share(fillRate);
        FailureRate = Share(failureRate);
        interstitials = new LocalFullScreenAds(this, LocalAdFormat.Interstitial);
        rewardedAds = new LocalFullScreenAds(this, LocalAdFormat.Rewarded);
        fullScreenFormats = [interstitials, rewardedAds];
    }

    public event Action? SdkInitialized;

    public bool IsInitialized { get; private set; }

    public float FillRate { get; }

    public float FailureRate { get; }

    public IFullScreenAds Interstitials => interstitials;

    public IFullScreenAds RewardedAds => rewardedAds;

    /// <summary>The key the SDK was given, masked for screens and logs.</summary>
    public string MaskedSdkKey => GameSettings.Mask(sdkKey);

    /// <summary>While a full-screen ad is up it holds the keys and the gamepad, so nothing reaches the game under it.</summary>
    internal bool IsShowingFullScreenAd
    {
        get => isShowingFullScreenAd;
        set
        {
            if (value == isShowingFullScreenAd)
            {
                return;
            }

            isShowingFullScreenAd = value;
            if (value)
            {
                Runtime.Current.Input.HoldKeys();
            }
            else
            {
                Runtime.Current.Input.ReleaseKeys();
            }
        }
    }

    internal IReadOnlyList<LocalFullScreenAds> FullScreenFormats => fullScreenFormats;

    internal IReadOnlyList<string> BannerIds => bannerIds;

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey ?? string.Empty;

    public void InitializeSdk()
    {
        if (IsInitialized || isInitializing)
        {
            return;
        }

        if (sdkKey.Length == 0)
        {
            Log.Error(Prefix + "No SDK key is set, so the SDK cannot initialise.");
            return;
        }

        isInitializing = true;
        RealTimeDelay.After(InitializationSeconds, () =>
        {
            IsInitialized = true;
            Log.Info(Prefix + "Initialised with the SDK key " + MaskedSdkKey);
            SdkInitialized?.Invoke();
        });
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (banners.TryGetValue(adUnitId, out var existing))
        {
            existing.Destroy();
        }
        else
        {
            bannerIds.Add(adUnitId);
        }

        var banner = new LocalBanner(position);
        banners[adUnitId] = banner;
        RealTimeDelay.After(GameRandom.Range(LocalFullScreenAds.MinLoadSeconds, LocalFullScreenAds.MaxLoadSeconds), () =>
        {
            if (banners.TryGetValue(adUnitId, out var current) && current == banner)
            {
                banner.MarkLoaded();
            }
        });
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (Banner(adUnitId) is { } banner)
        {
            banner.BackgroundColor = color;
        }
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => Banner(adUnitId)?.SetExtraParameter(key, value);

    public void ShowBanner(string adUnitId) => Banner(adUnitId)?.SetWantedOnScreen(true);

    public void HideBanner(string adUnitId) => Banner(adUnitId)?.SetWantedOnScreen(false);

    public void DestroyBanner(string adUnitId)
    {
        if (Banner(adUnitId) is { } banner)
        {
            banner.Destroy();
            banners.Remove(adUnitId);
            bannerIds.Remove(adUnitId);
        }
    }

    /// <summary>Opens the test screen, unless it is open already.</summary>
    public void ShowMediationDebugger()
    {
        if (EngineObject.IsMissing(testScreen))
        {
            testScreen = MediationTestScreen.Show(this);
        }
    }

    /// <summary>Where the unit's banner stands; not loaded when there is none.</summary>
    internal AdUnitState BannerState(string adUnitId) => banners.TryGetValue(adUnitId, out var banner) ? banner.State : AdUnitState.NotLoaded;

    /// <summary>The banner of the unit, or null (logged) when none was created for it.</summary>
    internal LocalBanner? Banner(string adUnitId)
    {
        if (banners.TryGetValue(adUnitId, out var banner))
        {
            return banner;
        }

        Log.Warning(Prefix + "No banner was created for the unit " + GameSettings.Mask(adUnitId));
        return null;
    }

    private static float Share(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
