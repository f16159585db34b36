using EventBusSystem;

namespace Game.Modes.Collect;

/// <summary>A collectable character was taken by the player.</summary>
public interface ICollectableSkinHandler : IGlobalSubscriber
{
    void OnCollect();
}
