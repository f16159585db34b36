using Game.Monetisation;
using Game.Platform;

namespace Game.Tests.Ads;

/// <summary>An ad network adapter that records what the ads policy asks of it and closes ads when a test says so.</summary>
internal sealed class FakeAds : IAds
{
    public List<string> Shown { get; } = [];

    public bool HasBanner { get; set; }

    public int BannerShows { get; private set; }

    public Action? LastOnShown { get; private set; }

    public Action? LastOnClosed { get; private set; }

    public Action? LastOnReward { get; private set; }

    public void Initialize(Action? actionAfterInit) => actionAfterInit?.Invoke();

    public void ShowInterstitial(string placement, Action? onShown, Action? onClosed)
    {
        Shown.Add("interstitial " + placement);
        LastOnShown = onShown;
        LastOnClosed = onClosed;
    }

    public void ShowRewarded(string placement, Action? onClosed, Action? rewardAction)
    {
        Shown.Add("rewarded " + placement);
        LastOnClosed = onClosed;
        LastOnReward = rewardAction;
    }

    public void ShowBanner(Action? onShow, BannerPosition position, string placementName)
    {
        HasBanner = true;
        BannerShows++;
    }

    public bool HideBanner() => HasBanner;

    public void DestroyBanner() => HasBanner = false;

    /// <summary>The player closes the ad on screen.</summary>
    public void Close() => LastOnClosed?.Invoke();
}
