/*
 * Puts up the menu canvas with its title, subtitle, quit button and coin panel, then adds the
 * rating panel and a scene object carrying the advert and start-up components. Visible texts other
 * than the title and the coin amount come from localisation keys, so their labels are created
 * empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Monetisation;
using Game.UI;

namespace Game.Content.Scenes;

/// <summary>The main menu while the races are being built: the title, the coins and a way out.</summary>
public static class MenuScene
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Vertical anchors run from 0 at the top to 1 at the bottom.
    /// </summary>
    private static readonly Vector2 TopRight = new(1f, 0f);

    public static void Build()
    {
        var canvas = UiFactory.Canvas("Menu Canvas");
        UiFactory.Backdrop(canvas.Transform, Palette.Dusk);
        UiFactory.Panel("Ground", canvas.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1920f, 260f), Palette.Night, cornerRadius: 0f);

        var title = UiFactory.Label("Title", canvas.Transform, GameStartup.Title, 140f, bold: true);
        title.Rect.Place(Center, new Vector2(0f, -220f), new Vector2(1500f, 190f));
        var subtitle = UiFactory.Localized(UiFactory.Label("Subtitle", canvas.Transform, string.Empty, 44f), "MenuSoon");
        subtitle.Color = Palette.TextSoft;
        subtitle.Rect.Place(Center, new Vector2(0f, -70f), new Vector2(1500f, 70f));

        BuildCoinPanel(canvas.Transform);

        var quit = UiFactory.Button("Quit", canvas.Transform, string.Empty, Center, new Vector2(0f, 160f), new Vector2(420f, 120f), Palette.Stop, Application.Quit);
        // The button is given no text but must still contain a label, because the lookup's result
        // is used without a null check.
        UiFactory.Localized(quit.GetComponentInChildren<Label>()!, "Quit");

        RateAppPanel.Build();
        var scene = new GameObject("Scene");
        scene.AddComponent<AdsMenu>();
        var rateOnStart = scene.AddComponent<RateAppOnStart>();
        // Only the rating step is listed as a module here; the advert component is added to the
        // same object but left out of the list.
        scene.AddComponent<SceneInitialization>().modules = [rateOnStart];
    }

    private static void BuildCoinPanel(Transform parent)
    {
        // The negative x moves the panel 40 inwards from the right edge, and the radius of half
        // its height rounds the ends into a pill.
        var panel = UiFactory.Panel("Coins", parent, TopRight, new Vector2(-40f, 40f), new Vector2(340f, 110f), Palette.PanelDark, cornerRadius: 55f);
        // At 76 high in a panel of 110, the coin leaves 17 above and below, close to its left gap
        // of 18.
        var coin = UiFactory.Panel("Coin", panel.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(76f, 76f), Palette.Coin, cornerRadius: 38f);
        coin.OutlineColor = Palette.CoinEdge;
        coin.OutlineWidth = 6f;

        var amount = UiFactory.Label("Amount", panel.Transform, "0", 56f, TextAlignment.Right, bold: true);
        amount.Rect.Stretch(20f);
        panel.GameObject.AddComponent<MoneyPanel>().label = amount;
    }
}
