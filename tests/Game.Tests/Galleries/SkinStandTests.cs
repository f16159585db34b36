/*
 * Exercises skin stands from approach to purchase, for coins and for a video. A GalleryGame field
 * gives each test a running game and a profile that starts with 50 coins. StandAhead puts a stand
 * in the player's path so that walking triggers the purchase, while FilledStand puts one out of
 * the way so that the test calls Buy itself. The results are then read from the shared profile,
 * the messages the player was told, the ads shown and the analytics events, which all begin empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Content.Galleries;
using Game.Core;
using Game.Items;
using Game.Items.Galleries;
using Game.Monetisation;
using Game.Tests.Support;
using static Game.Tests.Galleries.GalleryGame;

namespace Game.Tests.Galleries;

public sealed class SkinStandTests : IDisposable
{
    private readonly GalleryGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A one-stand gallery 8 m ahead of the player, its pad facing the player, offering only <paramref name="skin"/>.</summary>
    private static SkinPreview StandAhead(PlayerObject skin)
    {
        // The catalogue has to be stocked before the gallery is placed, because Place is given no
        // skin and the stand can only draw from what is on offer.
        _ = Stock(Catalogue([skin]));
        return SkinGalleries.Place(null, new Vector3(0f, 0f, 8f), 180f, 1).allSkins[0];
    }

    /// <summary>A stand set up with <paramref name="skin"/> at once, off the player's way.</summary>
    private static BotSkinPreview FilledStand(PlayerObject skin, bool lendsForVideo = false)
    {
        var stand = SkinStands.Build(new GameObject("Gallery").Transform, new Vector3(30f, 0f, 30f), 0f);
        // This flag decides how a video pays: true lends the skin and leaves the stand up, false
        // buys the skin and clears the stand.
        stand.botSkinPreview!.isShowAnywaysAfterAction = lendsForVideo;
        stand.Init(skin);
        return stand.botSkinPreview;
    }

    [Fact]
    public void Walking_onto_a_stand_and_staying_buys_its_skin_for_coins_and_the_stand_goes_up_in_smoke()
    {
        var stand = StandAhead(Skin("Runner", SkinsData.Type.Roblox, cost: 30));
        var badge = stand.skinPreviewUI!;

        // The key stays down through both waits below, so one walk brings the player near enough
        // for the badge and then onto the pad.
        game.Course.Hold(Key.W);
        Assert.True(game.Course.StepUntil(() => badge.canvasGroup!.Alpha >= 1f, 6f), "the badge should show as the player comes near");
        Assert.True(IsStanding(stand));
        Assert.Equal("30", badge.label!.Text);
        Assert.True(game.Course.StepUntil(() => !IsStanding(stand), 6f), "the player on the pad should buy the skin");

        // The profile starts at 50, and 50 - 30 leaves 20.
        Assert.Equal(20, Profile.money);
        Assert.Contains("Runner", Profile.purchasedSkins);
        // The quotes make this match the whole name as a string in the saved text, which shows
        // that the purchase was written out and not only held in memory.
        Assert.Contains("\"Runner\"", SavedProfile);
        Assert.Equal(["wear Runner"], game.Player.Told);
        Assert.Equal(1, SmokePuffs());
        // Comparing the whole list also proves that the event was sent once.
        Assert.Equal(["skin_unlock with parameters: {\"skin_type\":\"Roblox\",\"skin_name\":\"Runner\",\"unlock_type\":\"coin_game_shop\"}"], game.Events);
    }

    [Fact]
    public void Too_few_coins_open_the_coin_shop_over_the_paused_game_and_buy_nothing()
    {
        var stand = FilledStand(Skin("Dear", SkinsData.Type.Cube, cost: 500));
        // Creates the waitingOnCheckpoint that is dereferenced further down, where it must no
        // longer be playing once the shop is open.
        AdsController.Instance.PlayerCheckpointInit();

        stand.Buy();
        game.Host.Step();

        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Shop));
        // Two scenes mean that the shop was laid over the game instead of replacing it.
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(AdsController.Instance.waitingOnCheckpoint!.IsPlaying);
        Assert.Equal(["hide screens"], game.Player.Told);
        Assert.Equal(50, Profile.money);
        Assert.Empty(Profile.purchasedSkins);
        Assert.True(IsStanding(stand));
        Assert.Empty(game.Events);
    }

    [Theory]
    [InlineData(true, "wear for now Star", false)]
    [InlineData(false, "wear Star", true)]
    public void A_video_lends_the_skin_for_the_visit_or_buys_it_as_the_stand_says(bool lendsForVideo, string told, bool isBought)
    {
        var stand = FilledStand(Skin("Star", SkinsData.Type.Sausage, PlayerObject.BuyType.ForVideo), lendsForVideo);

        stand.Buy();
        Assert.Equal(["rewarded " + BotSkinPreview.VideoPlacement], game.Ads.Shown);
        // Buy only starts the video. The skin is not put on until the reward callback runs, which
        // the test invokes by hand on the next line.
        Assert.Empty(game.Player.Told);
        game.Ads.LastOnReward!();
        game.Host.Step();

        Assert.Equal([told], game.Player.Told);
        Assert.Equal(isBought, Profile.purchasedSkins.Contains("Star"));
        // A lent skin leaves its stand in place, and a bought one takes it away; the coins stay at
        // 50 in both cases.
        Assert.Equal(!isBought, IsStanding(stand));
        Assert.Equal(50, Profile.money);
        Assert.Equal(1, SmokePuffs());
        Assert.Equal(["skin_unlock with parameters: {\"skin_type\":\"Sausage\",\"skin_name\":\"Star\",\"unlock_type\":\"ads_game_shop\"}"], game.Events);
    }

    [Fact]
    public void A_skin_bought_on_another_stand_meanwhile_is_only_put_on_and_not_paid_twice()
    {
        var skin = Skin("Twin", SkinsData.Type.Roblox, cost: 30);
        var first = FilledStand(skin);
        // Both stands are filled while the skin is still unowned, so the second one learns of the
        // purchase only when Buy is called.
        var second = FilledStand(skin);

        first.Buy();
        second.Buy();

        // After the first purchase 50 - 30 = 20 coins are left, too few for another 30. The second
        // stand can therefore put the skin on only if ownership is looked at before the price.
        Assert.Equal(20, Profile.money);
        Assert.Equal(["wear Twin", "wear Twin"], game.Player.Told);
        Assert.False(IsStanding(second));
        Assert.Single(game.Events);
    }

    [Fact]
    public void A_skin_with_no_way_to_pay_is_never_put_on_a_stand()
    {
        using var errors = new LogCapture("[Skin]");
        // A buyType of 0 is neither ForVideo (1) nor ForMoney (2). Init must log an error naming
        // the skin and leave the stand empty without throwing.
        var stand = FilledStand(Skin("Gift", SkinsData.Type.Roblox, buyType: 0));

        Assert.False(IsStanding(stand));
        Assert.Null(stand.skinInstance);
        Assert.Contains(errors.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("Gift", StringComparison.Ordinal));
    }
}
