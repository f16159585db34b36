using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Items;

/// <summary>
/// An extra item worn on a body slot (wings, a backpack): the model attached under the slot's
/// mount point, how it is unlocked and its button icon. Its key everywhere (profile, buttons) is
/// its <see cref="id"/> in decimal.
/// </summary>
public sealed class ExtraItemData
{
    public int id;

    /// <summary>The model attached to the wearer.</summary>
    public Template prefab = null!;

    public ItemInfo info = new();

    /// <summary>Where the model sits under the slot's mount point.</summary>
    public Vector3 offsetPosition;

    /// <summary>Stands for nothing on its slot: always wearable, never drawn by a gallery or a bot.</summary>
    public bool isEmptyItem;

    public bool isLocked;

    public PlayerObject.BuyType buyType;

    public int cost = 100;

    public Texture? sprite;

    /// <summary>The item's key: its identifier in decimal.</summary>
    public string Key => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The item's name for analytics: the model's name in lower case, spaces as underscores.</summary>
    public string GetPrefabName() => Analytic(prefab.Name);

    /// <summary>The item's type for analytics: "wings" or "backpack".</summary>
    public string GetItemType() => Analytic(info.type.ToString());

    private static string Analytic(string name) => name.ToLowerInvariant().Replace(' ', '_');
}
