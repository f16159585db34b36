/*
 * Checks the menu's gift and logo pictures in a started game. One test compares the textures on
 * the named images with the loaded art by reference, then reloads the menu to see that the same
 * object comes back; the other samples single pixels of the gift. Each test starts its own
 * MenuGame and disposes it.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;

namespace Game.Tests.Menu;

public sealed class MenuArtTests
{
    [Fact]
    public void The_gift_and_the_title_show_their_painted_pictures_painted_once_for_the_run()
    {
        using var game = new MenuGame();
        var gift = MenuGame.Find<Image>(static image => image.Name == "Gift");
        var logo = MenuGame.Find<Image>(static image => image.Name == "Logo");

        Assert.Same(Resources.Load<Texture2D>(MenuArt.GiftPath), gift.Texture);
        Assert.Same(Resources.Load<Texture2D>(MenuArt.LogoPath), logo.Texture);
        Assert.Same(MenuArt.Gift, MenuArt.Gift);
        Assert.Equal(Color.White, gift.Color);

        Engine.Core.SceneManager.LoadScene(Game.Core.SceneNames.Menu);
        game.Host.Step(3);
        Assert.Same(logo.Texture, MenuGame.Find<Image>(static image => image.Name == "Logo").Texture);
    }

    [Fact]
    public void The_gift_box_is_see_through_around_it_and_solid_red_and_gold_within()
    {
        using var game = new MenuGame();
        var box = (Texture2D)MenuArt.Gift;

        Assert.Equal(0f, box.GetPixel(2, 2).A);
        var body = box.GetPixel(box.Width / 5, (box.Height * 3) / 4);
        Assert.Equal(1f, body.A, 2);
        Assert.True(body.R > body.G + 0.3f, "The wrapping should read red.");
        // Taken 8 pixels right of the middle, at the same height as the wrapping sample, so only
        // the horizontal place tells ribbon from wrapping.
        var ribbon = box.GetPixel((box.Width / 2) + 8, (box.Height * 3) / 4);
        Assert.True(ribbon.R > 0.7f && ribbon.G > 0.55f && ribbon.B < 0.4f, "The ribbon should read gold.");
    }
}
