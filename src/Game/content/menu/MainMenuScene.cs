/*
 * Assembles the menu scene once, from the ground up: the 3D stage first, then one "Menu" object
 * carrying the controllers, then the canvases and the panels on them. The stage's turntable goes
 * to the drag area and the character's place to the content set. Controllers come before panels
 * because the panels' buttons bind to them, and the blocks the panels return are stored back on
 * the menu controller.
 */
using Engine.Core;
using Game.Content.Races;
using Game.Core;
using Game.Items;
using Game.Items.Shop;
using Game.Monetisation;
using Game.UI;
using Game.UI.Menu;

namespace Game.Content.Menu;

/// <summary>
/// The main menu "Menu": the current character on its turntable, the main screen, the character
/// shop and its price board, the settings, the coins, the bonus gift and the rating request.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Canvas sort orders: a higher one lies over a lower, with the turntable's drag area beneath
    /// them at -1.
    /// </summary>
    private const int ScreenOrder = 0;
    private const int PanelOrder = 2;
    private const int CoinsOrder = 3;
    private const int GiftOrder = 4;

    public static void Build()
    {
        var (turntable, characterPlace) = MenuStage.Build();
        RaceScene.BuildSound();
        // A missing resource yields an empty object, so the controllers below never receive null
        // data.
        var shopData = Resources.Load<ShopData>(ShopData.ResourcePath) ?? new ShopData();
        var items = Resources.Load<ExtraItemDatabase>(ExtraItemDatabase.ResourcePath) ?? new ExtraItemDatabase();

        var modules = new GameObject("Menu");
        var menu = modules.AddComponent<MenuController>();
        var content = modules.AddComponent<MenuContentSet>();
        content.Data = shopData;
        content.itemDatabase = items;
        content.PersParent = characterPlace;
        menu.Content = content;
        menu.RacePrefs = RaceLevels.Registered();
        var shop = modules.AddComponent<ShopController>();
        shop.itemDatabase = items;

        var screen = UiFactory.Canvas("Menu Canvas", ScreenOrder);
        var panels = UiFactory.Canvas("Menu Panels", PanelOrder);
        var coins = UiFactory.Canvas("Coins Canvas", CoinsOrder);
        var giftOverlay = UiFactory.Canvas("Gift Canvas", GiftOrder);
        TurntablePanel.Build(turntable);
        (menu.MainScreen, menu.PlayBtn) = MainScreenPanel.Build(screen, menu);
        GiftPanel.Build(screen.Transform, MainScreenPanel.GiftPosition, giftOverlay.Transform);
        menu.LeftBlock = CharacterShopPanel.Build(panels.Transform, content, menu);
        menu.MoneyBlock = PriceBoardPanel.Build(panels.Transform, shop, menu);
        // Only the parent is handed over; no settings panel is built here.
        menu.SettingsParent = panels.Transform;
        CoinPanel.Build(coins.Transform);

        RateAppPanel.Build();
        modules.AddComponent<AdsMenu>();
        var rateOnStart = modules.AddComponent<RateAppOnStart>();
        modules.AddComponent<SceneInitialization>().modules = [rateOnStart];
    }
}
