/*
 * Checks the layout, dragging, gliding, clipping and scroll positions of a horizontal list. The
 * constructor builds a viewport with five button items, and the tests move it through simulated
 * pointer input or the list's own members. Results are read from the normalized position, the
 * content's anchored position, the items' screen rects and the shared click log. Tests draw before
 * they read screen rects, and run a frame for input to take effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HorizontalScrollListTests : IDisposable
{
    // A 600 x 200 viewport at (100, 200) holding five 200-wide items, 20 apart, 10 in from the ends:
    // the row is 1,100 wide and scrolls by 500.
    private const float ViewportX = 100f;
    /// <summary>
    /// Converts pixels to the normalized position: 100 pixels scrolled are 100 / 500 = 0.2. The
    /// content's anchored X is the scrolled distance with a minus sign.
    /// </summary>
    private const float Range = 500f;

    private readonly UiScene scene = new();
    private readonly HorizontalScrollList list;
    private readonly UiRect content;
    private readonly List<Button> items = new();
    private readonly List<string> clicks = new();

    public HorizontalScrollListTests()
    {
        var viewport = UiScene.Box("viewport", scene.Root, ViewportX, 200, 600, 200);
        list = viewport.GameObject.AddComponent<HorizontalScrollList>();
        content = UiRect.Create("content", viewport.Transform);
        list.Content = content;
        list.Spacing = 20f;
        list.Padding = 10f;
        for (var i = 0; i < 5; i++)
        {
            var rect = UiRect.Create("item " + i, content.Transform);
            rect.SizeDelta = new Vector2(200f, 150f);
            // The image is what the item draws, and it accounts for one fill per item in the
            // clipping test.
            rect.GameObject.AddComponent<Image>();
            var button = rect.GameObject.AddComponent<Button>();
            var name = rect.Name;
            button.OnClick.AddListener(() => clicks.Add(name));
            items.Add(button);
        }
    }

    public void Dispose() => scene.Dispose();

    private float ItemX(int index) => items[index].Rect.ScreenRect.X;

    /// <summary>
    /// Presses, moves and releases at Y 300, the middle of the viewport. Each move gets its own
    /// frame, so the list sees separate steps with their own deltas, and the release comes in a
    /// frame without movement.
    /// </summary>
    private void Drag(float fromX, params float[] toXs)
    {
        scene.Host.Input.PressPointer(new Vector2(fromX, 300f));
        scene.Host.Step();
        foreach (var x in toXs)
        {
            scene.Host.Input.MovePointer(new Vector2(x, 300f));
            scene.Host.Step();
        }

        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
    }

    [Fact]
    public void Items_line_up_left_to_right_by_their_widths_with_padding_and_spacing_skipping_inactive_ones()
    {
        scene.Host.Step();
        scene.Draw();
        // Each item starts 200 + 20 = 220 after the one before, from 100 + 10 = 110.
        Assert.Equal(new[] { 110f, 330f, 550f, 770f, 990f }, items.Select(i => i.Rect.ScreenRect.X));
        // Items are centred vertically: 200 + (200 - 150) / 2 = 225.
        Assert.Equal(new Rect(110f, 225f, 200f, 150f), items[0].Rect.ScreenRect);
        Assert.Equal(1100f, content.SizeDelta.X);

        // An inactive item gives up both its width and its spacing, so the row shrinks by 220 to
        // 880 and the later items close the gap.
        items[1].GameObject.SetActive(false);
        scene.Host.Step();
        scene.Draw();
        Assert.Equal(new[] { 110f, 330f, 550f, 770f }, new[] { ItemX(0), ItemX(2), ItemX(3), ItemX(4) });
        Assert.Equal(880f, content.SizeDelta.X);
    }

    [Fact]
    public void A_drag_started_on_an_item_scrolls_the_row_without_clicking_it_and_stops_at_both_ends()
    {
        // Without inertia the position after a release is exactly the dragged distance.
        list.Inertia = false;
        scene.Host.Step();

        // The first step of 20 passes the drag threshold and counts in full, so the row moves 20 +
        // 80 = 100 and item 0 goes from 110 to 10.
        Drag(200f, 180f, 100f);
        scene.Draw();
        Assert.Empty(clicks);
        Assert.Equal(100f / Range, list.NormalizedPosition, 4);
        Assert.Equal(10f, ItemX(0));

        Drag(600f, 580f, -2000f);
        Assert.Equal(1f, list.NormalizedPosition);
        Assert.Equal(-Range, content.AnchoredPosition.X);

        Drag(200f, 220f, 3000f);
        Assert.Equal(0f, list.NormalizedPosition);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_released_within_the_drag_threshold_clicks_the_item_but_not_one_clipped_out_of_view()
    {
        scene.Host.Step();
        // Six pixels stay within the threshold, and X 400 lies on item 1, which spans 330 to 530.
        Drag(400f, 406f);
        Assert.Equal(new[] { "item 1" }, clicks);
        Assert.Equal(0f, list.NormalizedPosition);

        // Item 4 lies beyond the viewport's right edge (700), so the press there finds nothing.
        scene.Host.Input.Click(new Vector2(1000f, 300f));
        scene.Host.Step(2);
        Assert.Equal(new[] { "item 1" }, clicks);
    }

    [Fact]
    public void A_flick_glides_on_in_real_time_slows_down_and_stops_at_the_end()
    {
        scene.Host.Step();
        // Stopping game time shows that the glide runs on unscaled time.
        Time.TimeScale = 0f;
        Drag(650f, 640f, 620f, 600f, 580f);
        var released = list.NormalizedPosition;
        var draggedTo = 60f / Range; // the first 10 pixels only cross the drag threshold
        scene.Host.Step(3);
        var gliding = list.NormalizedPosition;
        scene.Host.StepSeconds(5f);
        var settled = list.NormalizedPosition;
        scene.Host.Step();

        Assert.True(released > draggedTo && gliding > released, "it glides on after the release");
        // Staying below 1 shows that the glide ended by slowing down and not by hitting the end.
        Assert.True(settled > gliding && settled < 1f, "it slows down and stops: " + settled);
        Assert.Equal(settled, list.NormalizedPosition);

        // The row is already past 60 pixels, and this drag adds 400, which leaves less than 40 for
        // the glide to cover before the end stops it.
        Drag(600f, 560f, 500f, 400f, 300f, 200f);
        scene.Host.StepSeconds(5f);
        Assert.Equal(1f, list.NormalizedPosition);
    }

    [Fact]
    public void Scrolling_to_an_item_puts_it_at_the_left_as_far_as_the_ends_allow_even_before_the_first_frame()
    {
        // No frame has run yet, so the list has to lay out its items on demand. Item 2 starts 2 *
        // 220 = 440 into the row.
        list.ScrollTo(2);
        Assert.Equal(440f / Range, list.NormalizedPosition, 4);
        Assert.Equal(-440f, content.AnchoredPosition.X);

        // Item 4 would need 880, but the row can scroll by 500, so the position stops at 1.
        list.ScrollTo(4);
        Assert.Equal(1f, list.NormalizedPosition);

        list.NormalizedPosition = 0.5f;
        Assert.Equal(-250f, content.AnchoredPosition.X);
        scene.Host.Step();
        scene.Draw();
        Assert.Equal(ViewportX + 10f - 250f, ItemX(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.ScrollTo(5));
    }

    [Fact]
    public void The_row_is_drawn_clipped_to_the_viewport()
    {
        scene.Host.Step();
        scene.Draw();

        var kinds = scene.Painter.Calls.Select(c => c.Kind).ToList();
        // The first fill is the viewport's own box, drawn before the clip begins. All five items
        // follow, even those beyond the right edge, since clipping and not skipping hides them.
        Assert.Equal(new[] { "fill", "clip", "fill", "fill", "fill", "fill", "fill", "unclip" }, kinds);
        Assert.Equal(new Rect(ViewportX, 200f, 600f, 200f), scene.Painter.Calls[1].Rect);
    }

    [Fact]
    public void A_gliding_row_allocates_nothing_per_frame()
    {
        scene.Host.Step();
        Drag(650f, 640f, 620f, 600f);
        // Recording calls would grow the painter's lists and count as allocation.
        scene.Painter.Records = false;

        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                scene.Host.Step();
                scene.Draw();
            }
        });

        Assert.Equal(0L, allocated);
        // Guards against an empty pass in which the row never moved.
        Assert.True(list.NormalizedPosition > 0f);
    }
}
