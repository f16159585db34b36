using Engine.Core;
using EventBusSystem;
using Game.Core;

namespace Game.UI;

/// <summary>What a close button calls: asks for the top scene to close.</summary>
public sealed class Close : Behaviour
{
    public void TryClose() => EventBus.RaiseEvent<ISceneCloseHandler>(static handler => handler.OnClose());
}
