using Engine.Core;
using Game.Platform;

namespace Game.Monetisation;

/// <summary>The banner of the game's banner unit: an adaptive banner at the bottom centre of the screen over a transparent band.</summary>
public sealed class MediationBanner
{
    public const string AdaptiveParameter = "adaptive_banner";

    public readonly string adUnitId;

    private readonly IAdNetwork network;

    public MediationBanner(IAdNetwork network, string adUnitId)
    {
        this.network = network;
        this.adUnitId = adUnitId;
        network.CreateBanner(adUnitId, BannerPosition.BottomCenter);
        network.SetBannerBackgroundColor(adUnitId, Color.Clear);
        network.SetBannerExtraParameter(adUnitId, AdaptiveParameter, "true");
    }

    public void ShowBanner() => network.ShowBanner(adUnitId);

    public void HideBanner() => network.HideBanner(adUnitId);

    public void DestroyBanner() => network.DestroyBanner(adUnitId);
}
