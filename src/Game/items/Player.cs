using Engine.Rendering;

namespace Game.Items;

/// <summary>One character type of the <see cref="ShopData"/>: its skins in display order and its menu icon.</summary>
public sealed class Player
{
    /// <summary>The skin galleries offer this type's skins.</summary>
    public bool isInShop;

    /// <summary>The icon of the type's button on the main menu.</summary>
    public Texture? PersIcon;

    /// <summary>The skins of this type, in display order; a type without a list is skipped everywhere.</summary>
    public List<PlayerObject>? Players = [];

    /// <summary>Only whether it is empty matters: the customisation screen offers clothes for a type that has any.</summary>
    public List<Items> Items = [];
}
