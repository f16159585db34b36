using Game.Persistence;
using Game.UI.Menu;

namespace Game.Items.Shop;

/// <summary>One thing being bought from the character shop: a skin or an extra item, with its analytics event and how it is recorded.</summary>
internal sealed class Purchase
{
    public const string ForCoins = "coin_shop";
    public const string ForVideo = "ads_shop";

    private readonly ExtraItemData? item;

    private Purchase(ButtonController button, ExtraItemData? item)
    {
        Button = button;
        Cost = button.Cost;
        this.item = item;
    }

    public ButtonController Button { get; }

    public int Cost { get; }

    public string VideoPlacement => item is null ? ShopController.SkinVideoPlacement : ShopController.ItemVideoPlacement;

    public string EventName => item is null ? "skin_unlock" : "item_unlock";

    public static Purchase Skin(ButtonController button) => new(button, null);

    public static Purchase Item(ButtonController button, ExtraItemData item) => new(button, item);

    public Dictionary<string, object> EventParameters(string unlockType) => item is null
        ? new Dictionary<string, object>
        {
            ["skin_type"] = Button.SkinType.ToString(),
            ["skin_name"] = Button.Key,
            ["unlock_type"] = unlockType,
        }
        : new Dictionary<string, object>
        {
            ["item_type"] = item.GetItemType(),
            ["item_name"] = item.GetPrefabName(),
            ["unlock_type"] = unlockType,
        };

    /// <summary>Makes the thing owned (an item is also worn on its slot); does not save.</summary>
    public void Record(PlayerData profile)
    {
        if (item is null)
        {
            profile.PurchaseSkin(Button.Key);
        }
        else
        {
            profile.PurchaseItem(item);
        }
    }
}
