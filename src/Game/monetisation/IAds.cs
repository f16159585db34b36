using Game.Platform;

namespace Game.Monetisation;

/// <summary>The ad network as the ads policy sees it; the adapter over the ad-mediation SDK implements it.</summary>
public interface IAds
{
    /// <summary>Starts the ad network; <paramref name="actionAfterInit"/> runs as soon as the game may go on.</summary>
    void Initialize(Action? actionAfterInit);

    void ShowInterstitial(string placement, Action? onShown, Action? onClosed);

    /// <summary><paramref name="rewardAction"/> runs only when the network grants the reward; <paramref name="onClosed"/> when the video is closed.</summary>
    void ShowRewarded(string placement, Action? onClosed, Action? rewardAction);

    void ShowBanner(Action? onShow, BannerPosition position, string placementName);

    /// <summary>Hides the banner; false when there is no banner to hide.</summary>
    bool HideBanner();

    void DestroyBanner();
}
