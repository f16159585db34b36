using EventBusSystem;

namespace Game.Modes;

/// <summary>A level with two worlds switches to the other one.</summary>
public interface IWorldHandler : IGlobalSubscriber
{
    void OnChange();
}
