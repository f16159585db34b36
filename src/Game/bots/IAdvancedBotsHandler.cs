using Engine.Core;
using EventBusSystem;

namespace Game.Bots;

/// <summary>Bots leaving the race.</summary>
public interface IAdvancedBotsHandler : IGlobalSubscriber
{
    /// <summary><paramref name="bot"/> is about to be destroyed.</summary>
    void OnRemoveBot(GameObject bot);
}
