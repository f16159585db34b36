using Engine.Core;
using Engine.Rendering;

namespace Game.Items;

/// <summary>
/// One character skin: the model template (whose name is the skin's key in the profile and the
/// preferences), whether and how it is unlocked, and its body style.
/// </summary>
public sealed class PlayerObject
{
    /// <summary>The icon of the skin's chooser button.</summary>
    public Texture? ButtonImg;

    public Template Prefab = null!;

    /// <summary>The skin starts locked and is unlocked by its <see cref="buyType"/>.</summary>
    public bool Lock;

    /// <summary>Left out of the chooser buttons and of every gallery.</summary>
    public bool LockedAndNotShowing;

    /// <summary>Clothing pieces may be put on this skin.</summary>
    public bool CanCustomization;

    /// <summary>The special skin gallery overrides it in memory; 0 names no way to unlock.</summary>
    public BuyType buyType;

    public int MoneyCost = 100;

    public SkinsData.Type SkinType;

    /// <summary>The skin's key: its template's name.</summary>
    public string Key => Prefab.Name;

    /// <summary>How a locked entry is unlocked. The values start at 1; 0 (a new record's) names no way.</summary>
    public enum BuyType
    {
        ForVideo = 1,
        ForMoney = 2,
    }
}
