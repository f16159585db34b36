/*
 * Checks how labels wrap, align, shrink and colour their text, and when they rebuild their layout
 * or allocate. A label is placed under the scene's canvas, the scene is drawn into a recording
 * painter, and the recorded text calls are compared with positions worked out by hand. Those sums
 * rest on the painter's measure of half the font size per byte and on a line height of 1.2 times
 * the font size. Each draw clears the painter first, so a test sees the calls of the latest frame,
 * whereas a label's own build count keeps growing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>At font size 20 a byte is 10 pixels wide and a line 24 pixels high.</summary>
    private Label MakeLabel(string text, float x, float y, float width, float height, TextAlignment alignment = TextAlignment.TopLeft)
    {
        var rect = UiRect.Create("label", scene.Root);
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 20f;
        label.Alignment = alignment;
        return label;
    }

    private string[] DrawnTexts()
    {
        scene.Draw();
        return scene.Painter.Texts.Select(c => c.Text + (c.Bold ? "*" : "") + " @" + c.Position.X + "," + c.Position.Y).ToArray();
    }

    [Fact]
    public void Wrapping_breaks_between_words_drops_the_break_space_and_aligns_each_line()
    {
        var label = MakeLabel("aaaa bbbb cccc", 0, 0, 100, 200, TextAlignment.TopRight);
        label.Wrap = true;

        // Nine bytes are 90 pixels wide, so right alignment in 100 pixels starts them at 10; the
        // four of "cccc" start at 60. The y of 2 centres 20-pixel text in its 24-pixel line, and
        // the next line adds 24.
        Assert.Equal(new[] { "aaaa bbbb @10,2", "cccc @60,26" }, DrawnTexts());

        label.Wrap = false;
        // Unwrapped, the 14 bytes are 140 pixels wide and stick out on the left: 100 - 140 = -40.
        Assert.Equal(new[] { "aaaa bbbb cccc @-40,2" }, DrawnTexts());
    }

    [Fact]
    public void A_word_split_across_styles_wraps_as_one_word()
    {
        var label = MakeLabel("aaaa bb<b>bb</b> c", 0, 0, 70, 200);
        label.Wrap = true;

        // "aaaa bb" is exactly 70 pixels and would fit, but the word goes on in bold to 90, so the
        // break moves back to the space before it. The space before "c" is not at a break and is
        // drawn with its run.
        Assert.Equal(new[] { "aaaa @0,2", "bb @0,26", "bb* @20,26", " c @40,26" }, DrawnTexts());
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 100f, 102f)]
    [InlineData(TextAlignment.Top, 180f, 102f)]
    [InlineData(TextAlignment.Left, 100f, 140f)]
    [InlineData(TextAlignment.Center, 180f, 140f)]
    [InlineData(TextAlignment.Right, 260f, 140f)]
    [InlineData(TextAlignment.BottomLeft, 100f, 178f)]
    [InlineData(TextAlignment.BottomRight, 260f, 178f)]
    public void Alignment_places_the_text_block_in_its_rect(TextAlignment alignment, float x, float y)
    {
        MakeLabel("abcd", 100, 100, 200, 100, alignment);

        // The block is 40 x 24 pixels in a rect from (100, 100) to (300, 200). Centred, x is 100 +
        // (200 - 40) / 2 = 180 and y is 100 + (100 - 24) / 2 + 2 = 140; at the bottom, y is 200 -
        // 24 + 2 = 178.
        Assert.Equal(new[] { "abcd @" + x + "," + y }, DrawnTexts());
    }

    [Theory]
    [InlineData("aaaaaaaaaa", 19f, 20f)]
    [InlineData("a\na\na\na", 20f, 20.84f)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 12f, 12f)]
    [InlineData("fits", 40f, 40f)]
    public void Auto_size_shrinks_the_text_until_it_fits_both_ways_but_not_below_the_minimum(string text, float atLeast, float atMost)
    {
        var label = MakeLabel(text, 0, 0, 100, 100);
        label.FontSize = 40f;
        label.MinFontSize = 12f;
        label.AutoSize = true;

        scene.Draw();

        // Ten bytes fill 100 pixels at size 20, so width limits the first case. Four lines need 4
        // x 1.2 x size, so height limits the second at about 20.83. The long run would need less
        // than 12 and stops at the minimum, overflowing its rect; "fits" is 80 pixels wide at 40
        // and keeps its size.
        Assert.InRange(label.DrawnFontSize, atLeast, atMost);
        Assert.All(scene.Painter.Texts, c => Assert.Equal(label.DrawnFontSize, c.Size));
    }

    [Fact]
    public void Labels_of_one_row_are_drawn_at_the_size_of_the_one_that_shrinks_most_and_grow_back_with_it()
    {
        var row = new LabelSizeGroup();
        Label Cell(string text, float x)
        {
            var label = MakeLabel(text, x, 0, 100, 60);
            label.FontSize = 40f;
            label.MinFontSize = 8f;
            label.AutoSize = true;
            label.SizeGroup = row;
            return label;
        }

        var cells = new[] { Cell("Hats", 0), Cell("Costumes and more", 110), Cell("Shoes", 220) };
        // The shared size depends on all the labels in the group, so it gets several frames to
        // settle before it is read.
        void Frames()
        {
            for (var i = 0; i < 3; i++)
            {
                scene.Host.Step();
                scene.Draw();
            }
        }

        Frames();
        var smallest = cells[1].DrawnFontSize;
        Assert.True(smallest < 40f);
        Assert.All(cells, cell => Assert.Equal(smallest, cell.DrawnFontSize));

        // Five bytes at size 40 are exactly 100 pixels wide, so no cell needs to shrink now and
        // the group must let go of the old size.
        cells[1].Text = "Pants";
        Frames();
        Assert.All(cells, cell => Assert.True(cell.DrawnFontSize > smallest, cell.Text + " stayed small"));
        Assert.Equal(cells[0].DrawnFontSize, cells[2].DrawnFontSize);
    }

    [Fact]
    public void Coloured_runs_keep_the_label_alpha_and_everything_fades_with_the_groups()
    {
        var label = MakeLabel("<color=#FF0000>r</color>w<b>b</b>", 0, 0, 200, 100);
        label.Color = Color.White.WithAlpha(0.5f);
        label.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        scene.Draw();

        var texts = scene.Painter.Texts.ToArray();
        // The tag supplies red, green and blue only; alpha is the label's 0.5 times the group's
        // 0.5.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), texts[0].Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), texts[1].Color);
        Assert.True(texts[2].Bold);
    }

    [Fact]
    public void The_layout_is_rebuilt_only_when_the_text_a_setting_the_width_or_the_scale_changes()
    {
        var label = MakeLabel("score 100", 0, 0, 300, 100);
        // Takes the total number of builds since the label was made, so repeating a number means
        // that the frame reused the layout.
        void Draws(int builds)
        {
            scene.Draw();
            Assert.Equal(builds, label.LayoutBuilds);
        }

        Draws(1);
        Draws(1);
        // Drawing cleared the counter, so this covers the second frame alone: a reused layout
        // measures nothing.
        Assert.Equal(0, scene.Painter.MeasureCount);

        // Concatenating at run time gives a new string object with equal content, which shows that
        // the text is compared by value. Colour, alignment and height also leave the line breaks
        // alone.
        label.Text = string.Concat("score ", "100");
        label.Color = Color.Red;
        label.Alignment = TextAlignment.Right;
        label.Rect.SizeDelta = new Vector2(300f, 50f);
        Draws(1);

        label.Text = "score 200";
        Draws(2);
        label.Bold = true;
        Draws(3);
        label.Rect.SizeDelta = new Vector2(250f, 50f);
        Draws(4);
        // A smaller window changes the canvas scale, and with it the pixel size of the text, while
        // the label's own settings stay the same.
        scene.Host.Runtime.Screen.Resize(1280, 720);
        Draws(5);
    }

    [Fact]
    public void A_text_set_from_characters_every_frame_draws_and_reads_as_that_text_and_allocates_nothing()
    {
        var clock = MakeLabel("0:00.0", 0, 0, 300, 50);
        // Recording would turn each text into a string and spoil the count.
        scene.Painter.Records = false;
        Span<char> time = stackalloc char[6];
        "0:00.0".CopyTo(time);
        scene.Draw();

        var tick = 0;
        var allocated = SteadyAllocation.BytesOf(() =>
        {
            // A lambda cannot capture a span, so the measured code fills a buffer of its own.
            Span<char> shown = stackalloc char[6];
            "0:00.0".CopyTo(shown);
            for (var i = 0; i < 10; i++)
            {
                // The last digit changes on every pass, so the label cannot skip the work by
                // finding its text unchanged.
                shown[5] = (char)('0' + (tick++ % 10));
                clock.SetText(shown);
                scene.Draw();
            }
        });

        Assert.Equal(0L, allocated);
        time[3] = '1';
        time[5] = '7';
        clock.SetText(time);
        scene.Painter.Records = true;
        Assert.Equal(new[] { "0:01.7 @0,2" }, DrawnTexts());
        Assert.Equal("0:01.7", clock.Text);

        // Setting a string afterwards must replace the characters and have its tags read again.
        clock.Text = "<b>done</b>";
        Assert.Equal(new[] { "done* @0,2" }, DrawnTexts());
    }

    [Fact]
    public void Drawing_an_unchanged_screen_allocates_nothing()
    {
        // The screen mixes rounded corners, an outline, a fading group, styled runs, wrapping and
        // auto-size, so that each of these drawing paths is held to zero allocation.
        var panel = UiScene.Box("panel", scene.Root, 0, 0, 800, 600);
        panel.CornerRadius = 12f;
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Color.Black;
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
        var title = MakeLabel("<b>Level</b> <color=#FFCC00>3</color><br>Best: 1:02.5", 10, 10, 300, 100);
        title.Transform.SetParent(panel.Transform, worldPositionStays: false);
        title.Wrap = true;
        title.AutoSize = true;
        MakeLabel("Play", 100, 300, 200, 80, TextAlignment.Center);
        scene.Painter.Records = false;
        scene.Draw();
        scene.Draw();

        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                scene.Draw();
            }
        });

        Assert.Equal(0L, allocated);
        // Guards against a pass for the wrong reason: an empty screen would allocate nothing
        // either.
        Assert.True(scene.Painter.CallCount > 0);
    }
}
