/*
 * Exercises the profile object by itself, with no game host or storage: buying and equipping
 * items, and recording finished tutorials. Equipped items are keyed by slot and hold the id as
 * text.
 */
using Game.Tests.Support;
using Engine.Core;
using Game.Items;
using Game.Persistence;

namespace Game.Tests.Persistence;

public sealed class PlayerDataTests
{
    private static readonly ExtraItemData Wings = new() { id = 12, info = new ItemInfo { slot = ItemInfo.Slot.Back, type = ItemInfo.Type.Wings } };

    [Fact]
    public void PurchaseItem_AddsTheIdOnceAndEquipsIt()
    {
        var data = new PlayerData();
        using var log = new LogCapture("[Item] ");

        data.PurchaseItem(Wings);
        data.UnequipSlot(ItemInfo.Slot.Back);
        // Buying again after the slot was emptied must equip the wings without listing the id
        // twice, though the log line is written both times.
        data.PurchaseItem(Wings);

        Assert.Equal(["12"], data.purchasedItems);
        Assert.Equal("12", data.equippedItem[ItemInfo.Slot.Back]);
        Assert.Equal([(LogLevel.Info, "[Item] 12"), (LogLevel.Info, "[Item] 12")], log.Lines);
    }

    [Fact]
    public void EquipItem_ReplacesTheItemInItsSlotOnly_AndUnequipSlotEmptiesIt()
    {
        var data = new PlayerData();
        data.EquipItem(new ExtraItemData { id = 3, info = new ItemInfo { slot = ItemInfo.Slot.Head } });
        data.EquipItem(new ExtraItemData { id = 5, info = new ItemInfo { slot = ItemInfo.Slot.Back } });

        // The wings share the back slot with item 5 and push it out, while item 3 on the head
        // stays. Equipping does not add to the purchases.
        data.EquipItem(Wings);

        Assert.Equal("12", data.equippedItem[ItemInfo.Slot.Back]);
        Assert.Equal("3", data.equippedItem[ItemInfo.Slot.Head]);
        Assert.Empty(data.purchasedItems);

        data.UnequipSlot(ItemInfo.Slot.Head);

        Assert.False(data.equippedItem.ContainsKey(ItemInfo.Slot.Head));
    }

    [Fact]
    public void IsTutorialCompleted_IsTrueOnlyForAScenePassed()
    {
        var data = new PlayerData();

        Assert.False(data.IsTutorialCompleted("Race 1"));

        data.SetTutorialCompleted("Race 1");

        Assert.True(data.IsTutorialCompleted("Race 1"));
        Assert.False(data.IsTutorialCompleted("race 1"));

        // An entry stored as false must read as not completed, so having the key is not enough.
        data.tutorialCompleted["Race 2"] = false;
        Assert.False(data.IsTutorialCompleted("Race 2"));
    }
}
