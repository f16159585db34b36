/*
 * Draws one fixed picture that exercises the UI painter: filled and outlined rounded boxes, Latin
 * and Cyrillic text, symbols and clipping. The shared fields hold the places, sizes and colours
 * that are needed outside Draw as well. Draw paints in order, later shapes over earlier ones, so
 * each box comes before its text.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace WindowProbe;

/// <summary>
/// What the probe draws, and where: the window tests read these back from the screenshot, so
/// the layout is written down once, here.
/// </summary>
internal static class ProbeScene
{
    public const float PanelRadius = 28f;
    public const float LabelFontSize = 32f;
    public const float LabelPadding = 12f;

    public static readonly Color Background = Color.FromBytes(24, 32, 48);
    public static readonly Color PanelColor = Color.FromBytes(64, 160, 96);
    public static readonly Color LabelBoxColor = Color.FromBytes(40, 60, 120);
    public static readonly Color TextColor = Color.White;
    public static readonly Color OutlineColor = Color.FromBytes(240, 176, 48);

    public static readonly Rect Panel = new(80f, 80f, 480f, 240f);
    public static readonly Vector2 LabelPosition = new(620f, 80f);

    /// <summary>
    /// A property, because a span cannot be kept in a static field; the UTF-8 literal is constant
    /// data, so reading it allocates nothing.
    /// </summary>
    public static ReadOnlySpan<byte> Title => "Parkour Races — Паркур"u8;

    public static void Draw(IUiPainter painter)
    {
        painter.FillRoundedRect(Panel, PanelRadius, PanelColor);
        painter.DrawText("Panel, 28 px corners"u8, new Vector2(104f, 104f), 24f, TextColor, bold: true);

        // Measured with the same size and weight as the drawing below, so the box fits the text in
        // whatever font is loaded. Its height is 32 + 2 * 12 = 56.
        var titleWidth = painter.MeasureText(Title, LabelFontSize, bold: false);
        var labelBox = new Rect(LabelPosition.X, LabelPosition.Y, titleWidth + (2f * LabelPadding), LabelFontSize + (2f * LabelPadding));
        painter.FillRoundedRect(labelBox, 8f, LabelBoxColor);
        painter.DrawText(Title, LabelPosition + new Vector2(LabelPadding), LabelFontSize, TextColor, bold: false);

        painter.DrawText("Жирный шрифт — Bold 28"u8, new Vector2(620f, 160f), 28f, TextColor, bold: true);
        painter.DrawText("• … — « » ← → ↑ ↓ ✓ ✕ ★ ♥ €"u8, new Vector2(620f, 210f), 24f, OutlineColor, bold: false);
        painter.DrawText("14 px: the quick brown fox, съешь же ещё этих мягких французских булок"u8, new Vector2(620f, 260f), 14f, TextColor, bold: false);

        painter.OutlineRoundedRect(new Rect(80f, 360f, 480f, 120f), 16f, 4f, OutlineColor);
        painter.OutlineRoundedRect(new Rect(600f, 360f, 200f, 120f), 0f, 4f, OutlineColor);
        // The radius is far beyond half the bar's height of 30, so the painter has to limit it,
        // which gives a pill shape.
        painter.FillRoundedRect(new Rect(840f, 360f, 320f, 60f), 1000f, PanelColor);

        // The fill reaches past the clip on all four sides, so only the 300 by 48 clip area may
        // show, ending at x = 80 + 300 = 380. The pop must follow, or anything drawn later would
        // be cut as well.
        painter.PushClip(new Rect(80f, 520f, 300f, 48f));
        painter.FillRect(new Rect(60f, 500f, 400f, 100f), LabelBoxColor);
        painter.DrawText("Clipped at 380 px: this line runs on"u8, new Vector2(88f, 528f), 28f, TextColor, bold: false);
        painter.PopClip();
    }
}
