using EventBusSystem;

namespace Game.UI;

/// <summary>A store rating request is due: the rating panel shows itself.</summary>
public interface IRateAppUIHandler : IGlobalSubscriber
{
    void OnRateApp();
}
