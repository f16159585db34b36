using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.Items;
using Game.Items.Shop;
using Game.Persistence;
using Game.Player;

namespace Game.UI.Menu;

/// <summary>
/// The character shop's content: the character on the turntable, the character-type tabs, the
/// characters of the chosen type, the clothing categories and pieces and the extra items. It
/// keeps the chosen character in the preferences and the profile, so the game shows the same one.
/// </summary>
public sealed class MenuContentSet : Behaviour
{
    public const string WingsKey = "Wings";
    public const string BackpackKey = "Backpack";

    private const int AppearStates = 7;

    /// <summary>The first menu content created; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static MenuContentSet? instance => SceneInstance<MenuContentSet>.Current;

    public GameObject? CurrentPlayer;

    /// <summary>Where the character model stands, on the turntable.</summary>
    public Transform? PersParent;

    /// <summary>The clothing category or extra-items tab whose entries are listed.</summary>
    public string CurrentCustomizationType = string.Empty;

    /// <summary>The icons of the character-type tabs: entry i shows type i.</summary>
    public Image[] MainMenuPersImages = [];

    /// <summary>The clothing-category buttons, shown for types that can be dressed.</summary>
    public GameObject[] MainMenuCustomizationBtns = [];

    /// <summary>The button of a clothing piece.</summary>
    public Template? MenuButton;

    /// <summary>The button of a character or an extra item.</summary>
    public Template? CharacterButton;

    /// <summary>The scroll list's row the generated buttons go in.</summary>
    public Transform? UpperScrollParent;

    public List<string> Hats = [];
    public List<string> Tshirts = [];
    public List<string> Pants = [];
    public List<string> Costumes = [];
    public List<string> Shoes = [];

    public ShopData Data = new();

    public ExtraItemDatabase itemDatabase = new();

    private readonly List<PlayerExtraClothes> mounts = [];

    /// <summary>The character type in the preferences; a stored value naming no type counts as type 0.</summary>
    public int CurrentType
    {
        get
        {
            var type = Preferences.GetInt(SkinPreferences.PlayerType);
            return type >= 0 && type < Data.PlayersMain.Count ? type : 0;
        }
    }

    private static PlayerData Profile => DataStorage.Instance.PlayerData;

    /// <summary>Adds <paramref name="count"/> coins (negative to spend), saves, then tells the coin displays.</summary>
    public void AddMoney(int count) => Profile.ChangeMoney(count);

    /// <summary>The shop opens: the saved character is shown with the list of its type.</summary>
    public void OnOpenShop() => ShowSavedCharacter();

    /// <summary>The shop closes: the character last chosen of the current type (an owned one) stands on the turntable again.</summary>
    public void OnCloseShop()
    {
        if (Profile.lastSelectedPlayer.TryGetValue(CurrentType, out var name))
        {
            SetPlayer(name, locked: false);
        }
        else
        {
            ShowSavedCharacter();
        }
    }

    /// <summary>Puts the saved character on the turntable, dressed, and lists the characters of its type.</summary>
    public void ShowSavedCharacter()
    {
        Clear(PersParent);
        Clear(UpperScrollParent);
        var type = CurrentType;
        var name = Preferences.GetString(SkinPreferences.PlayerName);
        MarkTab(type);
        // A name of another type (a locked character was tried on there) still is the character the game shows.
        var skin = LastOfType(type, name) ?? Data.FindPlayerObject(name) ?? FirstOfType(type);
        if (skin is not null)
        {
            Place(skin, dress: true);
        }

        BuildCharacterList(type, chooseFirstPlayer: false);
    }

    /// <summary>Character-type tab: lists the type's characters and shows the one last chosen of it (or its first); the new character starts undressed.</summary>
    public void SetPers(int index)
    {
        if (index < 0 || index >= Data.PlayersMain.Count)
        {
            Log.Error("There is no character type " + index + ".");
            return;
        }

        Clear(UpperScrollParent);
        PlayerSet.SetPlayerType(index);
        PlayerSet.DeleteKeysAfterChooseAnotherPers();
        BuildCharacterList(index, chooseFirstPlayer: true);
    }

    /// <summary>
    /// Shows the character <paramref name="name"/>. An owned one (<paramref name="locked"/> false)
    /// becomes the saved choice of its type; a locked one is only tried on. Choosing another
    /// character than the saved one takes the clothes off.
    /// </summary>
    public void SetPlayer(string name, bool locked)
    {
        var same = name == Preferences.GetString(SkinPreferences.PlayerName);
        Clear(PersParent);
        if (!locked)
        {
            if (!same)
            {
                PlayerSet.DeleteKeysAfterChooseAnotherPers();
            }

            PlayerSet.SetPlayerName(name);
            Preferences.SetString(SkinPreferences.CurrentPlayer, name);
            Profile.lastSelectedPlayer[CurrentType] = name;
            DataStorage.Instance.SaveData();
        }

        if (Data.FindPlayerObject(name) is { } skin)
        {
            Place(skin, dress: same);
        }
    }

    /// <summary>Lists the pieces of the clothing category <paramref name="key"/> ("Hat", "Tshirt", "Pants", "Costume", "Shoes"); any other key lists nothing.</summary>
    public void SetCustomizationCategory(string key)
    {
        Clear(UpperScrollParent);
        CurrentCustomizationType = key;
        var pieces = key switch
        {
            PlayerObj.HatType => Hats,
            PlayerObj.TshirtType => Tshirts,
            PlayerObj.PantsType => Pants,
            PlayerObj.CostumeType => Costumes,
            PlayerObj.ShoesType => Shoes,
            _ => [],
        };

        for (var i = 0; i < pieces.Count; i++)
        {
            CreateButton(MenuButton)?.SetUpClothing(pieces[i]);
        }
    }

    /// <summary>Lists the extra items of the tab <paramref name="key"/>, "Wings" or "Backpack", marking the one worn (or the empty one).</summary>
    public void SetCustomizationItems(string key)
    {
        var itemType = key switch
        {
            WingsKey => ItemInfo.Type.Wings,
            BackpackKey => ItemInfo.Type.Backpack,
            _ => throw new ArgumentException("There is no extra-items tab \"" + key + "\".", nameof(key)),
        };

        Clear(UpperScrollParent);
        CurrentCustomizationType = key;
        ButtonController? empty = null;
        var wornFound = false;
        for (var i = 0; i < itemDatabase.items.Count; i++)
        {
            var item = itemDatabase.items[i];
            if (item.info.type != itemType || CreateButton(CharacterButton) is not { } button)
            {
                continue;
            }

            button.SetUp(item);
            if (item.isEmptyItem && !wornFound)
            {
                empty = button;
                Offer(button);
            }

            if (Profile.equippedItem.TryGetValue(item.info.slot, out var worn) && worn == item.Key)
            {
                empty?.SetSelected(false);
                wornFound = true;
                Offer(button);
            }
        }
    }

    /// <summary>Shows the item <paramref name="key"/> on the character; an owned item (or the empty one) is also worn from now on.</summary>
    public void SetCustomizationItem(string key)
    {
        var item = itemDatabase.FindByKey(key);
        if (item is null)
        {
            Log.Warning("Item with ID '" + key + "' not found in the database.");
            return;
        }

        EventBus.RaiseEvent<IPlayerExtraClothes>(handler => handler.OnEquip(item));
        if (item.isEmptyItem || Profile.purchasedItems.Contains(key))
        {
            Profile.EquipItem(item);
            DataStorage.Instance.SaveData();
        }
    }

    /// <summary>What a press of <paramref name="button"/> does, by its kind.</summary>
    public void OnButtonPressed(ButtonController button)
    {
        switch (button.type)
        {
            case ButtonController.Type.PersCategory:
                if (int.TryParse(button.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
                {
                    SetPers(index);
                }

                EventBus.RaiseEvent<IPayButtonHandler>(static handler => handler.OnUpdate());
                RaiseTabSelected(button.Key);
                break;
            case ButtonController.Type.PersType:
                SetPlayer(button.Key, button.Locked);
                ShopController.instance?.SetItemToBuy(button);
                break;
            case ButtonController.Type.CustomizationCategory:
                RaiseTabSelected(button.Key);
                SetCustomizationCategory(button.Key);
                break;
            case ButtonController.Type.CustomizationType:
                CurrentPlayer?.GetComponent<PlayerObj>()?.SetCustomCloth(CurrentCustomizationType, button.Key);
                break;
            case ButtonController.Type.CustomizationItemsCategory:
                ShowChosenOfCurrentType();
                RaiseTabSelected(button.Key);
                SetCustomizationItems(button.Key);
                break;
            case ButtonController.Type.CustomizationItems:
                SetCustomizationItem(button.Key);
                ShopController.instance?.SetItemToBuy(button);
                break;
        }
    }

    /// <summary>Tells the tabs which one is chosen.</summary>
    public static void RaiseTabSelected(string key) => EventBus.RaiseEvent<IShopMenuSelectionHandler>(handler => handler.OnSelect(key));

    protected override void Awake()
    {
        SceneInstance<MenuContentSet>.Claim(this);
    }

    protected override void Start()
    {
        if (!Preferences.HasKey(SkinPreferences.PlayerName))
        {
            PlayerSet.SetPlayerName(SkinPreferences.DefaultPlayerName);
        }

        if (!Preferences.HasKey(SkinPreferences.PlayerType))
        {
            PlayerSet.SetPlayerType(0);
        }

        for (var i = 0; i < MainMenuPersImages.Length && i < Data.PlayersMain.Count; i++)
        {
            MainMenuPersImages[i].Texture = Data.PlayersMain[i].PersIcon;
            MainMenuPersImages[i].PreserveAspect = true;
        }

        List<string>[] categories = [Hats, Tshirts, Pants, Costumes, Shoes];
        for (var i = 0; i < ClothingFolders.All.Count; i++)
        {
            var folder = ClothingFolders.All[i];
            var pieces = Resources.LoadAll<Template>(folder);
            for (var j = 0; j < pieces.Count; j++)
            {
                categories[i].Add(ClothingFolders.KeyOf(folder, pieces[j]));
            }
        }

        ShowSavedCharacter();
    }

    private static void Offer(ButtonController button)
    {
        button.SetSelected(true);
        ShopController.instance?.SetItemToBuy(button);
    }

    /// <summary>Hidden at once (so lists lay out without them), gone at the end of the frame.</summary>
    private static void Clear(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }

    private void ShowChosenOfCurrentType()
    {
        if (Profile.lastSelectedPlayer.TryGetValue(CurrentType, out var name))
        {
            SetPlayer(name, locked: false);
        }
    }

    /// <summary>Lists the characters of <paramref name="type"/>, marking the one last chosen of it; with <paramref name="chooseFirstPlayer"/> that one (or the first) is also shown.</summary>
    private void BuildCharacterList(int type, bool chooseFirstPlayer)
    {
        SetCategoriesShown(false);
        var skins = Data.PlayersMain[type].Players ?? [];
        Profile.lastSelectedPlayer.TryGetValue(type, out var stored);
        var shownName = chooseFirstPlayer ? null : Preferences.GetString(SkinPreferences.PlayerName);
        ButtonController? first = null;
        ButtonController? storedButton = null;
        ButtonController? shownButton = null;
        for (var i = 0; i < skins.Count; i++)
        {
            if (skins[i].LockedAndNotShowing || CreateButton(CharacterButton) is not { } button)
            {
                continue;
            }

            button.SetUp(skins[i]);
            first ??= button;
            storedButton = skins[i].Key == stored ? button : storedButton;
            shownButton = skins[i].Key == shownName ? button : shownButton;
        }

        var marked = shownButton ?? storedButton ?? first;
        if (marked is not null)
        {
            if (chooseFirstPlayer)
            {
                // A locked character is tried on, not chosen: its own lock decides, so a type's first locked skin is never saved.
                SetPlayer(marked.Key, marked.Locked);
            }

            Offer(marked);
        }

        SetCategoriesShown(Data.PlayersMain[type].Items.Count > 0);
    }

    private void SetCategoriesShown(bool shown)
    {
        for (var i = 0; i < MainMenuCustomizationBtns.Length; i++)
        {
            MainMenuCustomizationBtns[i].SetActive(shown);
        }
    }

    private void MarkTab(int type)
    {
        for (var i = 0; i < MainMenuPersImages.Length; i++)
        {
            MainMenuPersImages[i].GameObject.GetComponentInParent<ButtonController>()?.SetSelected(i == type);
        }
    }

    private ButtonController? CreateButton(Template? template)
    {
        if (template is null || UpperScrollParent is null)
        {
            return null;
        }

        return template.Instantiate(UpperScrollParent).GetComponent<ButtonController>();
    }

    private PlayerObject? LastOfType(int type, string name)
    {
        var skins = Data.PlayersMain[type].Players;
        for (var i = (skins?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (skins![i].Key == name)
            {
                return skins[i];
            }
        }

        return null;
    }

    private PlayerObject? FirstOfType(int type) => Data.PlayersMain[type].Players is { Count: > 0 } skins ? skins[0] : null;

    /// <summary>Puts a copy of <paramref name="skin"/> on the turntable as the player's model, playing one of its appear animations.</summary>
    private void Place(PlayerObject skin, bool dress)
    {
        if (PersParent is null)
        {
            return;
        }

        var model = skin.Prefab.Instantiate(PersParent);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        CurrentPlayer = model;
        var body = model.GetComponent<PlayerObj>();
        if (body is not null)
        {
            body.CanCastomization = skin.CanCustomization;
            if (dress)
            {
                body.LoadSavedCloth();
            }
        }

        model.GetComponentsInChildren(mounts, includeInactive: true);
        for (var i = 0; i < mounts.Count; i++)
        {
            mounts[i].SetIsPlayer();
        }

        var animator = body?.Anim ?? model.GetComponent<Engine.Animation.Animator>();
        animator?.Play("Appear " + GameRandom.Range(1, AppearStates + 1).ToString(CultureInfo.InvariantCulture));
    }
}
