using EventBusSystem;

namespace Game.UI.Menu;

/// <summary>A character-type tab was pressed: the buy button shows itself again.</summary>
public interface IPayButtonHandler : IGlobalSubscriber
{
    void OnUpdate();
}
