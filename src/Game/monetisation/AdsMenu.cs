using Engine.Core;

namespace Game.Monetisation;

/// <summary>Put in the menu: when the menu starts, no held, ordered or waiting interstitial survives the return to it.</summary>
public sealed class AdsMenu : Behaviour
{
    protected override void Start() => AdsController.Instance.CloseAllAds();
}
