/*
 * Checks an on-screen joystick by putting pointers into a headless engine, stepping frames, and
 * reading back the stick's direction and its handle's position. The constructor builds the same
 * control for each test, and the press and move helpers queue an input and step once, so the
 * result can be read right after they return. Pointer offsets and handle positions have y pointing
 * down, while `Direction` and `ExternalInput` have y pointing up, which is why signs flip between
 * input and expectation. Direction can come from a tracked pointer or from `ExternalInput`, and
 * several tests pin down which of them wins.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    /// <summary>The background's centre in window pixels; its radius is 100 pixels.</summary>
    private static readonly Vector2 Centre = new(250f, 750f);

    private readonly UiScene scene = new();
    private readonly Joystick stick;
    private readonly UiRect handle;

    /// <summary>
    /// The touch area covers (100, 600) to (400, 900) and the 200-pixel background starts 50 pixels
    /// inside it, so its centre is (100 + 50 + 100, 600 + 50 + 100) = (250, 750). Changing any of
    /// these sizes means changing `Centre` and the 100-pixel radius the expectations rely on.
    /// </summary>
    public JoystickTests()
    {
        var area = UiScene.Box("stick area", scene.Root, 100, 600, 300, 300);
        stick = area.GameObject.AddComponent<Joystick>();
        var background = UiScene.Box("background", area.Transform, 50, 50, 200, 200);
        handle = UiRect.Create("handle", background.Transform);
        handle.GameObject.AddComponent<Image>();
        stick.Background = background.Rect;
        stick.Handle = handle;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>A handler of a wide touch area that brings the stick under the finger, as a floating stick does.</summary>
    private sealed class FloatingArea : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public Joystick? Stick;

        /// <summary>
        /// The background has to move before tracking begins: the press is then measured from the
        /// new centre and gives a zero direction instead of a jump.
        /// </summary>
        public void OnPointerDown(PointerEventData data)
        {
            Stick!.MoveBackgroundTo(data.Position);
            Stick.BeginTracking(data);
        }

        public void OnPointerUp(PointerEventData data) => Stick!.Release();
    }

    /// <summary>
    /// Offsets must stay within 150 pixels of the centre on both axes, or the press misses the
    /// 300-pixel touch area. Once the stick is tracking, a move may go further.
    /// </summary>
    private void PressAt(Vector2 offset)
    {
        scene.Host.Input.PressPointer(Centre + offset);
        scene.Host.Step();
    }

    private void MoveTo(Vector2 offset)
    {
        scene.Host.Input.MovePointer(Centre + offset);
        scene.Host.Step();
    }

    private void Configure(float deadZone, AxisOptions axes, bool snapX, bool snapY)
    {
        stick.DeadZone = deadZone;
        stick.AxisOptions = axes;
        stick.SnapX = snapX;
        stick.SnapY = snapY;
    }

    // Offsets in pixels (y down) from the centre, within the stick's area; the radius is 100 pixels.
    [Theory]
    [InlineData(50f, 0f, 0f, AxisOptions.Both, false, false, 0.5f, 0f)]
    [InlineData(0f, -50f, 0f, AxisOptions.Both, false, false, 0f, 0.5f)]
    [InlineData(-30f, 40f, 0f, AxisOptions.Both, false, false, -0.3f, -0.4f)]
    [InlineData(140f, 0f, 0f, AxisOptions.Both, false, false, 1f, 0f)]
    [InlineData(90f, -120f, 0f, AxisOptions.Both, false, false, 0.6f, 0.8f)]
    [InlineData(20f, 0f, 0.2f, AxisOptions.Both, false, false, 0f, 0f)]
    [InlineData(0f, -30f, 0.2f, AxisOptions.Both, false, false, 0f, 0.3f)]
    [InlineData(50f, -80f, 0f, AxisOptions.Horizontal, false, false, 0.5f, 0f)]
    [InlineData(50f, -80f, 0f, AxisOptions.Vertical, false, false, 0f, 0.8f)]
    [InlineData(10f, -50f, 0.2f, AxisOptions.Horizontal, false, false, 0f, 0f)]
    [InlineData(90f, -20f, 0f, AxisOptions.Both, true, true, 1f, 0f)]
    [InlineData(60f, -50f, 0f, AxisOptions.Both, true, true, 1f, 1f)]
    [InlineData(-20f, -90f, 0f, AxisOptions.Both, true, false, 0f, 0.9f)]
    [InlineData(-30f, 0f, 0f, AxisOptions.Horizontal, true, true, -1f, 0f)]
    public void The_direction_is_the_offset_over_the_radius_y_up_shaped_by_dead_zone_length_axes_and_snapping(
        float dx, float dy, float deadZone, AxisOptions axes, bool snapX, bool snapY, float x, float y)
    {
        // The cases fix the order of shaping. (90, -120) is 1.5 radii long and is cut to length 1,
        // giving (0.6, 0.8). (10, -50) with only the horizontal axis gives 0, because the dead
        // zone of 0.2 is compared with the 0.1 left after the vertical part is dropped. (60, -50)
        // snaps to (1, 1), so snapping comes after the length limit. A value past the dead zone is
        // not rescaled: 0.3 stays 0.3.
        Configure(deadZone, axes, snapX, snapY);
        var expected = new Vector2(x, y);

        PressAt(new Vector2(dx, dy));
        var fromFinger = stick.Direction;
        // The finger has to be lifted first, since a tracked pointer would hide the external input
        // set below.
        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
        // The same offset as a key vector: y is negated because external input points up, and the
        // division by the radius turns pixels into direction units. It may exceed length 1, so the
        // limit is tested on this path too.
        stick.ExternalInput = new Vector2(dx, -dy) / 100f;
        var fromKeys = stick.Direction;

        Near.Equal(expected, fromFinger);
        Near.Equal(expected, fromKeys);
    }

    [Fact]
    public void The_response_curve_scales_the_direction_by_its_value_at_the_length_and_the_handle_range_sets_the_radius()
    {
        // Half the radius has length 0.5, the curve returns 0.5 for it, and 0.5 x 0.5 gives 0.25.
        stick.ResponseCurve = static length => length;
        PressAt(new Vector2(50f, 0f));
        Near.Equal(new Vector2(0.25f, 0f), stick.Direction);

        // A constant curve of 1 takes the curve out of the result. A range of 0.5 halves the
        // radius to 50 pixels, so 25 pixels down reads as -0.5.
        stick.ResponseCurve = static _ => 1f;
        stick.HandleRange = 0.5f;
        MoveTo(new Vector2(0f, 25f));
        Near.Equal(new Vector2(0f, -0.5f), stick.Direction);
    }

    [Fact]
    public void The_direction_follows_every_move_within_the_drag_threshold_and_the_handle_shows_it_within_the_range()
    {
        PressAt(Vector2.Zero);
        Assert.True(stick.IsTracking);
        Near.Equal(Vector2.Zero, stick.Direction);

        // Five pixels would not start a drag, so a stick that waited for drag events would still
        // read zero here.
        MoveTo(new Vector2(5f, 0f));
        Near.Equal(new Vector2(0.05f, 0f), stick.Direction);
        Near.Equal(new Vector2(5f, 0f), handle.AnchoredPosition);

        // This point lies above the touch area, yet the stick keeps following. The direction stops
        // at length 1 and the handle at 100 pixels, negative because its position has y down.
        MoveTo(new Vector2(0f, -250f));
        Near.Equal(new Vector2(0f, 1f), stick.Direction);
        Near.Equal(new Vector2(0f, -100f), handle.AnchoredPosition);

        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
        Assert.False(stick.IsTracking);
        Near.Equal(Vector2.Zero, stick.Direction);
        Near.Equal(Vector2.Zero, handle.AnchoredPosition);
    }

    [Fact]
    public void A_second_finger_on_the_stick_is_ignored_and_lifting_it_does_not_release_the_first()
    {
        var fingers = scene.Host.Input;
        void Frame() => scene.Host.Step();

        fingers.PutFinger(0, Centre + new Vector2(40f, 0f));
        Frame();
        // Finger 7 lands inside the touch area, so it is the stick that turns it away and not a
        // missed hit.
        fingers.PutFinger(7, Centre + new Vector2(-90f, 0f));
        Frame();
        Assert.Equal(0, stick.PointerId);
        Near.Equal(new Vector2(0.4f, 0f), stick.Direction);

        fingers.LiftFinger(7);
        Frame();
        Assert.True(stick.IsTracking);
        Near.Equal(new Vector2(0.4f, 0f), stick.Direction);

        fingers.LiftFinger(0);
        Frame();
        Assert.False(stick.IsTracking);
        // With no finger tracked the id is -1, which cannot be confused with the valid finger id
        // 0.
        Assert.Equal(-1, stick.PointerId);
    }

    [Fact]
    public void A_tracked_finger_outweighs_the_keys_which_take_over_again_once_it_lifts()
    {
        scene.Draw();
        stick.ExternalInput = new Vector2(-1f, 0f);
        scene.Host.Step();
        Near.Equal(new Vector2(-100f, 0f), handle.AnchoredPosition);

        // The finger replaces the keys rather than adding to them: x is 0 although the external
        // input still holds -1.
        PressAt(new Vector2(0f, 60f));
        Near.Equal(new Vector2(0f, -0.6f), stick.Direction);

        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
        // The external input was not set again, so the stick must have kept it during the touch.
        Near.Equal(new Vector2(-1f, 0f), stick.Direction);
    }

    [Fact]
    public void A_floating_stick_moved_under_the_finger_measures_from_there()
    {
        var area = UiScene.Box("left half", scene.Root, 0, 0, 960, 1080);
        // The new area is created last and would cover the stick, so it is moved to the bottom of
        // the order.
        area.Transform.SetAsFirstSibling();
        area.GameObject.AddComponent<FloatingArea>().Stick = stick;

        // (600, 300) is outside the stick's own area, which ends at x = 400, so the press goes to
        // the floating area's handler.
        scene.Host.Input.PressPointer(new Vector2(600f, 300f));
        scene.Host.Step();
        Near.Equal(Vector2.Zero, stick.Direction);
        scene.Host.Input.MovePointer(new Vector2(650f, 300f));
        scene.Host.Step();
        Near.Equal(new Vector2(0.5f, 0f), stick.Direction);

        scene.Draw();
        Near.Equal(new Vector2(600f, 300f), stick.Background.ScreenRect.Center);
        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
        Assert.False(stick.IsTracking);
    }

    [Fact]
    public void Steering_the_stick_allocates_nothing_per_frame()
    {
        // Pressing and moving once before measuring keeps first-use allocations out of the count.
        PressAt(Vector2.Zero);
        MoveTo(new Vector2(1f, 0f));
        var sum = Vector2.Zero;

        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // The last two offsets are longer than the radius, (95, -57) being about 111
                // pixels, so the length limit runs inside the measured code as well.
                MoveTo(new Vector2(i * 5f, -i * 3f));
                sum += stick.Direction;
            }
        });

        Assert.Equal(0L, allocated);
        Assert.True(sum.X > 0f);
    }
}
