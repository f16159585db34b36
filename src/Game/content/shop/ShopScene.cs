using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Hud;
using Game.Content.Selection;
using Game.Core;
using Game.Items;
using Game.UI;

namespace Game.Content.Shop;

/// <summary>
/// "Shop", the coin shop laid over the scene below: the coins, an offer of coins for a video,
/// and the close button. It fades in; closing it (the button or the back key) fades it out and
/// lets the game below go on. Opened on its own it leads to the game selection instead.
/// </summary>
public static class ShopScene
{
    public const int SortOrder = 100;
    public const int CoinsPerVideo = 100;

    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Register() => SceneManager.Register(SceneNames.Shop, _ => Build());

    private static void Build()
    {
        var canvas = UiFactory.Canvas("Shop Canvas", SortOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var (screen, card) = HudScreens.Modal("Coin shop", canvas.Transform, new Vector2(1000f, 840f));
        HudScreens.Text("Title", card, "ShopTitle", 26f, 72f, 900f, bold: true).Color = Palette.Sun;
        CoinBalance.Build(card, Top, new Vector2(0f, 140f), openShop: null);

        var scene = new GameObject("Shop");
        var resume = scene.AddComponent<ToggleUI>();
        var controller = scene.AddComponent<SceneController>();
        controller.canvasGroup = group;
        controller.isHaveAnimation = true;
        controller.onSceneClose = resume.ExitShop;
        if (SceneManager.SceneCount == 1)
        {
            controller.isLoadAnotherScene = true;
            controller.sceneToLoadOnExit = SceneNames.SelectGame;
        }

        // The back key closes the shop through its scene controller.
        screen.GetComponent<FocusScope>()!.MainControl = BuildOffer(card, scene.AddComponent<CoinsForAd>());
        var close = scene.AddComponent<Close>();
        HudScreens.Button("Close", card, "Close", Top, new Vector2(0f, 690f), new Vector2(420f, 110f), Palette.Dusk, close.TryClose);
    }

    /// <summary>A big button: a pile of coins, how many a video pays, and the video badge.</summary>
    private static Button BuildOffer(Transform card, CoinsForAd coins)
    {
        coins.amount = CoinsPerVideo;
        var offer = UiFactory.Button("Coins for a video", card, string.Empty, Top, new Vector2(0f, 290f), new Vector2(640f, 340f), Palette.Go, coins.WatchAd);
        var image = offer.GetComponent<Image>()!;
        image.CornerRadius = 40f;
        image.OutlineColor = Palette.Text;
        image.OutlineWidth = 5f;
        var caption = offer.GetComponentInChildren<Label>()!;
        caption.Text = "+" + CoinsPerVideo;
        caption.FontSize = 96f;
        caption.Rect.Place(Top, new Vector2(60f, 40f), new Vector2(360f, 140f));
        HudIcons.Coin(offer.Transform, Top, new Vector2(-150f, 50f), 110f);
        HudIcons.Coin(offer.Transform, Top, new Vector2(-190f, 78f), 96f);

        var watch = UiFactory.Localized(UiFactory.Label("Watch", offer.Transform, string.Empty, 48f, bold: true), "ShopWatchVideo");
        watch.Rect.Place(Top, new Vector2(0f, 210f), new Vector2(580f, 90f));
        HudScreens.VideoBadge(offer);
        return offer;
    }
}
