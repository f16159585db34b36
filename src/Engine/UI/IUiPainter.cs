using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What the UI needs from a drawing backend, in window pixels (origin top left). Text is passed
/// as UTF-8 so a label that does not change is encoded once and drawn without allocating.
/// </summary>
public interface IUiPainter
{
    void FillRect(Rect rect, Color color);

    /// <summary><paramref name="radius"/> in pixels; 0 draws a plain rectangle.</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);

    void OutlineRoundedRect(Rect rect, float radius, float thickness, Color color);

    /// <summary>Draws the part <paramref name="source"/> (in the texture's pixels, top row 0) of <paramref name="texture"/> stretched over <paramref name="rect"/>, its colours multiplied by <paramref name="tint"/>.</summary>
    void DrawTexture(Texture texture, Rect source, Rect rect, Color tint);

    /// <summary>Draws one run of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(ReadOnlySpan<byte> utf8, Vector2 position, float fontSize, Color color, bool bold);

    /// <summary>Width in pixels of the run at that size.</summary>
    float MeasureText(ReadOnlySpan<byte> utf8, float fontSize, bool bold);

    /// <summary>Limits drawing to <paramref name="rect"/> until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
