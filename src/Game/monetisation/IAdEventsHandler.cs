using EventBusSystem;

namespace Game.Monetisation;

/// <summary>Full-screen ads as the rest of the game needs to know of them.</summary>
public interface IAdEventsHandler : IGlobalSubscriber
{
    /// <summary>A full-screen ad (interstitial or rewarded video) is about to be asked of the ad network.</summary>
    void OnRewardedStarted();
}
