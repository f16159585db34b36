using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Art;
using Game.UI;
using Game.UI.Menu;
using static Game.Content.Menu.MenuButtons;

namespace Game.Content.Menu;

/// <summary>
/// The menu's main screen: the title, the settings button and the gift on the left, the
/// character shop's button bottom left and the play button bottom right.
/// </summary>
internal static class MainScreenPanel
{
    /// <summary>Where the gift icon goes.</summary>
    public static readonly Vector2 GiftPosition = new(55f, 190f);

    // Left of the title's text, clear of the settings button even on a 4:3 window.
    private static readonly Vector2 LogoPosition = new(-380f, 34f);

    /// <summary>Builds the screen on <paramref name="canvas"/>; returns its canvas group and play button.</summary>
    public static (CanvasGroup Screen, Button Play) Build(Canvas canvas, MenuController menu)
    {
        var group = canvas.GameObject.AddComponent<CanvasGroup>();

        var title = UiFactory.Label("Title", canvas.Transform, GameStartup.Title, 84f, bold: true);
        title.Rect.Place(TopCenter, new Vector2(0f, 36f), new Vector2(900f, 120f));
        UiFactory.Panel("Logo", canvas.Transform, TopCenter, LogoPosition, new Vector2(124f, 124f), Color.White, cornerRadius: 0f).Texture = MenuArt.Logo;

        Captioned("Settings", canvas.Transform, "MenuSettings", TopLeft, new Vector2(40f, 40f), new Vector2(340f, 110f), Palette.Dusk, () => menu.OpenSettings(true));
        Captioned("Characters", canvas.Transform, "MenuCharacters", BottomLeft, new Vector2(40f, -40f), new Vector2(440f, 140f), Palette.Dusk, () => menu.OpenShop(true));
        var play = Captioned("Play", canvas.Transform, "MenuPlay", BottomRight, new Vector2(-40f, -40f), new Vector2(480f, 170f), Palette.Go, menu.OpenGameScene);
        FocusScope.On(canvas.GameObject).MainControl = play;
        return (group, play);
    }
}
