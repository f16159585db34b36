using System.Numerics;
using Engine.UI;
using Game.Content.Hud;
using Game.Modes.ColorTrap;
using Game.Monetisation;
using Game.UI;

namespace Game.Content.Races.ColorTrap;

/// <summary>
/// The colour trap's panel over the race HUD, under the ways out at the top left, clear of the
/// stage counter, the drag tip and the ad countdown: a tile of the target colour with its
/// symbol, and the seconds left to reach it in large digits. It hides with the HUD while the
/// game is paused.
/// </summary>
internal static class ColorTrapHud
{
    public const float TileSize = 160f;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static ColorTrapUI Build()
    {
        var canvas = UiFactory.Canvas("Colour trap HUD", GameHud.HudSortOrder);
        canvas.GameObject.AddComponent<ToggleUI>().canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();

        var holder = UiRect.Create("Colour trap", canvas.Transform);
        holder.Place(TopLeft, new Vector2(40f, 180f), new Vector2(480f, 190f));
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var panel = UiFactory.Panel("Panel", holder.Transform, TopLeft, Vector2.Zero, new Vector2(480f, 190f), Palette.PanelDark, cornerRadius: 40f);
        panel.RaycastTarget = false;

        var tile = UiFactory.Panel("Target colour", panel.Transform, Left, new Vector2(15f, 0f), new Vector2(TileSize, TileSize), Palette.Text, cornerRadius: 28f);
        tile.OutlineColor = Palette.Text;
        tile.OutlineWidth = 5f;
        var symbol = UiFactory.Panel("Symbol", tile.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize - 24f, TileSize - 24f), Palette.Text, cornerRadius: 0f);

        var countdown = UiFactory.Label("Countdown", panel.Transform, string.Empty, 120f, bold: true);
        countdown.Rect.Place(Left, new Vector2(TileSize + 30f, 0f), new Vector2(480f - TileSize - 45f, 170f));
        countdown.AutoSize = true;
        countdown.MinFontSize = 48f;

        var ui = holder.GameObject.AddComponent<ColorTrapUI>();
        ui.panel = group;
        ui.coloredBackground = tile;
        ui.symbolImage = symbol;
        ui.countdownLabel = countdown;
        ui.colorTrapOnAd = holder.GameObject.AddComponent<ColorTrapOnAd>();
        return ui;
    }
}
