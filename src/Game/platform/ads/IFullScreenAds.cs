namespace Game.Platform;

/// <summary>
/// One full-screen format of the ad network (interstitials or rewarded videos) for every ad unit of
/// that format. Each notification names the ad unit it is about. Notifications arrive on the main thread.
/// </summary>
public interface IFullScreenAds
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Hidden;

    /// <summary>Rewarded videos only: the player watched long enough to earn the reward.</summary>
    event Action<string, AdReward, AdInfo>? RewardReceived;

    /// <summary>Starts loading an ad for the unit; a unit that is loading, loaded or on screen is left alone.</summary>
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows the unit's loaded ad; without one (or over another full-screen ad) the display fails.</summary>
    void Show(string adUnitId, string placement);
}
