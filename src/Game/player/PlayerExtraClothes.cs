using System.Collections;
using Engine.Core;
using Engine.Input;
using EventBusSystem;
using Game.Items;
using Game.Persistence;

namespace Game.Player;

/// <summary>
/// A mount point on a character model where an extra item of one slot is attached. The player's
/// own mount points follow <see cref="IPlayerExtraClothes"/> and wear the item stored in the
/// profile; every other model (menu, bots, previews) wears a random item in 22 cases of 100.
/// </summary>
public sealed class PlayerExtraClothes : Behaviour, IPlayerExtraClothes
{
    private const int RandomItemOdds = 21;
    private const float RandomItemDelay = 0.1f;

    public ItemInfo.Slot slot;

    /// <summary>This mount point belongs to the player's own model.</summary>
    public bool isRealPlayer;

    public ExtraItemDatabase? database;

    /// <summary>The attached item's object, if any.</summary>
    public GameObject? equippedSlot;

    /// <summary>The next item the debug key puts on.</summary>
    public int equippedSlotIndex;

    private bool isSubscribed;

    /// <summary>Makes this the player's mount point and puts on the item the profile has equipped on its slot.</summary>
    public void SetIsPlayer()
    {
        isRealPlayer = true;
        Subscribe();
        // Without the profile module (a preview outside the game), nothing is equipped.
        string? key = null;
        var hasItem = DataStorage.InstanceOrNull?.PlayerData.equippedItem.TryGetValue(slot, out key) ?? false;
        Log.Info(string.Format(null, "[Item] Equipping {0}", hasItem));
        if (!hasItem)
        {
            return;
        }

        Log.Info(string.Format(null, "[Item] Equipping {0} on {1}", key, slot));
        if (database?.FindByKey(key!) is { } item)
        {
            Equip(item);
        }
    }

    /// <summary>Replaces the attached item with <paramref name="itemData"/>'s model, at its offset.</summary>
    public void Equip(ExtraItemData itemData)
    {
        if (!EngineObject.IsMissing(equippedSlot))
        {
            equippedSlot!.SetActive(false);
            Destroy(equippedSlot);
        }

        equippedSlot = itemData.prefab.Instantiate(Transform);
        equippedSlot.Transform.LocalPosition = itemData.offsetPosition;
    }

    public void OnEquip(ExtraItemData itemData)
    {
        if (itemData.info.slot == slot)
        {
            Equip(itemData);
        }
    }

    /// <summary>Puts on the item with key <paramref name="id"/>, whatever its slot; an unknown key changes nothing.</summary>
    public void OnEquipID(string id)
    {
        var item = database?.FindByKey(id);
        if (item is null)
        {
            Log.Warning("Item with ID '" + id + "' not found in the database.");
            return;
        }

        try
        {
            Equip(item);
        }
        catch (Exception e)
        {
            Log.Error(string.Format(null, "Error equipping item with ID '{0}': {1}", id, e));
        }
    }

    protected override void Awake()
    {
        if (isRealPlayer)
        {
            Subscribe();
        }

        if (GameRandom.Range(0, 100) <= RandomItemOdds)
        {
            StartCoroutine(EquipRandomItemSoon());
        }
    }

    /// <summary>A debugging aid: the top-row key 5 puts on the database's items one after another.</summary>
    protected override void Update()
    {
        if (!GameInput.GetKeyDown(Key.Digit5) || database is not { items.Count: > 0 } items)
        {
            return;
        }

        equippedSlotIndex %= items.items.Count;
        Equip(items.items[equippedSlotIndex]);
        equippedSlotIndex = (equippedSlotIndex + 1) % items.items.Count;
    }

    protected override void OnDestroy()
    {
        if (isSubscribed)
        {
            EventBus.Unsubscribe(this);
            isSubscribed = false;
        }
    }

    private void Subscribe()
    {
        if (!isSubscribed)
        {
            EventBus.Subscribe(this);
            isSubscribed = true;
        }
    }

    private IEnumerator EquipRandomItemSoon()
    {
        yield return new WaitForSeconds(RandomItemDelay);
        if (!isRealPlayer && RandomItem() is { } item)
        {
            Equip(item);
        }
    }

    /// <summary>Any item of this slot but the empty one, each equally likely; null when there is none.</summary>
    private ExtraItemData? RandomItem()
    {
        if (database is null)
        {
            return null;
        }

        var candidates = 0;
        for (var i = 0; i < database.items.Count; i++)
        {
            candidates += IsCandidate(database.items[i]) ? 1 : 0;
        }

        var pick = candidates == 0 ? -1 : GameRandom.Range(0, candidates);
        for (var i = 0; i < database.items.Count; i++)
        {
            if (IsCandidate(database.items[i]) && pick-- == 0)
            {
                return database.items[i];
            }
        }

        return null;
    }

    private bool IsCandidate(ExtraItemData item) => item.info.slot == slot && !item.isEmptyItem;
}
