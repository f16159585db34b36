/*
 * Exercises a slider by pointer and by direct sets, and checks its value, visuals and
 * notifications. The constructor builds a slider with a range of 0 to 100, a fill and a handle,
 * and a listener that appends to changes. PointerAt feeds the host's input and then steps it, so
 * the slider reacts within the call. xUnit makes a new instance for each test, so changes starts
 * empty.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly List<float> changes = new();
    private readonly Slider slider;
    private readonly UiRect fill;
    private readonly UiRect handle;

    public SliderTests()
    {
        // 400 pixels wide from x = 100: a pointer at x = 100 + 4v is the value v on 0 to 100.
        var background = UiScene.Box("slider", scene.Root, 100, 500, 400, 40);
        slider = background.GameObject.AddComponent<Slider>();
        slider.MaxValue = 100f;
        fill = UiRect.Create("fill", background.Transform);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>();
        handle = UiRect.Create("handle", background.Transform);
        handle.SizeDelta = new Vector2(20f, 60f);
        handle.GameObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.Handle = handle;
        // Subscribed after MaxValue is set, so changes holds only what a test itself causes.
        slider.OnValueChanged.AddListener(changes.Add);
    }

    public void Dispose() => scene.Dispose();

    private void PointerAt(float x, bool held = true)
    {
        if (held)
        {
            // The slider spans y 500 to 540, so 520 is its middle and only x varies between calls.
            scene.Host.Input.PressPointer(new Vector2(x, 520));
        }
        else
        {
            scene.Host.Input.ReleasePointer();
        }

        scene.Host.Step();
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer_x_within_the_range()
    {
        PointerAt(200);
        Assert.Equal(25f, slider.Value, 0.001f);

        PointerAt(400);
        Assert.Equal(75f, slider.Value, 0.001f);
        // Drawing lays the rects out from the new anchors: the fill is 0.75 * 400 = 300 wide and
        // the handle's centre sits at 100 + 300 = 400.
        scene.Draw();
        Assert.Equal(new Vector2(0f, 0f), fill.AnchorMin);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        Assert.Equal(400f, handle.CanvasRect.Center.X, 0.01f);
        Assert.Equal(300f, fill.CanvasRect.Width, 0.01f);

        // 900 lies past the right end at 500, so the value stops at 100. Holding still for a
        // second step and letting go must not add to changes.
        PointerAt(900);
        PointerAt(900);
        PointerAt(900, held: false);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(new[] { 25f, 75f, 100f }, changes.ToArray(), new FloatNear());
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_pointers_but_still_shows_its_value()
    {
        slider.Interactable = false;
        slider.Value = 40f;

        // If pointers counted, these two positions would give 87.5 and 95.
        PointerAt(450);
        PointerAt(480);

        Assert.Equal(40f, slider.Value);
        Assert.Equal(0.4f, fill.AnchorMax.X, 0.001f);
    }

    /// <summary>
    /// NaN ends up at the minimum instead of being stored.
    /// </summary>
    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.5f, 4f)]
    [InlineData(true, -7f, 0f)]
    [InlineData(false, 250f, 100f)]
    [InlineData(false, float.NaN, 0f)]
    public void Set_values_are_clamped_to_the_range_and_rounded_to_whole_numbers_when_asked(bool wholeNumbers, float set, float expected)
    {
        slider.WholeNumbers = wholeNumbers;
        slider.Value = set;

        Assert.Equal(expected, slider.Value, 0.0001f);
    }

    [Fact]
    public void Listeners_hear_each_change_once_and_nothing_of_quiet_sets_or_repeats()
    {
        slider.Value = 10f;
        slider.Value = 10f;
        // The quiet set moves the fill but calls no listener, and setting 60 again is no change.
        // Lowering MaxValue to 50 then pulls the value down, which listeners do hear.
        slider.SetValueWithoutNotify(60f);
        Assert.Equal(0.6f, fill.AnchorMax.X, 0.001f);
        slider.Value = 60f;
        slider.MaxValue = 50f;
        slider.MinValue = 0f;

        Assert.Equal(new[] { 10f, 50f }, changes.ToArray(), new FloatNear());
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.001f;

        /// <summary>
        /// Nearly equal floats may hash differently, so a constant keeps the hash consistent with
        /// Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
