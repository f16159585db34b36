/*
 * Draws small UI trees into a painter that records its calls, then checks what was painted, in
 * what order and with which values. Each test places boxes under the scene's root or under a
 * canvas of its own, draws, and compares the recorded shapes or calls. Tests about order go
 * through DrawnXs, where a box's screen X serves as its name, so boxes that must be told apart
 * need different X values.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasDrawTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Draws anew on each call, and the tests expect only the shapes of that latest draw, in
    /// painting order.
    /// </summary>
    private List<float> DrawnXs()
    {
        scene.Draw();
        return scene.Painter.Shapes.Select(c => c.Rect.X).ToList();
    }

    [Fact]
    public void Graphics_draw_parents_first_then_children_in_sibling_order_skipping_what_is_switched_off()
    {
        // Positions add up down the tree: a is at 1, b at 1 + 1 = 2 and c at 3, so the X values
        // also show that each child is placed relative to its parent.
        var a = UiScene.Box("a", scene.Root, 1, 0, 10, 10);
        var b = UiScene.Box("b", a.Transform, 1, 0, 10, 10);
        UiScene.Box("c", b.Transform, 1, 0, 10, 10);
        UiScene.Box("d", scene.Root, 10, 0, 10, 10);
        // If the inactive box or its child were drawn, 50 would appear in the list; the disabled
        // box further down would add 60.
        var inactive = UiScene.Box("inactive", scene.Root, 50, 0, 10, 10);
        UiScene.Box("under inactive", inactive.Transform, 0, 0, 10, 10);
        inactive.GameObject.SetActive(false);
        UiScene.Box("disabled", scene.Root, 60, 0, 10, 10).Enabled = false;

        Assert.Equal(new[] { 1f, 2f, 3f, 10f }, DrawnXs());

        // Moving a behind d takes its whole subtree along, so 10 now comes first and 1, 2, 3 stay
        // together.
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { 10f, 1f, 2f, 3f }, DrawnXs());
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_group_can_ignore_those_above_it()
    {
        var outer = UiScene.Box("outer", scene.Root, 0, 0, 10, 10);
        // The box's own alpha counts for itself but is not inherited: outer gets 0.8 × 0.5 = 0.4,
        // while inner gets 0.5 × 0.5 = 0.25 and not 0.2.
        outer.Color = Color.White.WithAlpha(0.8f);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiScene.Box("inner", outer.Transform, 0, 0, 10, 10);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var own = UiScene.Box("own", inner.Transform, 0, 0, 10, 10);
        var ownGroup = own.GameObject.AddComponent<CanvasGroup>();
        ownGroup.Alpha = 0.9f;
        // With the groups above ignored, own keeps 0.9; multiplied through it would be 0.9 × 0.25
        // = 0.225.
        ownGroup.IgnoreParentGroups = true;

        scene.Draw();

        Assert.Equal(new[] { 0.4f, 0.25f, 0.9f }, scene.Painter.Shapes.Select(c => c.Color.A).ToArray());
    }

    [Fact]
    public void A_fully_transparent_subtree_is_not_drawn_nor_its_text_laid_out()
    {
        var panel = UiScene.Box("panel", scene.Root, 0, 0, 100, 100);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var label = UiRect.Create("label", panel.Transform).GameObject.AddComponent<Label>();
        label.Text = "hello";
        UiScene.Box("visible", scene.Root, 0, 0, 10, 10);
        group.Alpha = 0f;

        scene.Draw();

        Assert.Single(scene.Painter.Calls);
        // Drawing nothing is not enough: the hidden label must not cost a text measurement either.
        Assert.Equal(0, scene.Painter.MeasureCount);
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_re_sort_when_it_changes()
    {
        var back = new GameObject("back").AddComponent<Canvas>();
        UiScene.Box("on back", back.Transform, 2, 0, 10, 10);
        UiScene.Box("on main", scene.Root, 1, 0, 10, 10);
        // A lower order is painted earlier and so lies underneath. Going from -1 to 1 moves this
        // canvas from below the scene's own to above it.
        back.SortOrder = -1;
        Assert.Equal(new[] { 2f, 1f }, DrawnXs());

        back.SortOrder = 1;
        Assert.Equal(new[] { 1f, 2f }, DrawnXs());

        back.Enabled = false;
        Assert.Equal(new[] { 1f }, DrawnXs());
    }

    [Fact]
    public void An_object_with_its_own_canvas_is_drawn_by_that_canvas_only()
    {
        var nested = new GameObject("nested");
        nested.Transform.SetParent(scene.Root, worldPositionStays: false);
        nested.AddComponent<Canvas>();
        UiScene.Box("in nested", nested.Transform, 5, 0, 10, 10);

        // The box must appear exactly once. If the outer canvas also walked into the nested one, 5
        // would be listed twice.
        Assert.Equal(new[] { 5f }, DrawnXs());
    }

    [Fact]
    public void Corner_radius_and_outline_scale_with_the_canvas_and_a_large_radius_makes_a_pill()
    {
        // This screen is two thirds of 1920 x 1080 each way, so a radius of 30 becomes 20 and an
        // outline of 3 becomes 2.
        scene.Host.Runtime.Screen.Resize(1280, 720);
        var rounded = UiScene.Box("rounded", scene.Root, 0, 0, 300, 300);
        rounded.CornerRadius = 30f;
        rounded.OutlineColor = Color.Black;
        rounded.OutlineWidth = 3f;
        var pill = UiScene.Box("pill", scene.Root, 0, 0, 300, 60);
        // The radius is capped at half the shorter side: 60 high scales to 40, which gives 20 and
        // not 666.
        pill.CornerRadius = 999f;
        var square = UiScene.Box("square", scene.Root, 0, 0, 10, 10);
        square.Color = Color.Red;
        var invisible = UiScene.Box("hit area", scene.Root, 0, 0, 10, 10);
        // A fully clear box paints nothing, which is why four calls are expected from four boxes,
        // one of them outlined.
        invisible.Color = Color.Clear;

        scene.Draw();

        var calls = scene.Painter.Calls;
        Assert.Equal(new[] { "rounded", "outline", "rounded", "fill" }, calls.Select(c => c.Kind).ToArray());
        Assert.Equal(20f, calls[0].Radius, 0.01f);
        Assert.Equal(2f, calls[1].Size, 0.01f);
        Assert.Equal(Color.Black, calls[1].Color);
        Assert.Equal(20f, calls[2].Radius, 0.01f);
        Assert.Equal(Color.Red, calls[3].Color);
    }

    [Fact]
    public void An_image_with_a_picture_draws_the_picture_tinted_instead_of_its_fill_fitted_when_asked_and_plain_again_once_it_is_disposed()
    {
        var image = UiScene.Box("icon", scene.Root, 0, 0, 200, 100);
        image.Color = new Color(1f, 0.5f, 0.5f, 1f);
        var picture = new Engine.Rendering.Texture2D(40, 40);
        image.Texture = picture;

        scene.Draw();
        var stretched = Assert.Single(scene.Painter.Calls);
        Assert.Equal(("texture", new Rect(0, 0, 200, 100), image.Color), (stretched.Kind, stretched.Rect, stretched.Color));

        scene.Painter.Clear();
        // The square picture is limited by the box's height of 100 and centred across its width:
        // (200 - 100) / 2 = 50.
        image.PreserveAspect = true;
        scene.Draw();
        Assert.Equal(new Rect(50, 0, 100, 100), Assert.Single(scene.Painter.Calls).Rect);

        // Cropped to fill, the 2:1 box shows the middle half of the square picture, over all of the box.
        scene.Painter.Clear();
        // PreserveAspect is still on here, so this also checks that cropping wins over fitting.
        image.CropToFill = true;
        scene.Draw();
        var cropped = Assert.Single(scene.Painter.Calls);
        Assert.Equal((new Rect(0, 0, 200, 100), "40x40 from " + new Rect(0, 10, 40, 20)), (cropped.Rect, cropped.Text));

        scene.Painter.Clear();
        // The image still refers to the disposed texture; it has to notice that by itself and fall
        // back to its plain fill.
        picture.Dispose();
        scene.Draw();
        Assert.Equal("fill", Assert.Single(scene.Painter.Calls).Kind);
    }
}
