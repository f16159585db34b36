using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Items;
using Game.Persistence;

namespace Game.UI.Menu;

/// <summary>
/// A button of the character shop: a character-type tab, a character, a clothing category or
/// piece, an extra-items tab or an extra item. It knows what it stands for, whether that is
/// still locked and how it is unlocked; a press marks it as the one selected of its kind and
/// hands it to the menu.
/// </summary>
public sealed class ButtonController : Behaviour
{
    /// <summary>A character-type index in decimal, a character's template name, a clothing category or piece, an extra-items tab key or an extra item's identifier in decimal.</summary>
    public string Key = string.Empty;

    public Type type;

    public bool Locked;

    public int Cost;

    /// <summary>The name of the catalogue's buy type, "ForVideo" or "ForMoney"; empty when the entry names no way to unlock.</summary>
    public string BuyType = string.Empty;

    public Image? Icon;

    /// <summary>Shown while the entry is locked.</summary>
    public GameObject? Lock;

    /// <summary>Shown while the button is the selected one of its kind.</summary>
    public GameObject? Select;

    /// <summary>The player owns the entry.</summary>
    public bool Buyed;

    public SkinsData.Type SkinType;

    public enum Type
    {
        PersCategory = 0,
        PersType = 1,
        CustomizationCategory = 2,
        CustomizationType = 3,
        CustomizationItemsCategory = 4,
        CustomizationItems = 5,
    }

    public bool IsSelected => Select is not null && Select.ActiveSelf;

    /// <summary>Stands for <paramref name="skin"/>, a character of the type list.</summary>
    public void SetUp(PlayerObject skin)
    {
        type = Type.PersType;
        Key = skin.Key;
        Locked = skin.Lock;
        Cost = skin.MoneyCost;
        BuyType = NameOf(skin.buyType);
        SkinType = skin.SkinType;
        ShowIcon(skin.ButtonImg);
        ChekBuy();
    }

    /// <summary>Stands for <paramref name="item"/>, an extra item of a tab.</summary>
    public void SetUp(ExtraItemData item)
    {
        type = Type.CustomizationItems;
        Key = item.Key;
        Locked = item.isLocked && !item.isEmptyItem;
        Cost = item.cost;
        BuyType = NameOf(item.buyType);
        ShowIcon(item.sprite);
        ChekBuy();
    }

    /// <summary>Stands for the clothing piece at <paramref name="path"/>, always free.</summary>
    public void SetUpClothing(string path)
    {
        type = Type.CustomizationType;
        Key = path;
        Locked = false;
        ShowIcon(Resources.Load<Engine.Rendering.Texture>(ClothingFolders.IconPathOf(path)));
        ShowLock();
    }

    /// <summary>Owned entries are unlocked; on a PC build every entry is.</summary>
    public void ChekBuy()
    {
        if (BuildInfo.GetDeviceType() == BuildInfo.DeviceType.PC)
        {
            Locked = false;
        }
        else if (DataStorage.InstanceOrNull?.PlayerData is { } profile)
        {
            Buyed = profile.purchasedSkins.Contains(Key) || profile.purchasedItems.Contains(Key);
            Locked &= !Buyed;
        }

        ShowLock();
    }

    public void SetSelected(bool selected) => Select?.SetActive(selected);

    /// <summary>Becomes the selected button of its kind and lets the menu act on it.</summary>
    public void OnPress()
    {
        var buttons = new List<ButtonController>();
        FindAll(GameObject.Scene, buttons);
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].type == type)
            {
                buttons[i].SetSelected(false);
            }
        }

        SetSelected(true);
        Log.Info("Selecting something (" + Key + ")");
        MenuContentSet.instance?.OnButtonPressed(this);
    }

    protected override void Start() => ChekBuy();

    /// <summary>Every button of <paramref name="scene"/>, shown or hidden.</summary>
    private static void FindAll(Scene scene, List<ButtonController> buttons)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        var found = new List<ButtonController>();
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(found, includeInactive: true);
            buttons.AddRange(found);
        }
    }

    private static string NameOf(PlayerObject.BuyType buyType) =>
        buyType is PlayerObject.BuyType.ForVideo or PlayerObject.BuyType.ForMoney ? buyType.ToString() : string.Empty;

    private void ShowIcon(Engine.Rendering.Texture? texture)
    {
        if (Icon is not null)
        {
            Icon.Texture = texture;
            Icon.PreserveAspect = true;
        }
    }

    private void ShowLock() => Lock?.SetActive(Locked);
}
