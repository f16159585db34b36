using Engine.Rendering;
using EventBusSystem;

namespace Game.Player;

/// <summary>The camera that shows the player changed.</summary>
public interface IMainCameraHandler : IGlobalSubscriber
{
    void OnSet(Camera mainCamera);
}
