using Engine.Core;
using EventBusSystem;

namespace Game.Bots;

/// <summary>Bots leaving the race.</summary>
public interface IAdvancedBotsHandler : IGlobalSubscriber
{
    /// <summary><paramref name="bot"/> is leaving the race: about to be destroyed, or to rest in its spawner's pool.</summary>
    void OnRemoveBot(GameObject bot);
}
