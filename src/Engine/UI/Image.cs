using Engine.Core;

namespace Engine.UI;

/// <summary>A filled rectangle, optionally with rounded corners and an outline.</summary>
public sealed class Image : UiGraphic
{
    /// <summary>In canvas units; anything over half the shorter side draws a pill.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>In canvas units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    internal override void Draw(IUiPainter painter, float alpha)
    {
        var rect = Rect.ScreenRect;
        var pixelScale = MathF.Min(Rect.PixelScale.X, Rect.PixelScale.Y);
        var radius = MathF.Max(0f, MathF.Min(CornerRadius * pixelScale, 0.5f * MathF.Min(rect.Width, rect.Height)));
        var fill = Shade(Color, alpha);
        if (fill.A > 0f)
        {
            if (radius > 0f)
            {
                painter.FillRoundedRect(rect, radius, fill);
            }
            else
            {
                painter.FillRect(rect, fill);
            }
        }

        var outline = Shade(OutlineColor, alpha);
        if (OutlineWidth > 0f && outline.A > 0f)
        {
            painter.OutlineRoundedRect(rect, radius, OutlineWidth * pixelScale, outline);
        }
    }
}
