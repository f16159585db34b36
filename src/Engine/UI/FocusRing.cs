using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Draws the focus ring over the focused control, a little outside its corners: a white outline
/// between two dark halos, so that it reads on light and dark backgrounds alike and never looks
/// like a screen's own yellow selection frame, breathing gently so the eye finds it. It goes round
/// what the control draws beyond its own rectangle too, so it covers no badge or handle.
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

    public void Draw(IUiPainter painter, UiBehaviour control, float time, ScreenInfo screen)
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
        // Near the window's edge the ring keeps inside it rather than run off.
        var window = new Rect(0f, 0f, screen.Width, screen.Height);
        Stroke(painter, window, area, cornerRadius, gap + thickness + halo, halo, Halo);
        Stroke(painter, window, area, cornerRadius, gap + thickness, thickness, Bright with { A = 0.8f + (0.2f * pulse) });
        Stroke(painter, window, area, cornerRadius, gap, halo, Halo);
    }

    /// <summary>The control's rectangle, grown over whatever it draws beyond it (a slider's handle, a badge on a corner).</summary>
    private static Rect Around(UiBehaviour control)
    {
        var area = control.Rect.ScreenRect;
        var (left, top, right, bottom) = (area.X, area.Y, area.Right, area.Bottom);
        Grow(control.Transform, ref left, ref top, ref right, ref bottom);
        return new Rect(left, top, right - left, bottom - top);
    }

    private static void Grow(Transform node, ref float left, ref float top, ref float right, ref float bottom)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.GameObject.GetComponent<UiGraphic>() is { Enabled: true } graphic)
            {
                var drawn = graphic.Rect.ScreenRect;
                left = MathF.Min(left, drawn.X);
                top = MathF.Min(top, drawn.Y);
                right = MathF.Max(right, drawn.Right);
                bottom = MathF.Max(bottom, drawn.Bottom);
            }

            Grow(child, ref left, ref top, ref right, ref bottom);
        }
    }

    private static void Stroke(IUiPainter painter, Rect window, Rect area, float cornerRadius, float outset, float thickness, Color color)
    {
        var left = MathF.Max(window.X, area.X - outset);
        var top = MathF.Max(window.Y, area.Y - outset);
        var right = MathF.Min(window.Right, area.Right + outset);
        var bottom = MathF.Min(window.Bottom, area.Bottom + outset);
        var rect = new Rect(left, top, right - left, bottom - top);
        var radius = MathF.Min(cornerRadius + outset, 0.5f * MathF.Min(rect.Width, rect.Height));
        painter.OutlineRoundedRect(rect, radius, thickness, color);
    }
}
