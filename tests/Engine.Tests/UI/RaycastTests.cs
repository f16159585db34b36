/*
 * Checks which graphic a point resolves to, given draw order, canvas groups, switched-off
 * graphics, canvas order and window size. Each test adds boxes to a fresh UiScene and asks NameAt,
 * which raycasts through the scene and gives the hit's name, or null on a miss. No test draws
 * first, so the raycast has to work from up-to-date layout by itself.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    private string? NameAt(float x, float y) => scene.HitAt(x, y)?.Name;

    [Fact]
    public void The_top_most_graphic_is_hit_children_over_parents_and_later_siblings_over_earlier()
    {
        var panel = UiScene.Box("panel", scene.Root, 0, 0, 400, 400);
        UiScene.Box("first", panel.Transform, 0, 0, 100, 100);
        UiScene.Box("second", panel.Transform, 50, 50, 100, 100);
        var label = UiRect.Create("label", panel.Transform);
        // The label is the last sibling and covers the whole panel, so it would win at the first
        // three points below if text caught raycasts.
        label.Stretch();
        label.GameObject.AddComponent<Label>().Text = "covers everything but catches nothing";

        Assert.Equal("first", NameAt(10, 10));
        // (75, 75) lies in both boxes, as first spans 0 to 100 and second 50 to 150, so sibling
        // order decides.
        Assert.Equal("second", NameAt(75, 75));
        Assert.Equal("panel", NameAt(300, 300));
        Assert.Null(NameAt(500, 500));
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_them_through_unless_a_group_below_ignores_it()
    {
        UiScene.Box("below", scene.Root, 0, 0, 400, 400);
        var overlay = UiScene.Box("overlay", scene.Root, 0, 0, 400, 400);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var popup = UiScene.Box("popup", overlay.Transform, 0, 0, 100, 100);
        // Cuts the popup off from the overlay's group: it is hit although its parent lets raycasts
        // through.
        popup.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;

        Assert.Equal("below", NameAt(200, 200));
        Assert.Equal("popup", NameAt(50, 50));

        group.BlocksRaycasts = true;
        // Being invisible does not stop a hit; only BlocksRaycasts matters here.
        group.Alpha = 0f;
        Assert.Equal("overlay", NameAt(200, 200));
    }

    [Fact]
    public void Graphics_switched_off_or_not_targets_are_not_hit()
    {
        UiScene.Box("below", scene.Root, 0, 0, 400, 400);
        UiScene.Box("not a target", scene.Root, 0, 0, 400, 400).RaycastTarget = false;
        UiScene.Box("disabled", scene.Root, 0, 0, 400, 400).Enabled = false;
        UiScene.Box("inactive", scene.Root, 0, 0, 400, 400).GameObject.SetActive(false);

        Assert.Equal("below", NameAt(200, 200));
    }

    [Fact]
    public void The_canvas_drawn_last_is_asked_first()
    {
        var front = new GameObject("front").AddComponent<Canvas>();
        front.SortOrder = 10;
        UiScene.Box("on front", front.Transform, 0, 0, 100, 100);
        UiScene.Box("on main", scene.Root, 0, 0, 400, 400);

        Assert.Equal("on front", NameAt(50, 50));
        Assert.Equal("on main", NameAt(200, 200));

        front.SortOrder = -10;
        Assert.Equal("on main", NameAt(50, 50));
    }

    [Fact]
    public void A_hit_uses_the_layout_of_the_current_window_size()
    {
        var box = UiScene.Box("box", scene.Root, 1000, 0, 100, 100);
        Assert.Equal("box", NameAt(1050, 50));

        // The scale drops to 2/3, so the box now spans x 666.7 to 733.3 and y 0 to 66.7: 1050
        // misses it and (700, 30) hits it.
        scene.Host.Runtime.Screen.Resize(1280, 720);
        Assert.Null(NameAt(1050, 50));
        Assert.Equal(box, scene.HitAt(700, 30));
    }
}
