/*
 * Pins down the lookup rules of the catalogue records with tiny catalogues built in code. Model,
 * Skin and Type assemble a catalogue from plain names, and Keys turns a result back into names so
 * that order can be compared. The tests cover the flattened skin lists, searches by key, analytics
 * names, the defaults of new records and the random choice of bot skins.
 */
using Engine.Core;
using Game.Items;
using Game.Tests.Support;

namespace Game.Tests.Items;

/// <summary>The catalogue records' lookups, on small hand-made catalogues.</summary>
public sealed class CatalogueRecordsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static Template Model(string name) => new(name, _ => { });

    /// <summary>
    /// Only the template is set, so the key comes from its name and the other fields keep their
    /// defaults.
    /// </summary>
    private static PlayerObject Skin(string name) => new() { Prefab = Model(name) };

    /// <summary>
    /// The type is written out in full because a bare Player would mean the namespace Game.Player
    /// here.
    /// </summary>
    private static Game.Items.Player Type(bool isInShop, params string[] skins) => new()
    {
        isInShop = isInShop,
        Players = [.. Array.ConvertAll(skins, Skin)],
    };

    /// <summary>
    /// Keeps order and duplicates, so a comparison also catches a skin listed twice or out of
    /// place.
    /// </summary>
    private static List<string> Keys(IReadOnlyList<PlayerObject> skins)
    {
        var keys = new List<string>();
        foreach (var skin in skins)
        {
            keys.Add(skin.Key);
        }

        return keys;
    }

    [Fact]
    public void The_flattened_lists_go_type_by_type_in_list_order_and_skip_types_without_a_list()
    {
        var shop = new ShopData
        {
            PlayersMain =
            [
                Type(true, "a", "b"),
                new Game.Items.Player { isInShop = true, Players = null },
                Type(false, "c"),
                Type(true, "d"),
            ],
        };

        Assert.Equal(["a", "b", "d"], Keys(shop.AllPlayerShopObjects));
        Assert.Equal(["a", "b", "c", "d"], Keys(shop.AllPlayerObjects));
        // Reading the property twice must give the same object, which shows that a filled list is
        // kept and not rebuilt.
        Assert.Same(shop.AllPlayerObjects, shop.AllPlayerObjects);
    }

    [Fact]
    public void A_flattened_list_that_came_out_empty_is_built_again_on_the_next_call()
    {
        var shop = new ShopData { PlayersMain = [Type(false, "a")] };
        // This read matters beyond its assertion: it builds the shop list once while it is empty.
        // If that empty list were kept, the type added next would never appear.
        Assert.Empty(shop.AllPlayerShopObjects);

        shop.PlayersMain.Add(Type(true, "b"));

        Assert.Equal(["b"], Keys(shop.AllPlayerShopObjects));
    }

    [Fact]
    public void A_skin_is_found_by_its_template_name_searching_type_by_type()
    {
        // "a" occurs in two types, and the earlier one must win even though a type without a list
        // comes first. The "(Clone)" suffix is not stripped, so an instance's name finds nothing.
        var shop = new ShopData { PlayersMain = [new Game.Items.Player { Players = null }, Type(false, "a"), Type(true, "b", "a")] };

        Assert.Same(shop.PlayersMain[1].Players![0], shop.FindPlayerObject("a"));
        Assert.Same(shop.PlayersMain[2].Players![0], shop.FindPlayerObject("b"));
        Assert.Null(shop.FindPlayerObject("a(Clone)"));
    }

    [Fact]
    public void An_extra_item_is_found_by_its_identifier_in_decimal_the_first_of_two_alike_winning()
    {
        var first = new ExtraItemData { id = 12 };
        var database = new ExtraItemDatabase { items = [new ExtraItemData { id = 3 }, first, new ExtraItemData { id = 12 }] };

        Assert.Same(first, database.FindByKey("12"));
        // Keys are compared as text: "012" would equal 12 as a number but is not how 12 is
        // written.
        Assert.Null(database.FindByKey("012"));
        Assert.Null(database.FindByKey("7"));
    }

    /// <summary>
    /// Each space becomes its own underscore, so the two spaces in "Big  Teddy Pack" give
    /// "big__teddy_pack".
    /// </summary>
    [Theory]
    [InlineData("Angel Wings", ItemInfo.Type.Wings, "angel_wings", "wings")]
    [InlineData("Big  Teddy Pack", ItemInfo.Type.Backpack, "big__teddy_pack", "backpack")]
    [InlineData("jetpack", ItemInfo.Type.Backpack, "jetpack", "backpack")]
    public void An_item_names_its_model_and_type_for_analytics_in_lower_case_with_underscores(string model, ItemInfo.Type type, string name, string kind)
    {
        var item = new ExtraItemData { prefab = Model(model), info = new ItemInfo { type = type } };

        Assert.Equal(name, item.GetPrefabName());
        Assert.Equal(kind, item.GetItemType());
    }

    [Fact]
    public void New_records_cost_100_coins_and_name_no_way_to_unlock()
    {
        Assert.Equal(100, new PlayerObject().MoneyCost);
        Assert.Equal(100, new ExtraItemData().cost);
        // Zero matches neither named way to pay, so a record whose buyType was never set cannot
        // pass for one sold for coins or a video. The numbers are pinned along with it.
        Assert.Equal(0, (int)new PlayerObject().buyType);
        Assert.Equal(1, (int)PlayerObject.BuyType.ForVideo);
        Assert.Equal(2, (int)PlayerObject.BuyType.ForMoney);
    }

    [Fact]
    public void A_bot_never_gets_the_players_own_skin_and_every_other_one_can_come_up()
    {
        var looks = new SkinsData
        {
            skins =
            [
                new SkinsData.SkinGroup { type = SkinsData.Type.Roblox, list = [Model("r1")] },
                new SkinsData.SkinGroup { type = SkinsData.Type.Cube, list = [Model("mine"), Model("c1"), Model("c2")] },
            ],
        };

        var seen = new HashSet<string>();
        // The draw is random, so it is repeated. If c1 and c2 are equally likely, the chance that
        // 200 draws miss one of them is negligible.
        for (var i = 0; i < 200; i++)
        {
            seen.Add(looks.GetRandomSkin(SkinsData.Type.Cube, "mine")!.Name);
        }

        // A hash set has no promised order, hence the sort before comparing.
        Assert.Equal(["c1", "c2"], seen.Order());
        // Excluding a name that the pool does not hold must not disturb the draw.
        Assert.Equal("r1", looks.GetRandomSkin(SkinsData.Type.Roblox, "mine")!.Name);
    }

    [Fact]
    public void A_pool_holding_only_the_players_skin_gives_nothing_and_a_missing_pool_is_a_content_error()
    {
        var looks = new SkinsData { skins = [new SkinsData.SkinGroup { type = SkinsData.Type.Sausage, list = [Model("mine")] }] };

        // An existing pool with nothing left to offer returns null, which a caller must expect; a
        // style with no pool throws and names the style.
        Assert.Null(looks.GetRandomSkin(SkinsData.Type.Sausage, "mine"));
        var error = Assert.Throws<InvalidOperationException>(() => looks.GetRandomSkin(SkinsData.Type.Cube, "mine"));
        Assert.Contains("Cube", error.Message, StringComparison.Ordinal);
    }
}
