/*
 * Builds a modal card holding a four-column grid of buttons, one per entry in the level list, and
 * a close button. Each press passes the entry's zero-based place in that list to the canvas, so
 * list order decides which race opens. The screen is returned inactive, and closing only
 * deactivates it, so one build serves repeated openings.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>A grid of the game's races, each button opening its race from the first try.</summary>
internal static class ChooseLevelScreen
{
    private const int Columns = 4;
    private static readonly Vector2 ButtonSize = new(300f, 120f);
    private static readonly Vector2 Gap = new(30f, 30f);

    public static GameObject Build(Transform overlay, GameCanvas canvas, IReadOnlyList<RacePrefsSet.RaceLevel> levels)
    {
        // Rounds up: 9 levels give (9 + 3) / 4 = 3 rows. An empty list still counts as one row,
        // which keeps the gap term from going negative.
        var rows = Math.Max(1, (levels.Count + Columns - 1) / Columns);
        var gridHeight = (rows * ButtonSize.Y) + ((rows - 1) * Gap.Y);
        var (screen, card) = HudScreens.Modal("Choose level", overlay, new Vector2(1440f, gridHeight + 400f));
        screen.AddComponent<CanvasGroup>();
        HudScreens.Text("Title", card, "ChooseLevelTitle", 40f, 80f, 1300f, bold: true).Color = Palette.Sun;

        var levelText = Localization.InstanceOrNull?.GetText("ChooseLevelButton");
        var format = string.IsNullOrEmpty(levelText) ? "{0}" : levelText;
        var gridWidth = (Columns * ButtonSize.X) + ((Columns - 1) * Gap.X);
        for (var i = 0; i < levels.Count; i++)
        {
            // The loop variable is shared by the lambdas, so without this copy each button would
            // pass levels.Count.
            var index = i;
            var cell = new Vector2(i % Columns, i / Columns);
            // The grid is 1290 wide, so the first column's left edge is -645 and its centre, used
            // below, -495.
            var position = new Vector2(-gridWidth / 2f, 170f) + (cell * (ButtonSize + Gap));
            var caption = string.Format(CultureInfo.InvariantCulture, format, i + 1);
            UiFactory.Button(levels[i].SceneName, card, caption, new Vector2(0.5f, 0f), position + new Vector2(ButtonSize.X / 2f, 0f), ButtonSize, Palette.Dusk, () => canvas.OpenGameScene(index));
        }

        var close = HudScreens.Button("Close", card, "Close", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(400f, 110f), Palette.Stop, () => screen.SetActive(false));
        screen.GetComponent<FocusScope>()!.BackButton = close;
        screen.SetActive(false);
        return screen;
    }
}
