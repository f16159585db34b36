using Engine.Core;

namespace Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle, and can be hit by a pointer.</summary>
public abstract class UiGraphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit this graphic; a graphic that is not a target lets them through to what is under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier on every colour of the graphic; buttons set it for their pressed and disabled looks.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Draws at the rectangle the canvas last laid out, faded by the groups above to <paramref name="alpha"/>.</summary>
    internal abstract void Draw(IUiPainter painter, float alpha);

    private protected Color Shade(Color color, float alpha) =>
        new(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A * alpha);
}
