/*
 * Checks how item galleries fill their stands from an item database and what a purchase does to
 * the stand, the profile, the character record and analytics. Each test places a gallery over the
 * same four items and calls InitFirst before looking at them, since the stands are empty until
 * then. The player's 50 coins decide the outcome: they cover item 1, fall short for item 3, and do
 * not matter for item 2, which is paid for by video.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Galleries;
using Game.Items;
using Game.Items.Galleries;
using static Game.Tests.Galleries.GalleryGame;

namespace Game.Tests.Galleries;

public sealed class ItemStandTests : IDisposable
{
    private readonly GalleryGame game = new();
    private readonly ExtraItemDatabase database = new();

    public ItemStandTests()
    {
        // The empty item is never expected on a stand, so only ids 1 to 3 count as stock.
        database.items.Add(Item(0, "No Wings", 0));
        database.items[0].isEmptyItem = true;
        database.items.Add(Item(1, "Sky Wings", PlayerObject.BuyType.ForMoney, 40));
        database.items.Add(Item(2, "Cloud Pack", PlayerObject.BuyType.ForVideo));
        database.items.Add(Item(3, "Bat Wings", PlayerObject.BuyType.ForMoney, 300));
    }

    public void Dispose() => game.Dispose();

    private static ExtraItemData Item(int id, string name, PlayerObject.BuyType buyType, int cost = 100) => new()
    {
        id = id,
        prefab = new Template(name, static _ => { }),
        buyType = buyType,
        cost = cost,
        isLocked = true,
    };

    private ItemGalleryController Gallery(int stands, bool isRepeating)
    {
        var gallery = ItemGalleries.Place(null, new Vector3(0f, 0f, 40f), 0f, stands, isRepeating);
        gallery.itemsDatabase = database;
        return gallery;
    }

    /// <summary>
    /// Gives null for a stand that was taken away, so the list keeps one entry per stand and
    /// positions can be compared.
    /// </summary>
    private static List<int?> Shown(ItemGalleryController gallery) =>
        gallery.previews.Select(stand => IsStanding(stand) ? stand.itemData?.id : null).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_every_item_owned_a_gallery_takes_all_its_stands_away(bool isRepeating)
    {
        Profile.purchasedItems.AddRange(["1", "2", "3"]);
        var gallery = Gallery(3, isRepeating);

        gallery.InitFirst();

        Assert.Equal([null, null, null], Shown(gallery));
    }

    [Fact]
    public void A_repeating_gallery_shows_its_items_again_and_buying_one_takes_every_stand_of_it_away()
    {
        var gallery = Gallery(5, isRepeating: true);
        gallery.InitFirst();

        var shown = Shown(gallery);
        // Sorted before comparing, so the test does not depend on the order in which the items
        // land on the stands.
        Assert.Equal([1, 2, 3], shown.Take(3).Order());
        // Stands four and five repeat the first two, as in 2, 3, 1, 2, 3.
        Assert.Equal(shown.Take(2), shown.Skip(3));

        var wings = gallery.previews.First(stand => stand.itemData!.id == 1);
        wings.Buy();

        // Each stand with item 1 goes and the others stay: 1, 2, 3, 1, 2 becomes null, 2, 3, null,
        // 2.
        Assert.Equal(shown.Select(id => id == 1 ? null : id), Shown(gallery));
        // 50 coins less the price of 40.
        Assert.Equal(10, Profile.money);
        Assert.Equal(["1"], Profile.purchasedItems);
        Assert.Equal("1", Profile.equippedItem[ItemInfo.Slot.Back]);
        Assert.Contains("\"1\"", SavedProfile);
        Assert.Equal(["put on 1"], game.Player.Told);
        // One puff is expected even when two stands showed the item.
        Assert.Equal(1, SmokePuffs());
        Assert.Equal(["item_unlock with parameters: {\"item_type\":\"wings\",\"item_name\":\"sky_wings\",\"unlock_type\":\"coin_game_shop\"}"], game.Events);
    }

    [Fact]
    public void Without_repeating_the_stands_beyond_the_items_are_taken_away()
    {
        var gallery = Gallery(5, isRepeating: false);

        gallery.InitFirst();

        Assert.Equal([1, 2, 3], Shown(gallery).Take(3).Order());
        Assert.Equal([null, null], Shown(gallery).Skip(3));
    }

    [Fact]
    public void A_video_on_a_lending_stand_puts_the_item_on_leaves_the_profile_alone_and_the_stand_goes()
    {
        var gallery = Gallery(3, isRepeating: false);
        gallery.InitFirst();
        var pack = gallery.previews.First(stand => stand.itemData!.id == 2);

        pack.Buy();
        // Calling the stored reward callback plays the part of a video watched to its end.
        game.Ads.LastOnReward!();

        Assert.Equal(["rewarded " + ItemPreview.VideoPlacement], game.Ads.Shown);
        Assert.Equal(["put on 2"], game.Player.Told);
        Assert.Empty(Profile.purchasedItems);
        Assert.Empty(Profile.equippedItem);
        Assert.False(IsStanding(pack));
        Assert.Equal(50, Profile.money);
    }

    [Fact]
    public void Too_few_coins_for_an_item_open_the_coin_shop_and_buy_nothing()
    {
        var gallery = Gallery(3, isRepeating: false);
        gallery.InitFirst();
        var bat = gallery.previews.First(stand => stand.itemData!.id == 3);

        bat.Buy();

        // A stopped clock shows that the coin shop has opened; the game fixture registers its
        // scene by default.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(["hide screens"], game.Player.Told);
        Assert.Empty(Profile.purchasedItems);
        Assert.True(IsStanding(bat));
    }

    [Fact]
    public void Stands_told_to_show_before_they_are_filled_show_as_soon_as_their_items_come()
    {
        var gallery = Gallery(3, isRepeating: false);

        // The order to show arrives before there is anything to show, so the stands must remember
        // it until InitFirst.
        gallery.SetPreviewsShow(true);
        Assert.All(gallery.previews, stand => Assert.Null(stand.prefabInstance));
        gallery.InitFirst();

        Assert.All(gallery.previews, stand => Assert.True(stand.prefabInstance!.ActiveSelf));
        Assert.All(gallery.previews, stand => Assert.True(stand.particleSystem!.IsPlaying));

        gallery.SetPreviewsShow(false);
        Assert.All(gallery.previews, stand => Assert.False(stand.prefabInstance!.ActiveSelf));
    }
}
