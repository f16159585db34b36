/*
 * Builds the settings panel and wires it to a SettingsPanel component, which receives the controls
 * and handles the track and reset buttons. Quitting and closing go straight to the menu controller
 * instead. Rows are placed by index: RowTop gives the height for captions and controls alike, so
 * the two halves of a row stay level. No setting is read or written here; the sliders get only
 * their ranges.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Menu;
using static Game.Content.Menu.MenuButtons;

namespace Game.Content.Menu;

/// <summary>
/// The settings panel: a row each for the music track, the music and effects volumes, the camera
/// sensitivity and the language, then the progress reset, quitting and the way back.
/// </summary>
internal static class SettingsBlockPanel
{
    /// <summary>
    /// Caption and control share the panel's width: 60 margin + 460 caption + 20 gap + 400 control
    /// + 60 margin = 1000. Widening one means narrowing another or enlarging PanelSize.
    /// </summary>
    private const float RowHeight = 86f;
    private const float LabelWidth = 460f;
    private const float ControlWidth = 400f;
    private static readonly Vector2 PanelSize = new(1000f, 960f);

    /// <summary>Builds the panel on <paramref name="canvas"/>; returns the panel that slides.</summary>
    public static UiRect Build(Transform canvas, MenuController menu)
    {
        var panel = UiFactory.Panel("Settings", canvas, Center, Vector2.Zero, PanelSize, Palette.PanelSolid, cornerRadius: 40f);
        // Catches presses on the panel's bare areas, which would otherwise fall through to
        // whatever lies beneath.
        panel.RaycastTarget = true;
        var settings = panel.GameObject.AddComponent<SettingsPanel>();
        settings.menu = menu;

        var title = UiFactory.Localized(UiFactory.Label("Title", panel.Transform, string.Empty, 64f, bold: true), "MenuSettings");
        title.Rect.Place(TopCenter, new Vector2(0f, 30f), new Vector2(PanelSize.X - 80f, 90f));
        title.Color = Palette.Sun;

        // Captioned by the panel with the track playing, not by a text key.
        var music = WithEffect(UiFactory.Button("Music Track", panel.Transform, string.Empty, TopLeft, ControlAt(0), new Vector2(ControlWidth, RowHeight - 10f), Palette.Dusk, settings.NextTrack));
        // One group shared by the captions of all five rows; a new row should join it too.
        var captions = new LabelSizeGroup();
        Row(panel.Transform, 0, "SettingsMusic", captions);
        settings.trackLabel = Caption(music);

        // Each slider takes the same row index as its caption; changing one without the other
        // pulls them apart.
        Row(panel.Transform, 1, "SettingsMusicVolume", captions);
        settings.musicVolume = Slider("Music Volume", panel.Transform, 1, 0f, 1f);
        Row(panel.Transform, 2, "SettingsEffectsVolume", captions);
        settings.effectsVolume = Slider("Effects Volume", panel.Transform, 2, 0f, 1f);
        Row(panel.Transform, 3, "SettingsCamera", captions);
        settings.cameraSensitivity = Slider("Camera Sensitivity", panel.Transform, 3, ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity);

        Row(panel.Transform, 4, "SettingsLanguage", captions);
        var language = UiFactory.Label("Language", panel.Transform, string.Empty, 46f, TextAlignment.Left, bold: true);
        language.Rect.Place(TopLeft, ControlAt(4), new Vector2(ControlWidth, RowHeight));
        settings.languageLabel = language;

        // Takes the sixth row's place, centred and without a caption: its top is 630 + 10 = 640
        // and its bottom 726, clear of the lower buttons, which start at 960 - 40 - 120 = 800.
        var reset = Captioned("Reset Progress", panel.Transform, "SettingsReset", TopCenter, new Vector2(0f, RowTop(5) + 10f), new Vector2(PanelSize.X - 120f, RowHeight), Palette.Dusk, settings.ResetProgress);
        settings.resetLabel = Caption(reset);

        var buttonSize = new Vector2(420f, 120f);
        Captioned("Quit", panel.Transform, "Quit", BottomLeft, new Vector2(60f, -40f), buttonSize, Palette.Stop, menu.Exit);
        var close = Captioned("Close", panel.Transform, "Close", BottomRight, new Vector2(-60f, -40f), buttonSize, Palette.Go, () => menu.OpenSettings(false));
        var focus = FocusScope.On(panel.GameObject);
        // Focus is given the track button as its main control and Close as its back button, so
        // going back follows the same path as pressing Close.
        focus.MainControl = music;
        focus.BackButton = close;
        return panel.Rect;
    }

    /// <summary>
    /// Rows start 130 down, below the title that ends at 120, and repeat every 86 + 14 = 100: row 0
    /// at 130, row 4 at 530.
    /// </summary>
    private static float RowTop(int row) => 130f + (row * (RowHeight + 14f));

    /// <summary>
    /// Left edge of the control column: 1000 - 60 - 400 = 540.
    /// </summary>
    private static Vector2 ControlAt(int row) => new(PanelSize.X - 60f - ControlWidth, RowTop(row));

    private static void Row(Transform panel, int row, string textKey, LabelSizeGroup captions)
    {
        var label = UiFactory.Localized(UiFactory.Label("Row " + row, panel, string.Empty, 44f, TextAlignment.Left), textKey);
        label.SizeGroup = captions;
        label.Rect.Place(TopLeft, new Vector2(60f, RowTop(row)), new Vector2(LabelWidth, RowHeight));
    }

    private static Slider Slider(string name, Transform panel, int row, float min, float max)
    {
        // The track is thinner than the row, so it is lowered by (86 - 28) / 2 = 29 to sit at
        // mid-height; row 1 puts it at 259.
        var track = UiFactory.Panel(name, panel, TopLeft, ControlAt(row) + new Vector2(0f, (RowHeight - 28f) / 2f), new Vector2(ControlWidth, 28f), Palette.Track, cornerRadius: 14f);
        track.RaycastTarget = true;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;

        var fill = UiRect.Create("Fill", track.Transform).GameObject.AddComponent<Image>();
        fill.Color = Palette.Sun;
        fill.CornerRadius = 14f;
        fill.Rect.Stretch();
        slider.FillRect = fill.Rect;

        var handle = UiRect.Create("Handle", track.Transform).GameObject.AddComponent<Image>();
        handle.Color = Palette.Text;
        handle.CornerRadius = 32f;
        // Both anchors meet at the left end's mid-height, so the handle keeps its own 64 by 64
        // size instead of stretching with the track; the radius of 32 makes it round.
        handle.Rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        handle.Rect.SizeDelta = new Vector2(64f, 64f);
        slider.Handle = handle.Rect;
        return slider;
    }
}
