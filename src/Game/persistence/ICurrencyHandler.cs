using EventBusSystem;

namespace Game.Persistence;

/// <summary>The coin balance changed: displays show the current one.</summary>
public interface ICurrencyHandler : IGlobalSubscriber
{
    void OnUpdate();
}
