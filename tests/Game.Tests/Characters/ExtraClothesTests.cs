/*
 * Checks the mount points (PlayerExtraClothes) that hold extra items on a model's back and head.
 * SetIsPlayer turns a mount into the player's own: it then wears what the profile has equipped and
 * hears IPlayerExtraClothes on the EventBus. Mounts without that call may pick a random item a
 * moment after the model appears. Tests that depend on the profile start it before they build a
 * model, because the mounts look into it while they are being set up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using EventBusSystem;
using Game.Items;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Characters;

/// <summary>Extra items on the mount points of character models: the player's own, and everybody else's random ones.</summary>
public sealed class ExtraClothesTests : IDisposable
{
    private readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Skips the entries marked as empty, which are in the database but are not real items. It
    /// throws when the database has no real item of the type.
    /// </summary>
    private static ExtraItemData FirstReal(ItemInfo.Type type) => CharacterStage.Items.items.First(item => item.info.type == type && !item.isEmptyItem);

    /// <summary>
    /// An item for the head whose type is Wings, so a mount that went by type instead of slot would
    /// be found out.
    /// </summary>
    private static ExtraItemData HeadItem() => new()
    {
        id = 77,
        prefab = new Template("Halo", _ => { }),
        info = new ItemInfo { slot = ItemInfo.Slot.Head, type = ItemInfo.Type.Wings },
        offsetPosition = new Vector3(0f, 0.1f, 0f),
    };

    /// <summary>A model whose mount points are the player's, as the spawn makes them.</summary>
    private static GameObject PlayersModel()
    {
        var model = CharacterStage.Model(SkinPreferences.DefaultPlayerName);
        // Each mount decides for itself whether it is the player's, so one left out would go on to
        // pick random items.
        foreach (var mount in CharacterStage.All<PlayerExtraClothes>(model))
        {
            mount.SetIsPlayer();
        }

        return model;
    }

    [Fact]
    public void An_item_shown_on_the_player_goes_to_the_mount_points_of_its_slot_only_at_its_offset()
    {
        stage.StartProfile();
        var model = PlayersModel();
        var back = CharacterStage.Mount(model, ItemInfo.Slot.Back);
        var head = CharacterStage.Mount(model, ItemInfo.Slot.Head);
        var halo = HeadItem();

        // The event reaches both mounts, and each has to compare the item's slot with its own. The
        // back mount has to ignore the halo.
        EventBus.RaiseEvent<IPlayerExtraClothes>(mount => mount.OnEquip(halo));

        Assert.Null(back.equippedSlot);
        Assert.Equal("Halo(Clone)", head.equippedSlot!.Name);
        Assert.Same(head.Transform, head.equippedSlot.Transform.Parent);
        Assert.Equal(halo.offsetPosition, head.equippedSlot.Transform.LocalPosition);

        var wings = FirstReal(ItemInfo.Type.Wings);
        EventBus.RaiseEvent<IPlayerExtraClothes>(mount => mount.OnEquip(wings));
        Assert.Equal(wings.prefab.Name + Template.CloneSuffix, back.equippedSlot!.Name);
        // Equipping one slot leaves the other alone, so the halo has to outlast the arrival of the
        // wings.
        Assert.Equal("Halo(Clone)", head.equippedSlot.Name);
    }

    [Fact]
    public void An_item_asked_for_by_key_replaces_the_worn_one_whatever_its_slot_and_an_unknown_key_changes_nothing()
    {
        stage.StartProfile();
        var back = CharacterStage.Mount(PlayersModel(), ItemInfo.Slot.Back);
        var wings = FirstReal(ItemInfo.Type.Wings);
        var backpack = FirstReal(ItemInfo.Type.Backpack);
        back.Equip(wings);
        var worn = back.equippedSlot!;

        using (var log = new LogCapture("Item with ID"))
        {
            // A failed lookup has to leave the worn item in place. Taking it off before looking up
            // the new one would break this.
            back.OnEquipID("999");
            Assert.Equal("Item with ID '999' not found in the database.", Assert.Single(log.Lines).Message);
            Assert.Same(worn, back.equippedSlot);
        }

        back.OnEquipID(backpack.Key);
        stage.Host.Step();

        Assert.True(worn.IsDestroyed);
        Assert.Equal(backpack.prefab.Name + Template.CloneSuffix, back.equippedSlot!.Name);
    }

    [Fact]
    public void The_players_mount_points_wear_the_profiles_equipped_item_and_a_key_the_database_lacks_puts_on_nothing()
    {
        var profile = stage.StartProfile();
        var backpack = FirstReal(ItemInfo.Type.Backpack);
        profile.EquipItem(backpack);
        // Written straight into the dictionary, since EquipItem takes an item and could not store
        // a key without one.
        profile.equippedItem[ItemInfo.Slot.Head] = "999";

        var model = PlayersModel();

        Assert.Equal(backpack.prefab.Name + Template.CloneSuffix, CharacterStage.Mount(model, ItemInfo.Slot.Back).equippedSlot!.Name);
        Assert.Null(CharacterStage.Mount(model, ItemInfo.Slot.Head).equippedSlot);
        // Half a second is well past the moment when other models make their random pick, so this
        // shows that the player's backpack is not replaced by one.
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(backpack.prefab.Name + Template.CloneSuffix, CharacterStage.Mount(model, ItemInfo.Slot.Back).equippedSlot!.Name);
    }

    [Fact]
    public void Other_models_wear_a_random_real_item_of_the_slot_about_22_times_in_100_and_the_players_never_do()
    {
        stage.StartProfile();
        var others = new List<PlayerExtraClothes>();
        for (var i = 0; i < 150; i++)
        {
            // Places the models on a grid ten wide. Model 47 stands at x = 47 % 10 = 7 and z = 47
            // / 10 = 4, by integer division.
            others.Add(CharacterStage.Mount(CharacterStage.Model(SkinPreferences.DefaultPlayerName, new Vector3(i % 10, 0f, i / 10)), ItemInfo.Slot.Back));
        }

        var players = new List<PlayerExtraClothes>();
        for (var i = 0; i < 30; i++)
        {
            players.Add(CharacterStage.Mount(PlayersModel(), ItemInfo.Slot.Back));
        }

        // Nothing is worn yet after 0.05 seconds, but the picks are made by 0.25. That delay
        // leaves time for SetIsPlayer to be called on a new model before a random item could
        // appear.
        stage.Host.StepSeconds(0.05f);
        Assert.All(others, mount => Assert.Null(mount.equippedSlot));
        stage.Host.StepSeconds(0.2f);

        var wearing = others.Where(mount => mount.equippedSlot is not null).ToList();
        // At 22 in 100, 150 models give 33 wearers on average with a standard deviation of about
        // 5, so the range leaves more than three deviations on either side and chance rarely fails
        // it.
        Assert.InRange(wearing.Count, 15, 55);
        Assert.All(wearing, mount => Assert.False(CharacterStage.Items.items.Single(item => item.prefab.Name + Template.CloneSuffix == mount.equippedSlot!.Name).isEmptyItem));
        Assert.All(players, mount => Assert.Null(mount.equippedSlot));
        // Root climbs from the back mount to its model, whose head mount is then looked up. The
        // random pick must leave it bare.
        Assert.All(others.Select(mount => CharacterStage.Mount(mount.Transform.Root.GameObject, ItemInfo.Slot.Head)), mount => Assert.Null(mount.equippedSlot));
    }

    [Fact]
    public void The_debug_key_5_puts_on_the_database_items_one_after_another_and_wraps_round()
    {
        var back = CharacterStage.Mount(PlayersModel(), ItemInfo.Slot.Back);
        var items = CharacterStage.Items.items;
        var shown = new List<string>();
        // The loop runs once more than there are items. With 3 items the presses show 0, 1, 2 and
        // again 0, and the index, which points at the item to show next, ends at 1.
        for (var press = 0; press <= items.Count; press++)
        {
            stage.Host.Input.Tap(Key.Digit5);
            stage.Host.Step(2);
            shown.Add(back.equippedSlot!.Name);
        }

        Assert.Equal(items.Select(item => item.prefab.Name + Template.CloneSuffix).Append(items[0].prefab.Name + Template.CloneSuffix), shown);
        Assert.Equal(1, back.equippedSlotIndex);
    }

    [Fact]
    public void A_destroyed_players_mount_point_stops_hearing_the_bus()
    {
        stage.StartProfile();
        var model = PlayersModel();
        var back = CharacterStage.Mount(model, ItemInfo.Slot.Back);
        EngineObject.Destroy(model);
        stage.Host.Step();

        // Raised after the step that carries out the destruction. A mount still subscribed would
        // put the wings on and equippedSlot would no longer be null.
        EventBus.RaiseEvent<IPlayerExtraClothes>(mount => mount.OnEquip(FirstReal(ItemInfo.Type.Wings)));

        Assert.Null(back.equippedSlot);
    }
}
