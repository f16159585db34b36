/*
 * Checks the shop's wings: which tab and tile are marked, and when wings are shown, worn, owned
 * and paid for. Pressing a tile puts the wings on the character in either case, but the saved
 * profile changes only if they are owned or then bought. What is worn is saved by slot in
 * equippedItem, and the character carries it on the PlayerExtraClothes mount for the same slot.
 * The tests therefore compare the profile with the mounts.
 */
using Game.Items;
using Game.Tests.Support;
using Game.UI.Menu;

namespace Game.Tests.Menu;

public sealed class ExtraItemShopTests
{
    private const string NoWings = "0";
    private const string AngelWings = "1";
    private const int AngelWingsPrice = 300;

    /// <summary>
    /// The key alone is not enough: character type tabs also use "0" and "1". The type rules those
    /// out, and the active check leaves out hidden tiles.
    /// </summary>
    private static ButtonController Tile(string key) => MenuGame.Find<ButtonController>(b => b.Key == key && b.type == ButtonController.Type.CustomizationItems && b.GameObject.ActiveInHierarchy);

    [Fact]
    public void The_wings_tab_marks_the_empty_item_until_wings_are_worn_and_then_those()
    {
        // The profile owns item 1, the wings, but wears nothing, so the tab has to start with the
        // empty item marked.
        using var game = new MenuGame("{\"purchasedItems\": [\"1\"], \"equippedItem\": {}}");
        game.OpenCharacterShop();
        game.PressEntry(MenuContentSet.WingsKey);
        Assert.True(Tile(NoWings).IsSelected);
        Assert.False(Tile(AngelWings).IsSelected);

        game.PressEntry(AngelWings, ButtonController.Type.CustomizationItems);
        Assert.Equal(AngelWings, game.SavedProfile.equippedItem[ItemInfo.Slot.Back]);
        // Leaves the tab and returns, so the marks have to come from what is worn and not from the
        // last press.
        game.PressEntry(MenuContentSet.BackpackKey);
        game.PressEntry(MenuContentSet.WingsKey);
        Assert.False(Tile(NoWings).IsSelected);
        Assert.True(Tile(AngelWings).IsSelected);

        game.Press("Back");
        var mounts = new List<Game.Player.PlayerExtraClothes>();
        // Fills the list with the mounts of both slots, inactive ones included, so that the empty
        // head mount can be checked too.
        MenuGame.Content.CurrentPlayer!.GetComponentsInChildren(mounts, includeInactive: true);
        Assert.Equal("Angel Wings" + Engine.Core.Template.CloneSuffix, mounts.Single(static m => m.slot == ItemInfo.Slot.Back).equippedSlot!.Name);
        Assert.Null(mounts.Single(static m => m.slot == ItemInfo.Slot.Head).equippedSlot);
    }

    [Fact]
    public void Only_the_tab_last_chosen_is_marked_whether_it_is_a_type_a_clothing_category_or_an_item_tab()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();
        var tabs = new[] { ("0", ButtonController.Type.PersCategory), (Game.Player.PlayerObj.HatType, ButtonController.Type.CustomizationCategory), (MenuContentSet.WingsKey, ButtonController.Type.CustomizationItemsCategory) };
        // Looks the three tabs up again on each call and returns the keys of those marked, so
        // comparing with a single key also proves that the other two are unmarked.
        string[] Marked() => tabs.Where(tab => MenuGame.Find<ButtonController>(b => b.Key == tab.Item1 && b.type == tab.Item2).IsSelected).Select(tab => tab.Item1).ToArray();
        Assert.Equal(["0"], Marked());

        game.PressEntry(Game.Player.PlayerObj.HatType, ButtonController.Type.CustomizationCategory);
        Assert.Equal([Game.Player.PlayerObj.HatType], Marked());
        game.PressEntry(MenuContentSet.WingsKey);
        Assert.Equal([MenuContentSet.WingsKey], Marked());
        game.PressEntry("0", ButtonController.Type.PersCategory);
        Assert.Equal(["0"], Marked());
    }

    [Fact]
    public void Wings_not_owned_are_shown_but_not_worn()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();
        game.PressEntry(MenuContentSet.WingsKey);
        // Taken after the tab is opened, so any difference would come from pressing the tile.
        var before = File.ReadAllText(game.ProfilePath);
        game.PressEntry(AngelWings, ButtonController.Type.CustomizationItems);

        Assert.Equal(before, File.ReadAllText(game.ProfilePath));
        Assert.Empty(MenuGame.Profile.equippedItem);
        var mounts = new List<Game.Player.PlayerExtraClothes>();
        MenuGame.Content.CurrentPlayer!.GetComponentsInChildren(mounts, includeInactive: true);
        // The mount holds the wings although equippedItem is empty: a try-on lives on the
        // character only.
        Assert.Contains(mounts, mount => mount.equippedSlot is { } worn && worn.Name.StartsWith("Angel Wings", StringComparison.Ordinal));
    }

    [Fact]
    public void Wings_bought_for_coins_are_owned_worn_and_paid_for_in_one_save()
    {
        // Exactly the price, so the purchase must bring the balance to 0.
        using var game = new MenuGame(MenuGame.WithMoney(AngelWingsPrice));
        using var events = new LogCapture("[Metrics] Sending item_unlock");
        game.OpenCharacterShop();
        game.PressEntry(MenuContentSet.WingsKey);
        game.PressEntry(AngelWings, ButtonController.Type.CustomizationItems);
        game.Press("Buy");

        // Price, ownership and wearing are checked on one reading of the saved profile, so they
        // must have been stored together.
        var saved = game.SavedProfile;
        Assert.Equal(0, saved.money);
        Assert.Contains(AngelWings, saved.purchasedItems);
        Assert.Equal(AngelWings, saved.equippedItem[ItemInfo.Slot.Back]);
        Assert.Single(events.Lines);
        Assert.Contains("\"item_type\":\"wings\"", events.Lines[0].Message, StringComparison.Ordinal);
        Assert.False(Tile(AngelWings).Locked);
    }

    [Fact]
    public void A_tab_key_that_names_no_item_type_is_refused()
    {
        using var game = new MenuGame();
        // The first argument is the parameter name the exception must carry, so an
        // ArgumentException about something else fails the test.
        Assert.Throws<ArgumentException>("key", static () => MenuGame.Content.SetCustomizationItems("Hats"));
    }
}
