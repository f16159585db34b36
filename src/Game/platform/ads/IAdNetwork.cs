using Engine.Core;

namespace Game.Platform;

/// <summary>The ad-mediation SDK as the game's ad adapter uses it. Every notification arrives on the main thread.</summary>
public interface IAdNetwork
{
    /// <summary>The SDK has finished its initialisation; ads can be loaded from now on.</summary>
    event Action? SdkInitialized;

    bool IsInitialized { get; }

    IFullScreenAds Interstitials { get; }

    IFullScreenAds RewardedAds { get; }

    /// <summary>The game's account key; set before <see cref="InitializeSdk"/>.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; <see cref="SdkInitialized"/> follows when it is done.</summary>
    void InitializeSdk();

    /// <summary>Creates the unit's banner at <paramref name="position"/> and starts loading it; it stays hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    /// <summary>The colour of the band behind the banner, across the width of the screen.</summary>
    void SetBannerBackgroundColor(string adUnitId, Color color);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    /// <summary>Opens the SDK's own test screen, which lists every ad unit and its state.</summary>
    void ShowMediationDebugger();
}
