using EventBusSystem;
using Game.Items;

namespace Game.Player;

/// <summary>Show an extra item on the player's character model.</summary>
public interface IPlayerExtraClothes : IGlobalSubscriber
{
    /// <summary>Shows <paramref name="itemData"/> on the mount points of its slot.</summary>
    void OnEquip(ExtraItemData itemData);

    /// <summary>Shows the item whose key (its identifier in decimal) is <paramref name="id"/>.</summary>
    void OnEquipID(string id);
}
