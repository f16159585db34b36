using EventBusSystem;

namespace Game.Items.Galleries;

/// <summary>An item stand has just been used: every stand showing the same item goes away with it.</summary>
public interface IItemPurchaseHandler : IGlobalSubscriber
{
    void OnItemBuy(ExtraItemData purchasedItem);
}
