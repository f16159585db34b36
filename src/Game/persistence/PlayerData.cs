using Engine.Storage;
using EventBusSystem;
using System.Globalization;
using Engine.Core;
using Game.Items;

namespace Game.Persistence;

/// <summary>
/// The player's saved profile. The fields are written to the profile file in the order they
/// are declared here, under their own names, so neither may change without a care for old files.
/// </summary>
public sealed class PlayerData
{
    public int money = 50;
    public int completedCheckpoints = 0;
    public bool isNeedToRateApp = false;
    public bool isFirstLaunchMetrics = true;
    public bool isFirstCheckpointCompleted = false;
    public CameraType preferredCameraType = CameraType.ThirdPerson;
    public int launchCount = 0;
    public bool isFirstMaze = true;
    public int firstMazeSeed = -1;
    public int lastPlayedMazeID = 0;
    public int soundQuizSeed = 0;
    public TutorialCompleted tutorialCompleted = new();
    public List<string> purchasedSkins = [];
    public List<string> purchasedItems = [];
    public PurchasedItems equippedItem = new();
    public LastSelectedPlayer lastSelectedPlayer = new();
    public List<string> unlockedGames = ["Race 1", "Race 2", "Race 3", "Race 4", "Race 5", "Race 9"];

    /// <summary>
    /// Adds <paramref name="count"/> coins (negative to spend), saves, then tells the coin displays.
    /// The balance stops at the largest whole number and at 0 instead of wrapping round.
    /// </summary>
    public void ChangeMoney(int count)
    {
        money = (int)Math.Clamp((long)money + count, 0, int.MaxValue);
        DataStorage.Instance.SaveData();
        EventBus.RaiseEvent<ICurrencyHandler>(static handler => handler.OnUpdate());
    }

    /// <summary>Records the skin as owned (its preference key too); does not save.</summary>
    public void PurchaseSkin(string skin)
    {
        Preferences.SetInt(skin, 1);
        if (!purchasedSkins.Contains(skin))
        {
            purchasedSkins.Add(skin);
        }
    }

    /// <summary>Buys <paramref name="item"/> (once) and wears it. Does not save.</summary>
    public void PurchaseItem(ExtraItemData item)
    {
        var id = ItemId(item);
        Log.Info("[Item] " + id);
        if (!purchasedItems.Contains(id))
        {
            purchasedItems.Add(id);
        }

        EquipItem(item);
    }

    /// <summary>Wears <paramref name="item"/> in its slot, replacing what was there. Does not save.</summary>
    public void EquipItem(ExtraItemData item) => equippedItem[item.info.slot] = ItemId(item);

    /// <summary>Takes off whatever is worn in <paramref name="slot"/>. Does not save.</summary>
    public void UnequipSlot(ItemInfo.Slot slot) => equippedItem.Remove(slot);

    /// <summary>Marks the tutorial of <paramref name="sceneName"/> as done. Does not save.</summary>
    public void SetTutorialCompleted(string sceneName) => tutorialCompleted[sceneName] = true;

    public bool IsTutorialCompleted(string sceneName) => tutorialCompleted.TryGetValue(sceneName, out var completed) && completed;

    private static string ItemId(ExtraItemData item) => item.id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Scene name → whether its tutorial was finished.</summary>
    public sealed class TutorialCompleted : Dictionary<string, bool>;

    /// <summary>Slot → id (as text) of the item worn there.</summary>
    public sealed class PurchasedItems : Dictionary<ItemInfo.Slot, string>;

    /// <summary>Player type number → the player last selected for that type.</summary>
    public sealed class LastSelectedPlayer : Dictionary<int, string>;
}
