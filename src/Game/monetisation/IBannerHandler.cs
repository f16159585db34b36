using EventBusSystem;

namespace Game.Monetisation;

/// <summary>Requests about the bottom banner of a game scene.</summary>
public interface IBannerHandler : IGlobalSubscriber
{
    /// <summary>Asks for the banner to be shown.</summary>
    void OnSet(bool isActive);

    /// <summary>Blocks the banner (true) while a screen covers it, or releases it (false).</summary>
    void OnSetBlock(bool isBlockActive);
}
