using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Draws the focus ring over the focused control, a little outside its corners: a white outline
/// between two dark halos, so that it reads on light and dark backgrounds alike and never looks
/// like a screen's own yellow selection frame, breathing gently so the eye finds it.
/// </summary>
internal sealed class FocusRing
{
    /// <summary>In canvas units.</summary>
    private const float Gap = 6f;
    private const float Thickness = 10f;
    private const float HaloThickness = 4f;

    /// <summary>Breaths a second.</summary>
    private const float PulseRate = 1.5f;

    private static readonly Color Bright = Color.White;
    private static readonly Color Halo = new(0.05f, 0.05f, 0.1f, 0.85f);

    public void Draw(IUiPainter painter, UiBehaviour control, float time)
    {
        var rect = control.Rect;
        var scale = MathF.Min(rect.PixelScale.X, rect.PixelScale.Y);
        if (scale <= 0f)
        {
            return;
        }

        var pulse = 0.5f + (0.5f * MathF.Sin(time * PulseRate * 2f * MathF.PI));
        var gap = (Gap + (4f * pulse)) * scale;
        var thickness = MathF.Max(2f, Thickness * scale);
        var halo = MathF.Max(1.5f, HaloThickness * scale);
        var area = Around(control);
        var cornerRadius = control.GetComponent<Image>() is { } image ? image.CornerRadius * scale : 0f;

        // Each outline is stroked inside the rectangle it is given: dark, bright, dark from the outside in.
        Stroke(painter, area, cornerRadius, gap + thickness + halo, halo, Halo);
        Stroke(painter, area, cornerRadius, gap + thickness, thickness, Bright with { A = 0.8f + (0.2f * pulse) });
        Stroke(painter, area, cornerRadius, gap, halo, Halo);
    }

    /// <summary>The control's rectangle; a slider's takes in its handle, which stands out of the track.</summary>
    private static Rect Around(UiBehaviour control)
    {
        var area = control.Rect.ScreenRect;
        if (control is not Slider { Handle: { } handle })
        {
            return area;
        }

        var knob = handle.ScreenRect;
        var left = MathF.Min(area.X, knob.X);
        var top = MathF.Min(area.Y, knob.Y);
        return new Rect(left, top, MathF.Max(area.Right, knob.Right) - left, MathF.Max(area.Bottom, knob.Bottom) - top);
    }

    private static void Stroke(IUiPainter painter, Rect area, float cornerRadius, float outset, float thickness, Color color)
    {
        var rect = new Rect(area.X - outset, area.Y - outset, area.Width + (2f * outset), area.Height + (2f * outset));
        var radius = MathF.Min(cornerRadius + outset, 0.5f * MathF.Min(rect.Width, rect.Height));
        painter.OutlineRoundedRect(rect, radius, thickness, color);
    }
}
