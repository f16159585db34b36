using EventBusSystem;

namespace Game.Player;

/// <summary>The camera switch button was pressed.</summary>
public interface IPlayerCameraHandler : IGlobalSubscriber
{
    /// <summary>Switch between the first-person and the third-person view.</summary>
    void OnToggle();
}
