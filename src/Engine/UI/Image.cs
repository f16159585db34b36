using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A filled rectangle, optionally with rounded corners and an outline, or a picture: with a
/// <see cref="Texture"/> the picture is drawn instead of the fill, tinted by the colour.
/// </summary>
public sealed class Image : UiGraphic
{
    /// <summary>In canvas units; anything over half the shorter side draws a pill.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>In canvas units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The picture to show; null draws the plain fill.</summary>
    public Texture? Texture { get; set; }

    /// <summary>When set, the picture keeps its proportions and is centred in the largest box that fits the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>When set, the picture keeps its proportions and covers the whole rectangle, what overflows it cut off evenly on both sides.</summary>
    public bool CropToFill { get; set; }

    internal override void Draw(IUiPainter painter, float alpha)
    {
        var rect = Rect.ScreenRect;
        var pixelScale = MathF.Min(Rect.PixelScale.X, Rect.PixelScale.Y);
        var radius = MathF.Max(0f, MathF.Min(CornerRadius * pixelScale, 0.5f * MathF.Min(rect.Width, rect.Height)));
        var fill = Shade(Color, alpha);
        if (Texture is { IsDisposed: false } picture)
        {
            if (fill.A > 0f)
            {
                var whole = new Rect(0f, 0f, picture.Width, picture.Height);
                if (CropToFill)
                {
                    painter.DrawTexture(picture, Cropped(rect, picture), rect, fill);
                }
                else
                {
                    painter.DrawTexture(picture, whole, PreserveAspect ? Fitted(rect, picture) : rect, fill);
                }
            }
        }
        else if (fill.A > 0f)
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

    /// <summary>The middle part of the picture with the rectangle's proportions.</summary>
    private static Rect Cropped(Rect rect, Texture picture)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return new Rect(0f, 0f, picture.Width, picture.Height);
        }

        var scale = MathF.Min(picture.Width / rect.Width, picture.Height / rect.Height);
        var width = rect.Width * scale;
        var height = rect.Height * scale;
        return new Rect((picture.Width - width) / 2f, (picture.Height - height) / 2f, width, height);
    }

    private static Rect Fitted(Rect rect, Texture picture)
    {
        var scale = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        var width = picture.Width * scale;
        var height = picture.Height * scale;
        return new Rect(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);
    }
}
