using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.Modes.Ghosts;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>
/// The pause card over the stopped race. Every way out resumes game time first: the waits
/// before a scene switch run on game time and would never end in a paused game.
/// </summary>
internal static class PauseCard
{
    /// <summary>The pause card (hidden) and the action that pauses the race and shows it.</summary>
    public static (GameObject Screen, Action Open) Build(Transform overlay, GameTimeController time, GameCanvas canvas, GameObject chooseLevel)
    {
        var (screen, card) = HudScreens.Modal("Pause", overlay, new Vector2(800f, 850f));
        HudScreens.Text("Title", card, "PauseTitle", 50f, 100f, 720f, bold: true).Color = Palette.Sun;

        var top = new Vector2(0.5f, 0f);
        var size = new Vector2(520f, 120f);
        var resume = HudScreens.Button("Resume", card, "PauseResume", top, new Vector2(0f, 220f), size, Palette.Go, () =>
        {
            screen.SetActive(false);
            time.Unpause();
        });
        var focus = screen.GetComponent<FocusScope>()!;
        focus.MainControl = resume;
        focus.BackButton = resume;
        HudScreens.Button("Levels", card, "PauseLevels", top, new Vector2(0f, 370f), size, Palette.Dusk, () =>
        {
            screen.SetActive(false);
            time.Unpause();
            chooseLevel.SetActive(true);
        });
        HudScreens.Button("Menu", card, "HudMenu", top, new Vector2(0f, 520f), size, Palette.Dusk, () =>
        {
            time.Unpause();
            canvas.OpenMenu();
        });
        BuildGhostToggle(card, top, size);
        screen.SetActive(false);
        void Open()
        {
            time.Pause();
            screen.SetActive(true);
        }

        return (screen, Open);
    }

    private static void BuildGhostToggle(Transform card, Vector2 top, Vector2 size)
    {
        GhostToggle? toggle = null;
        var button = UiFactory.Button("Ghost", card, string.Empty, top, new Vector2(0f, 670f), size, Palette.Dusk, () => toggle?.Toggle());
        toggle = button.GameObject.AddComponent<GhostToggle>();
        toggle.label = button.GetComponentInChildren<Label>();
    }
}
