using Engine.Core;
using EventBusSystem;
using Game.Platform;

namespace Game.Monetisation;

/// <summary>
/// The adapter from the ads policy to the ad-mediation SDK: one wrapper per format. The
/// full-screen wrappers appear when the SDK reports its initialisation; until then a show request
/// finds no wrapper, shows nothing and runs no action.
/// </summary>
public sealed class MediationAds : IAds
{
    public MediationInterstitial? interstitial;

    public MediationRewarded? rewarded;

    /// <summary>Exists from the first banner request until the banner is destroyed.</summary>
    public MediationBanner? banner;

    private readonly IAdNetwork network;
    private readonly AdAccount account;

    public MediationAds(IAdNetwork network, AdAccount account)
    {
        this.network = network;
        this.account = account;
    }

    /// <summary>Starts the SDK and runs <paramref name="actionAfterInit"/> at once, without waiting for it.</summary>
    public void Initialize(Action? actionAfterInit)
    {
        network.SdkInitialized += CreateFullScreenAds;
        network.SetSdkKey(account.SdkKey);
        network.InitializeSdk();
        actionAfterInit?.Invoke();
    }

    /// <summary>The game stands still behind an interstitial; closing it lets the game run again.</summary>
    public void ShowInterstitial(string placement, Action? onShown, Action? onClosed)
    {
        EventBus.RaiseEvent<IAdEventsHandler>(static handler => handler.OnRewardedStarted());
        onClosed += MediationInterstitial.ResumeGame;
        interstitial?.ShowInterstitial(placement, onShown, onClosed);
    }

    public void ShowRewarded(string placement, Action? onClosed, Action? rewardAction) =>
        rewarded?.ShowRewarded(placement, onClosed, rewardAction);

    /// <summary>The banner always sits at the bottom centre; the arguments are not used.</summary>
    public void ShowBanner(Action? onShow, BannerPosition position, string placementName)
    {
        banner ??= new MediationBanner(network, account.BannerAdUnitId);
        banner.ShowBanner();
    }

    public bool HideBanner()
    {
        if (banner is null)
        {
            return false;
        }

        banner.HideBanner();
        return true;
    }

    public void DestroyBanner()
    {
        banner?.DestroyBanner();
        banner = null;
    }

    /// <summary>Opens the SDK's test screen.</summary>
    public void ShowMediationDebugger() => network.ShowMediationDebugger();

    private void CreateFullScreenAds()
    {
        if (interstitial is not null)
        {
            return;
        }

        Log.Info("[Ads] The ad network is ready; loading the first ads");
        interstitial = new MediationInterstitial(network.Interstitials, account.InterstitialAdUnitId);
        rewarded = new MediationRewarded(network.RewardedAds, account.RewardedAdUnitId);
    }
}
