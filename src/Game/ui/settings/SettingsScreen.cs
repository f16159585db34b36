using System.Numerics;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Core;

namespace Game.UI.Settings;

/// <summary>
/// Opens the settings screen over whatever is showing, the menu or a paused race: a full-screen
/// panel on a canvas of its own above the game's screens, with a tab per group of settings, the
/// page of the chosen tab and the close button. Every change is kept and applied at once.
/// </summary>
public static class SettingsScreen
{
    /// <summary>Above the game's screens, the coin shop and the banner; below the save notice and the ads.</summary>
    public const int SortOrder = 920;

    public const string OnKey = "SettingsOn";
    public const string OffKey = "SettingsOff";

    /// <summary>The screen's content; it fits the shortest window the game supports (21:9, 942 canvas units high) and the narrowest (4:3, 1662 wide).</summary>
    public static readonly Vector2 FrameSize = new(1600f, 900f);

    private const float Inset = 20f;
    private const float TabsTop = 92f;
    private const float TabHeight = 80f;
    private const float TabGap = 16f;
    private const float PageTop = 196f;
    private static readonly Vector2 FooterButton = new(420f, 106f);

    /// <summary>Opens the screen on <paramref name="parent"/> (a canvas or anything under one); <paramref name="onClose"/> runs once it has closed.</summary>
    public static SettingsUI Open(Transform parent, Action onClose) => Open(parent, onClose, menuItems: null);

    /// <summary>The menu's screen: as <see cref="Open(Transform, Action)"/>, with the progress reset and quitting.</summary>
    public static SettingsUI Open(Transform parent, Action onClose, MenuSettingsItems? menuItems)
    {
        var canvas = UiRect.Create("Settings Screen", parent).GameObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var screen = canvas.GameObject.AddComponent<SettingsUI>();
        screen.Begin(onClose);

        // Wholly opaque: the HUD's white texts would show through even a nearly solid panel.
        UiFactory.Backdrop(canvas.Transform, Palette.PanelSolid.WithAlpha(1f)).RaycastTarget = true;
        var frame = UiRect.Create("Frame", canvas.Transform);
        frame.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, FrameSize - new Vector2(2f * Inset, 2f * Inset));

        var title = UiFactory.Localized(UiFactory.Label("Title", frame.Transform, string.Empty, 60f, bold: true), "MenuSettings");
        title.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1200f, 76f));
        title.Color = Palette.Sun;

        var pages = SettingsPages.For(menuItems);
        var pageArea = UiRect.Create("Pages", frame.Transform);
        pageArea.Place(Vector2.Zero, new Vector2(0f, PageTop), new Vector2(frame.SizeDelta.X, SettingsPageBuilder.MaxRows * SettingsPageBuilder.RowPitch));
        var tabWidth = (frame.SizeDelta.X - ((pages.Count - 1) * TabGap)) / pages.Count;
        Button? firstRow = null;
        for (var i = 0; i < pages.Count; i++)
        {
            var (name, textKey, build) = pages[i];
            var page = UiRect.Create(name, pageArea.Transform);
            page.Stretch();
            build(new SettingsPageBuilder(page.Transform, screen));
            firstRow ??= page.GameObject.GetComponentInChildren<Button>();
            var index = i;
            var tab = UiFactory.Button("Tab " + name, frame.Transform, string.Empty, Vector2.Zero, new Vector2(i * (tabWidth + TabGap), TabsTop), new Vector2(tabWidth, TabHeight), Palette.Dusk, () =>
            {
                AudioController.instance?.OnClick();
                screen.ShowPage(index);
            });
            UiFactory.Localized(tab.GetComponentInChildren<Label>()!, textKey);
            screen.AddPage(page.GameObject, (Image)tab.TargetGraphic!);
        }

        var footer = new Vector2(0f, 1f);
        var close = UiFactory.Button("Close", frame.Transform, string.Empty, new Vector2(1f, 1f), Vector2.Zero, FooterButton, Palette.Go, screen.Close);
        UiFactory.Localized(close.GetComponentInChildren<Label>()!, "Close");
        var focus = FocusScope.On(canvas.GameObject);
        focus.MainControl = firstRow;
        focus.BackButton = close;
        focus.Modal = true;
        if (menuItems is not null)
        {
            UiFactory.Localized(UiFactory.Button("Quit", frame.Transform, string.Empty, footer, Vector2.Zero, FooterButton, Palette.Stop, menuItems.Quit).GetComponentInChildren<Label>()!, "Quit");
        }

        return screen;
    }

    /// <summary>The names of the screen's tabs, in order.</summary>
    public static List<string> PageNames() => SettingsPages.For(menuItems: null).ConvertAll(static page => page.Name);

    public static bool HasPage(string name) => PageNames().Exists(page => string.Equals(page, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Tells whatever follows a setting (the race cameras, the frame-rate readout ...) to read the settings again.</summary>
    public static void Announce() => EventBus.RaiseEvent<ISettingsHandler>(static handler => handler.OnSettingsChanged());

    /// <summary>The text of <paramref name="key"/> in the language in use.</summary>
    public static string Text(string key) => Localization.InstanceOrNull?.GetText(key) ?? string.Empty;
}
