using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.Modes.Ghosts;
using Game.Monetisation;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>
/// The pause menu's card over the stopped race: resume first, then restart the stage, settings
/// (only once a settings screen is hooked up), the level screen, the ghost toggle and the way out
/// to the menu.
/// </summary>
internal static class PauseCard
{
    private const float CardWidth = 760f;
    private static readonly Vector2 MainSize = new(600f, 120f);
    private static readonly Vector2 ItemSize = new(600f, 100f);

    /// <summary>The pause menu (its screen hidden), on the race's screens canvas.</summary>
    public static RacePause Build(Transform overlay, GameTimeController time, GameCanvas canvas)
    {
        var (screen, card) = HudScreens.Modal("Pause", overlay, new Vector2(CardWidth, 700f));

        // Centred in the room above the banner's band, so a banner never covers the way out.
        card.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -BannerCreator.ReservedHeight / 2f);
        HudScreens.Text("Title", card, "PauseTitle", 20f, 72f, CardWidth - 60f, bold: true).Color = Palette.Sun;

        // On the always-active canvas: the pause key must be heard while the menu is hidden.
        var pause = overlay.GameObject.AddComponent<RacePause>();
        pause.screen = screen;
        pause.time = time;
        pause.canvas = canvas;

        var resume = Item("Resume", card, "PauseResume", MainSize, Palette.Go, pause.Resume);
        var restart = Item("Restart", card, "PauseRestart", ItemSize, Palette.Dusk, pause.RestartStage);
        var settings = Item("Settings", card, "PauseSettings", ItemSize, Palette.Dusk, pause.ShowSettings);
        var levels = Item("Levels", card, "PauseLevels", ItemSize, Palette.Dusk, pause.ShowLevels);
        var ghost = GhostToggleItem(card);
        var leave = Item("Menu", card, "PauseLeave", ItemSize, Palette.Stop, pause.LeaveToMenu);
        pause.settingsButton = settings.GameObject;
        var focus = screen.GetComponent<FocusScope>()!;
        focus.MainControl = resume;
        focus.BackButton = resume;

        var column = screen.AddComponent<ButtonColumn>();
        column.card = card.GameObject.GetComponent<UiRect>();
        column.buttons = [resume.Rect, restart.Rect, settings.Rect, levels.Rect, ghost.Rect, leave.Rect];
        column.firstTop = 140f;
        column.gap = 12f;
        column.bottom = 36f;
        column.reservedBottom = BannerCreator.ReservedHeight;
        screen.SetActive(false);
        return pause;
    }

    private static Button Item(string name, Transform card, string textKey, Vector2 size, Color color, Action onClick)
    {
        var button = HudScreens.Button(name, card, textKey, new Vector2(0.5f, 0f), Vector2.Zero, size, color, onClick);
        var caption = button.GetComponentInChildren<Label>()!;
        caption.AutoSize = true;
        caption.MinFontSize = 28f;
        return button;
    }

    private static Button GhostToggleItem(Transform card)
    {
        GhostToggle? toggle = null;
        var button = UiFactory.Button("Ghost", card, string.Empty, new Vector2(0.5f, 0f), Vector2.Zero, ItemSize, Palette.Dusk, () => toggle?.Toggle());
        toggle = button.GameObject.AddComponent<GhostToggle>();
        toggle.label = button.GetComponentInChildren<Label>();
        return button;
    }
}
