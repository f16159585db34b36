using EventBusSystem;

namespace Game.UI.Menu;

/// <summary>A tab of the character shop was chosen: the character-type index in decimal, or "Wings" or "Backpack".</summary>
public interface IShopMenuSelectionHandler : IGlobalSubscriber
{
    void OnSelect(string key);
}
