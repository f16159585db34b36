using Engine.Core;
using EventBusSystem;
using Game.UI.Menu;

namespace Game.Items.Shop;

/// <summary>Shows its object (the buy button) again whenever a character type is chosen.</summary>
public sealed class PayButtonUpdater : Behaviour, IPayButtonHandler
{
    public void OnUpdate() => GameObject.SetActive(true);

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
