using Engine.Core;
using EventBusSystem;
using Game.UI.Menu;

namespace Game.Items.Shop;

/// <summary>The highlight of one character-shop tab: shown while that tab is the chosen one.</summary>
public sealed class ShopMenuSelectionHandler : Behaviour, IShopMenuSelectionHandler
{
    public string currentKey = string.Empty;

    public GameObject? selection;

    public void OnSelect(string key) => selection?.SetActive(key == currentKey);

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
