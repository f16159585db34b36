/*
 * Checks that a stretched rectangle's anchors follow the screen's safe area, given as fractions of
 * a 2,400 by 1,080 screen. The constructor builds the canvas and the fitter but steps no frame, so
 * a test can set the safe area before the first fit or change it afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Widgets;

public sealed class SafeAreaFitTests : IDisposable
{
    private const float Tolerance = 1e-5f;

    private readonly GameTestHost game = new();
    private readonly Canvas canvas;
    private readonly UiRect rect;
    private readonly SafeAreaFit fit;

    public SafeAreaFitTests()
    {
        game.Host.Runtime.Screen.Resize(2400, 1080);
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        rect = UiRect.Create("safe area", canvas.Transform);
        rect.Stretch();
        fit = rect.GameObject.AddComponent<SafeAreaFit>();
    }

    public void Dispose() => game.Dispose();

    private void AssertAnchors(float minX, float minY, float maxX, float maxY)
    {
        Assert.True(Vector2.Distance(new Vector2(minX, minY), rect.AnchorMin) < Tolerance, "min " + rect.AnchorMin);
        Assert.True(Vector2.Distance(new Vector2(maxX, maxY), rect.AnchorMax) < Tolerance, "max " + rect.AnchorMax);
    }

    [Fact]
    public void A_notch_appearing_on_the_left_is_fitted_within_a_second()
    {
        game.Host.Step();
        AssertAnchors(0f, 0f, 1f, 1f);

        // A left inset of 120 on a width of 2,400 moves the left anchor to 0.05. Half a second
        // later the old anchors must still stand, because the area is checked again only at
        // intervals.
        game.Host.Runtime.Screen.SetSafeArea(new Rect(120f, 0f, 2280f, 1080f));
        game.Host.StepSeconds(0.5f);
        AssertAnchors(0f, 0f, 1f, 1f);

        // A second after the last fit, and the frame it falls in.
        game.Host.StepSeconds(0.5f);
        game.Host.Step();
        AssertAnchors(0.05f, 0f, 1f, 1f);

        // Headless hosts never draw, so a hit test lays the canvas out.
        canvas.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        Assert.Equal(120f, rect.ScreenRect.X, 3);
    }

    // Safe areas on a 2,400 x 1,080 screen, from the top left.
    [Theory]
    [InlineData(false, 0f, 60f, 2400f, 1020f, 0f, 60f / 1080f, 1f, 1f)]
    [InlineData(false, 0f, 0f, 2400f, 1020f, 0f, 0f, 1f, 1020f / 1080f)]
    [InlineData(false, 120f, 0f, 2160f, 1080f, 0.05f, 0f, 0.95f, 1f)]
    [InlineData(true, 120f, 0f, 2160f, 1080f, 0.1f, 0f, 0.9f, 1f)]
    [InlineData(true, 0f, 60f, 2400f, 1020f, 0f, 60f / 1080f, 1f, 1f)]
    public void The_fit_puts_each_anchor_edge_where_the_safe_area_ends(
        bool centred, float x, float y, float width, float height, float minX, float minY, float maxX, float maxY)
    {
        fit.isCentered = centred;
        game.Host.Runtime.Screen.SetSafeArea(new Rect(x, y, width, height));

        game.Host.Step();

        AssertAnchors(minX, minY, maxX, maxY);
    }
}
