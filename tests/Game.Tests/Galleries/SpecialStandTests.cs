/*
 * Covers the two stands that stand apart from the galleries: an arch that lends a special skin to
 * a player walking through, and a fixed stand that shows one configured skin. Each test places its
 * stand in a running GalleryGame, lets it initialise, and checks which skin it took up and what
 * the player was told.
 */
using System.Numerics;
using Engine.Input;
using Game.Content.Galleries;
using Game.Items;
using static Game.Tests.Galleries.GalleryGame;

namespace Game.Tests.Galleries;

public sealed class SpecialStandTests : IDisposable
{
    private readonly GalleryGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Walking_through_the_arch_puts_its_special_skin_on_for_now_once_the_player_is_through()
    {
        var golden = Skin("Golden", SkinsData.Type.Roblox, PlayerObject.BuyType.ForVideo);
        var arch = SpecialStands.Place(null, new Vector3(0f, 0f, 6f), 0f, "Golden");
        // Golden comes second in the fourth list, so the arch has to find it by name and not by
        // position.
        arch.shopData = Catalogue([], [], [], [Skin("Silver", SkinsData.Type.Cube), golden]);
        game.Host.Step();
        Assert.Same(golden, arch.skin);
        Assert.NotNull(arch.skinPreview);

        game.Course.Hold(Key.W);
        Assert.True(game.Course.StepUntil(() => game.Course.Feet.Z > 6f, 4f));
        // The arch stands at Z = 6. Just past it nothing has happened yet; the skin must be on by
        // the time the feet pass 8.
        Assert.Empty(game.Player.Told);
        Assert.True(game.Course.StepUntil(() => game.Course.Feet.Z > 8f, 4f));

        Assert.Equal(["wear for now Golden"], game.Player.Told);
        Assert.Empty(Profile.purchasedSkins);
    }

    [Fact]
    public void A_fixed_stand_shows_its_configured_skin_when_the_scene_starts()
    {
        var skin = Skin("Knight", SkinsData.Type.Roblox, cost: 250);
        var module = FixedStands.Place(null, new Vector3(20f, 0f, 20f), 0f, skin);

        module.OnInitialize();

        var stand = module.skinPreview!;
        Assert.Same(skin, stand.botSkinPreview!.currentSkin);
        Assert.NotNull(stand.botSkinPreview.skinInstance);
        Assert.Equal("250", stand.skinPreviewUI!.label!.Text);
    }
}
