/*
 * Pins how the stock of skins is filtered, ordered and dealt out to gallery stands. Tests put the
 * player's style and owned skins in storage, start a stock over a small catalogue, and then either
 * query it or let a gallery fill itself with InitFirst. The gallery is never handed the stock, so
 * the stock must be started before it is filled.
 */
using System.Numerics;
using Engine.Storage;
using Game.Content.Galleries;
using Game.Items;
using Game.Player;
using static Game.Tests.Galleries.GalleryGame;

namespace Game.Tests.Galleries;

public sealed class GalleryStockTests : IDisposable
{
    private readonly GalleryGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Skins named after their style and place, "1b" being the second skin of style 1.</summary>
    private static List<PlayerObject> SkinsOfStyles(string styles)
    {
        var skins = new List<PlayerObject>();
        // Counts the skins named so far for each style, so "0,1,1" yields 0a, 1a and 1b; only
        // styles 0 to 2 fit.
        var perStyle = new int[3];
        foreach (var style in styles.Split(','))
        {
            var type = int.Parse(style, System.Globalization.CultureInfo.InvariantCulture);
            skins.Add(Skin(style + (char)('a' + perStyle[type]++), (SkinsData.Type)type));
        }

        return skins;
    }

    private static string Styles(IEnumerable<PlayerObject> skins) => string.Join(",", skins.Select(skin => (int)skin.SkinType));

    /// <summary>
    /// In the first row style 1 fills two places, then 0 and 2 get one each. The third has no skin
    /// of style 2, so 0 and 1 come first and the spare 0 last, three skins for four stands. The
    /// last row asks for two and expects four, so the argument is no upper limit.
    /// </summary>
    [Theory]
    [InlineData(1, "0,1,1,1,2", 4, "1,1,0,2")]
    [InlineData(0, "0,0,0,0,0", 4, "0,0,0,0")]
    [InlineData(2, "0,0,1", 4, "0,1,0")]
    [InlineData(1, "0,0,0,2,2", 6, "0,2,0,0,2")]
    [InlineData(1, "1,1,1,1,1,1", 2, "1,1,1,1")]
    public void A_gallery_takes_two_of_the_players_style_then_one_of_each_other_then_the_rest(int playerType, string candidates, int stands, string expected)
    {
        Preferences.SetInt(SkinPreferences.PlayerType, playerType);
        var stock = Stock(Catalogue(SkinsOfStyles(candidates)));

        var picked = stock.GetSkinsFromFirst(stands);

        Assert.Equal(expected, Styles(picked));
        Assert.Equal(picked.Count, picked.Distinct().Count());
    }

    [Fact]
    public void The_stock_is_every_sellable_skin_not_owned_yet_the_players_style_first()
    {
        Preferences.SetInt(SkinPreferences.PlayerType, 2);
        // A buy type of 0 marks a skin that is not for sale, so it must be missing below.
        var free = Skin("free", SkinsData.Type.Sausage, buyType: 0);
        var hidden = Skin("hidden", SkinsData.Type.Sausage);
        hidden.LockedAndNotShowing = true;
        var owned = Skin("owned", SkinsData.Type.Sausage);
        Profile.PurchaseSkin(owned.Key);
        var catalogue = Catalogue(
            [Skin("roblox", SkinsData.Type.Roblox), free],
            [Skin("cube", SkinsData.Type.Cube, PlayerObject.BuyType.ForVideo), hidden],
            [owned, Skin("sausage", SkinsData.Type.Sausage)]);

        var stock = Stock(catalogue);

        Assert.Equal(["sausage", "roblox", "cube"], stock.GetAvailableSkins().Select(skin => skin.Key));
        Assert.True(stock.IsEnoughSkins());

        // The owned list is changed directly, and RefreshSkins then makes the stock filter again.
        Profile.purchasedSkins.AddRange(["sausage", "roblox", "cube"]);
        stock.RefreshSkins(false);
        Assert.False(stock.IsEnoughSkins());
        Assert.Empty(stock.GetSkinsFromFirst(4));
    }

    [Fact]
    public void A_gallery_with_more_stands_than_skins_takes_the_spare_stands_away()
    {
        _ = Stock(Catalogue(SkinsOfStyles("0,1,2")));
        var gallery = SkinGalleries.Place(null, new Vector3(0f, 0f, 40f), 0f, 6);

        gallery.InitFirst();

        var shown = gallery.allSkins.Where(stand => IsStanding(stand)).ToList();
        Assert.Equal(3, shown.Count);
        // The filled stands are the leading ones, in order.
        Assert.Equal(gallery.allSkins.Take(3), shown);
        Assert.Equal(3, shown.Select(stand => stand.botSkinPreview!.currentSkin).Distinct().Count());
        Assert.All(shown, stand => Assert.NotNull(stand.botSkinPreview!.skinInstance));
    }

    [Fact]
    public void A_special_scene_sells_one_character_type_for_videos_the_first_few_on_its_unique_gallery()
    {
        // Of seven skins, one is hidden and one owned, which leaves five: four for the unique
        // gallery and one for the ordinary stock.
        var specials = SkinsOfStyles("0,0,0,0,0,0,0");
        specials[5].LockedAndNotShowing = true;
        Profile.PurchaseSkin(specials[6].Key);
        var stock = Stock(Catalogue([Skin("regular", SkinsData.Type.Roblox)], specials), isSpecial: true, index: 1);

        var unique = stock.GetUniqueSkinsFromFirst()!;
        Assert.Equal(4, unique.Count);
        Assert.Single(stock.GetAvailableSkins());
        // Reaching all five with groups of four and one proves that the groups do not overlap.
        Assert.Equal(5, unique.Union(stock.GetAvailableSkins()).Intersect(specials.Take(5)).Count());
        // Skin creates them for money, so the stock itself has switched these records to video.
        Assert.All(specials.Take(5), skin => Assert.Equal(PlayerObject.BuyType.ForVideo, skin.buyType));

        var gallery = SkinGalleries.Place(null, new Vector3(0f, 0f, 40f), 0f, 4, isUnique: true);
        gallery.InitFirst();
        Assert.Equal(unique, gallery.allSkins.Select(stand => stand.botSkinPreview!.currentSkin));
    }

    [Fact]
    public void A_unique_gallery_in_a_regular_scene_takes_all_its_stands_away()
    {
        _ = Stock(Catalogue(SkinsOfStyles("0,1,2")));
        var gallery = SkinGalleries.Place(null, new Vector3(0f, 0f, 40f), 0f, 3, isUnique: true);

        gallery.InitFirst();

        Assert.DoesNotContain(gallery.allSkins, stand => IsStanding(stand));
    }
}
