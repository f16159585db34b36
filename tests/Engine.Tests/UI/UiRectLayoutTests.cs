/*
 * Checks the numbers that layout produces from the window size, anchors, pivots, offsets and local
 * scale. Each test builds its own UiScene, arranges rects and draws once before reading results,
 * as the draw brings the layout up to date. CanvasRect is in canvas units, with y growing
 * downwards, and ScreenRect is the same rect in pixels, multiplied by the canvas's scale factor.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiRectLayoutTests
{
    private static void Near(Rect expected, Rect actual, float tolerance = 0.01f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// The ratios to 1920x1080 are averaged as logarithms. At 3840x1080 they are 2 and 1, so a
    /// match of 0.5 gives the square root of 2, not 1.5; at 1080x1920 they are 0.5625 and 1.7778,
    /// which cancel out to 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.4142f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    public void The_scale_factor_blends_width_and_height_in_log_space(int width, int height, float match, float expected)
    {
        using var scene = new UiScene(width, height);
        scene.Canvas.MatchWidthOrHeight = match;

        scene.Draw();

        Assert.Equal(expected, scene.Canvas.ScaleFactor, 0.001f);
        // The tolerance is wide because the expected factor is rounded: 1280 / 0.6667 is 1919.9,
        // not 1920.
        Assert.Equal(width / expected, scene.Canvas.Size.X, 0.5f);
        Assert.Equal(height / expected, scene.Canvas.Size.Y, 0.5f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Anchors_and_pivots_place_rects_in_canvas_units_whatever_the_window(int width, int height)
    {
        using var scene = new UiScene(width, height);
        var panel = UiRect.Create("panel", scene.Root);
        panel.Stretch(20f);
        var topRight = UiRect.Create("topRight", panel.Transform);
        // The panel spans x 20 to 1900 and y 20 to 1060. The corner serves as anchor and pivot, so
        // the right edge is 1900 - 10 = 1890 and the left edge 1690.
        topRight.Place(new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(200f, 100f));
        var bottomBar = UiRect.Create("bottomBar", panel.Transform);
        bottomBar.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bottomBar.Pivot = new Vector2(0.5f, 1f);
        // With anchors at both sides, the width is relative to the parent: 1880 - 40 = 1840. The
        // height is a plain 80, ending 10 above the panel's bottom, so the top is 1060 - 10 - 80 =
        // 970.
        bottomBar.SizeDelta = new Vector2(-40f, 80f);
        bottomBar.AnchoredPosition = new Vector2(0f, -10f);
        // Left untouched to check the defaults: 100 by 100, centred in the parent.
        var centered = UiRect.Create("centered", panel.Transform);

        scene.Draw();

        var scale = width / 1920f;
        Near(new Rect(20f, 20f, 1880f, 1040f), panel.CanvasRect);
        Near(new Rect(1690f, 30f, 200f, 100f), topRight.CanvasRect);
        Near(new Rect(40f, 970f, 1840f, 80f), bottomBar.CanvasRect);
        Near(new Rect(910f, 490f, 100f, 100f), centered.CanvasRect);
        Near(new Rect(1690f * scale, 30f * scale, 200f * scale, 100f * scale), topRight.ScreenRect);
    }

    [Fact]
    public void On_a_wider_window_edge_anchored_rects_stay_at_their_edges()
    {
        using var scene = new UiScene(2400, 1080);
        var topRight = UiRect.Create("topRight", scene.Root);
        topRight.Place(new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(200f, 100f));

        scene.Draw();

        var scale = scene.Canvas.ScaleFactor;
        Assert.True(scale > 1f);
        // The window's edge is in pixels but the offset of 10 is in canvas units, so only the
        // offset is scaled.
        Assert.Equal(2400f - (10f * scale), topRight.ScreenRect.Right, 0.01f);
        Assert.Equal(10f * scale, topRight.ScreenRect.Y, 0.01f);
    }

    /// <summary>
    /// Shrinking by 20 about a pivot on the right edge would take it all from the left, so the
    /// position must make up for the pivot to leave 10 on each side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void Stretch_insets_every_edge_alike_whatever_the_pivot(float pivotX, float pivotY)
    {
        using var scene = new UiScene();
        var rect = UiRect.Create("rect", scene.Root);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.Stretch(10f);

        scene.Draw();

        Near(new Rect(10f, 10f, 1900f, 1060f), rect.CanvasRect);
    }

    [Fact]
    public void Local_scale_shrinks_a_rect_and_its_children_about_its_pivot()
    {
        using var scene = new UiScene(1280, 720);
        var button = UiRect.Create("button", scene.Root);
        button.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        var fill = UiRect.Create("fill", button.Transform);
        fill.Stretch();
        var icon = UiRect.Create("icon", button.Transform);
        icon.Place(Vector2.Zero, new Vector2(10f, 10f), new Vector2(20f, 20f));
        // The button spans 860 to 1060 by 490 to 590 and halves about its centre (960, 540), which
        // puts its corner at (910, 515). The icon's offset of 10 halves too, giving (915, 520).
        button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        scene.Draw();

        Near(new Rect(910f, 515f, 100f, 50f), button.CanvasRect);
        Near(button.CanvasRect, fill.CanvasRect);
        Near(new Rect(915f, 520f, 10f, 10f), icon.CanvasRect);
        Near(new Rect(915f * 2f / 3f, 520f * 2f / 3f, 10f * 2f / 3f, 10f * 2f / 3f), icon.ScreenRect);
    }
}
