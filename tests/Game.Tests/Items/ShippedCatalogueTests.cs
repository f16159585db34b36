/*
 * Validates the shipped game content, so a failure here usually points to a catalogue entry or a
 * resource and not to logic. The tests read the shop, items, configuration and bot looks through
 * CharacterStage and cross-check them: keys against template names, icons against resource paths,
 * bot models against shop skins. HasPicture is the shared check that an icon really shows
 * something. Several rows address character types by their position in PlayersMain, so reordering
 * that list breaks them.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Items;
using Game.Player;
using Game.Tests.Characters;

namespace Game.Tests.Items;

/// <summary>The catalogue the game ships: its character types, economy, clothing folders, extra items and bot looks.</summary>
public sealed class ShippedCatalogueTests : IDisposable
{
    private readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// An icon passes when at least one pixel is more than half opaque. Null and textures that are
    /// not Texture2D count as no picture, and a fully transparent image is scanned to its end
    /// before it fails.
    /// </summary>
    private static bool HasPicture(Texture? icon)
    {
        if (icon is not Texture2D picture)
        {
            return false;
        }

        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).A > 0.5f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The first number is the position in PlayersMain, so the rows also fix the order of the three
    /// body styles.
    /// </summary>
    [Theory]
    [InlineData(0, SkinsData.Type.Roblox)]
    [InlineData(1, SkinsData.Type.Cube)]
    [InlineData(2, SkinsData.Type.Sausage)]
    public void Each_body_style_offers_at_least_eight_skins_of_its_own_style_some_free_some_for_coins_some_for_a_video(int type, SkinsData.Type style)
    {
        var player = CharacterStage.Shop.PlayersMain[type];

        Assert.True(player.Players!.Count >= 8);
        Assert.True(player.isInShop);
        Assert.NotEmpty(player.Items);
        Assert.All(player.Players, skin => Assert.Equal(style, skin.SkinType));
        // The three checks below ask for at least one skin of each kind: free, for coins and for a
        // video. Lock is tested as well because buyType alone does not say that a skin has to be
        // unlocked.
        Assert.Contains(player.Players, skin => !skin.Lock);
        Assert.Contains(player.Players, skin => skin.Lock && skin.buyType == PlayerObject.BuyType.ForMoney);
        Assert.Contains(player.Players, skin => skin.Lock && skin.buyType == PlayerObject.BuyType.ForVideo);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 6)]
    [InlineData(5, 6)]
    [InlineData(6, 4)]
    public void The_special_skins_come_fourth_and_the_animal_musical_and_horror_families_after(int type, int atLeast)
    {
        var player = CharacterStage.Shop.PlayersMain[type];

        Assert.True(player.Players!.Count >= atLeast, type + " has " + player.Players.Count);
        // The type at position 3 is kept out of the shop, while those at 4 to 6 are sold in it.
        Assert.Equal(type != 3, player.isInShop);
        Assert.All(player.Players, skin => Assert.True(skin.Lock));
    }

    [Fact]
    public void Every_skin_is_keyed_by_its_templates_name_once_and_has_a_way_to_unlock_and_an_icon()
    {
        var skins = CharacterStage.Shop.AllPlayerObjects;

        // A repeated key would make the distinct count smaller. Lookups by name return the first
        // match, so a second skin with the same key could not be reached.
        Assert.Equal(skins.Count, skins.Select(s => s.Key).Distinct().Count());
        Assert.All(skins, skin =>
        {
            Assert.Equal(skin.Prefab.Name, skin.Key);
            // Reads as "if locked, then for coins or a video": a free skin passes with any
            // buyType, and a locked one left at 0 fails. The next line works the same way, asking
            // for a price above zero only of skins sold for coins.
            Assert.True(!skin.Lock || skin.buyType is PlayerObject.BuyType.ForMoney or PlayerObject.BuyType.ForVideo, skin.Key);
            Assert.True(skin.buyType != PlayerObject.BuyType.ForMoney || skin.MoneyCost > 0, skin.Key);
            Assert.True(HasPicture(skin.ButtonImg), skin.Key);
            // Asks for the same object, not just an equal picture, so the entry's icon must be the
            // very one stored under its key.
            Assert.Same(skin.ButtonImg, Resources.Load<Texture>("Images/Skins/" + skin.Key));
        });
        Assert.All(CharacterStage.Shop.PlayersMain, type => Assert.True(HasPicture(type.PersIcon)));
    }

    [Fact]
    public void The_player_can_choose_every_skin_and_the_first_is_the_free_default_character()
    {
        var prefabs = CharacterStage.Config.SkinPrefabs;

        Assert.Equal(SkinPreferences.DefaultPlayerName, prefabs[0].Name);
        Assert.False(CharacterStage.Shop.FindPlayerObject(SkinPreferences.DefaultPlayerName)!.Lock);
        // Compares the sequences in order, so the prefabs must follow the flattened shop list and
        // any skin added to one has to appear in the other.
        Assert.Equal(CharacterStage.Shop.AllPlayerObjects.Select(s => s.Prefab), prefabs);
    }

    [Fact]
    public void Each_clothing_folder_holds_at_least_three_pieces_each_with_an_icon_under_images()
    {
        foreach (var folder in ClothingFolders.All)
        {
            var pieces = Resources.LoadAll<Template>(folder);
            Assert.True(pieces.Count >= 3, folder + " has " + pieces.Count);
            foreach (var piece in pieces)
            {
                var key = ClothingFolders.KeyOf(folder, piece);
                // Checks the round trip: the key made from folder and piece must load that same
                // piece again, and the icon path is then derived from this key.
                Assert.Same(piece, Resources.Load<Template>(key));
                Assert.True(HasPicture(Resources.Load<Texture>(ClothingFolders.IconPathOf(key))), key);
            }
        }
    }

    [Theory]
    [InlineData(ItemInfo.Type.Wings)]
    [InlineData(ItemInfo.Type.Backpack)]
    public void Each_item_type_has_one_free_empty_entry_and_at_least_three_items_to_unlock(ItemInfo.Type type)
    {
        var items = CharacterStage.Items.items.Where(item => item.info.type == type).ToList();

        // Single fails on none as well as on two, so each type has exactly one empty entry, and it
        // must be free.
        var empty = Assert.Single(items, item => item.isEmptyItem);
        Assert.False(empty.isLocked);
        var real = items.Where(item => !item.isEmptyItem).ToList();
        Assert.True(real.Count >= 3);
        Assert.All(real, item =>
        {
            Assert.True(item.isLocked);
            Assert.True(item.buyType is PlayerObject.BuyType.ForMoney or PlayerObject.BuyType.ForVideo);
            Assert.True(HasPicture(item.sprite), item.prefab.Name);
            Assert.Same(item.sprite, Resources.Load<Texture>("Images/Items/" + item.Key));
        });
        // Counts identifiers over the whole item list, not just this row's type, because FindByKey
        // does not look at the type and returns the first match.
        Assert.Equal(CharacterStage.Items.items.Count, CharacterStage.Items.items.Select(item => item.id).Distinct().Count());
    }

    [Fact]
    public void Bots_draw_from_one_pool_per_style_holding_only_skins_of_that_style()
    {
        var looks = CharacterStage.BotLooks;

        foreach (var style in Enum.GetValues<SkinsData.Type>())
        {
            // Also fails when a style has two pools or none; a missing pool would make
            // GetRandomSkin throw.
            var pool = Assert.Single(looks.skins, group => group.type == style).list;
            Assert.True(pool.Count >= 8);
            // Every bot model must also be a skin in the shop, since its style is looked up there
            // by name.
            Assert.All(pool, model => Assert.Equal(style, CharacterStage.Shop.FindPlayerObject(model.Name)!.SkinType));
            // Excludes the pool's first skin and draws once. With at least eight skins in the pool
            // something is left to draw, so the result is not null.
            Assert.NotEqual(pool[0].Name, looks.GetRandomSkin(style, pool[0].Name)!.Name);
        }
    }
}
