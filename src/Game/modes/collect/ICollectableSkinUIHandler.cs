using EventBusSystem;

namespace Game.Modes.Collect;

/// <summary>The collect race's counter on the HUD.</summary>
public interface ICollectableSkinUIHandler : IGlobalSubscriber
{
    /// <summary>How many collectables were placed.</summary>
    void OnSetMax(int count);

    /// <summary>How many have been collected so far.</summary>
    void OnUpdate(int count);
}
