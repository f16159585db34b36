/*
 * Checks how pointer input becomes down, up, click and drag events on UI objects, and how buttons
 * react to them. Tests place 100 x 100 boxes on the canvas, queue pointer input in window pixels,
 * and step the engine, which delivers the events during the step. Buttons add their name to a
 * click list, and recorders add a line per event to a shared list, so an assertion can compare
 * both what happened and in which order. Tests of a button's look draw a frame after stepping and
 * read the painter's first call.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly List<string> events = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Listens to the whole set of pointer events and writes each as a short line. Begin drag notes
    /// the pointer's x and drag notes the x change, so tests can tell where a drag started and how
    /// far each move went.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Assigned after the component has been added, so it is null until then and events are
        /// dropped.
        /// </summary>
        public List<string>? Events;

        public void OnPointerDown(PointerEventData data) => Events?.Add("down");

        public void OnPointerUp(PointerEventData data) => Events?.Add("up");

        public void OnPointerClick(PointerEventData data) => Events?.Add("click");

        public void OnBeginDrag(PointerEventData data) => Events?.Add("begin drag at " + data.Position.X);

        public void OnDrag(PointerEventData data) => Events?.Add("drag by " + data.Delta.X);

        public void OnEndDrag(PointerEventData data) => Events?.Add("end drag");
    }

    /// <summary>
    /// The listener logs the button's name, so one list can show which of several overlapping or
    /// neighbouring buttons was clicked.
    /// </summary>
    private Button MakeButton(string name, float x, float y, List<string> clicks)
    {
        var button = UiScene.ButtonOn(UiScene.Box(name, scene.Root, x, y, 100, 100));
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private Recorder MakeRecorder(float x, float y)
    {
        var recorder = UiScene.Box("recorder", scene.Root, x, y, 100, 100).GameObject.AddComponent<Recorder>();
        recorder.Events = events;
        return recorder;
    }

    /// <summary>
    /// Steps one frame with the pointer down. A later move or release is queued separately, which
    /// lets a test put both into a single frame.
    /// </summary>
    private void Press(float x, float y)
    {
        scene.Host.Input.PressPointer(new Vector2(x, y));
        scene.Host.Step();
    }

    private void Release()
    {
        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
    }

    [Fact]
    public void A_click_reaches_the_button_once_on_the_frame_it_is_released_even_through_a_child_graphic()
    {
        var clicks = new List<string>();
        var button = MakeButton("play", 100, 100, clicks);
        // The icon covers (110, 110) to (130, 130) and takes the hit at (115, 115). It has no
        // handler of its own, so the events must climb to the button.
        UiScene.Box("icon", button.Transform, 10, 10, 20, 20);
        var clickFrame = -1L;
        button.OnClick.AddListener(() => clickFrame = scene.Host.Runtime.Clock.FrameCount);
        var edges = new List<string>();
        button.PointerDown.AddListener(() => edges.Add("down"));
        button.PointerUp.AddListener(() => edges.Add("up"));

        // A queued click spreads over two frames, down in the first and up in the second, hence
        // the empty list after one step.
        scene.Host.Input.Click(new Vector2(115, 115));
        scene.Host.Step();
        Assert.Empty(clicks);
        Assert.True(button.IsPressed);

        scene.Host.Step();
        Assert.Equal(new[] { "play" }, clicks);
        // The frame number noted inside the listener equals the current one, so the click was
        // delivered during the release frame and not put off.
        Assert.Equal(scene.Host.Runtime.Clock.FrameCount, clickFrame);
        Assert.Equal(new[] { "down", "up" }, edges);

        scene.Host.Step(3);
        Assert.Single(clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_object_tells_it_up_but_does_not_click()
    {
        MakeRecorder(0, 0);
        var clicks = new List<string>();
        MakeButton("elsewhere", 300, 0, clicks);

        Press(50, 50);
        // No step follows the move, so move and release are handled in the same frame, and the
        // move still has to come first.
        scene.Host.Input.MovePointer(new Vector2(350, 50));
        Release();

        // The drag begins at 350 because that is the first position seen past the threshold. Up
        // and end drag go to the recorder that was pressed, although the pointer is now over the
        // button.
        Assert.Equal(new[] { "down", "begin drag at 350", "drag by 300", "up", "end drag" }, events);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Either switch alone is enough to disable the button: its own, or that of the group above it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_that_cannot_be_used_takes_no_press_or_click_but_still_hides_what_is_below(bool buttonInteractable, bool groupInteractable)
    {
        var clicks = new List<string>();
        MakeButton("below", 0, 0, clicks);
        var panel = UiScene.Box("panel", scene.Root, 0, 0, 200, 200);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = groupInteractable;
        var top = UiScene.ButtonOn(UiScene.Box("top", panel.Transform, 0, 0, 100, 100));
        top.OnClick.AddListener(() => clicks.Add("top"));
        top.Interactable = buttonInteractable;

        scene.Host.Input.PressPointer(new Vector2(50, 50));
        scene.Host.Step();
        Assert.False(top.IsPressed);
        scene.Host.Input.ReleasePointer();
        scene.Host.Step();
        // Neither button was clicked: the disabled one refuses the press but its image still
        // catches the hit, so nothing falls through to "below".
        Assert.Empty(clicks);

        // With both switches on, the same spot clicks the top button, which shows that the empty
        // list came from the switches and not from a wrong position.
        top.Interactable = true;
        group.Interactable = true;
        scene.Host.Input.Click(new Vector2(50, 50));
        scene.Host.Step(2);
        Assert.Equal(new[] { "top" }, clicks);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_follows_every_move_and_is_not_a_click()
    {
        MakeRecorder(0, 0);

        Press(20, 20);
        // Exactly 10 pixels from the press is still within the threshold; 11 pixels, in the next
        // move, is past it.
        scene.Host.Input.MovePointer(new Vector2(30, 20));
        scene.Host.Step();
        Assert.Equal(new[] { "down" }, events);

        scene.Host.Input.MovePointer(new Vector2(31, 20));
        scene.Host.Step();
        // A frame with the pointer at rest must add no drag event.
        scene.Host.Step();
        scene.Host.Input.MovePointer(new Vector2(41, 20));
        scene.Host.Step();
        Release();

        // Drag amounts count from the previous position, not from the press: 31 - 30 = 1, then 41
        // - 31 = 10.
        Assert.Equal(new[] { "down", "begin drag at 31", "drag by 1", "drag by 10", "up", "end drag" }, events);
    }

    [Fact]
    public void A_wobble_within_the_threshold_is_still_a_click_and_so_is_any_move_on_something_that_does_not_drag()
    {
        MakeRecorder(0, 0);
        var clicks = new List<string>();
        MakeButton("plain", 300, 0, clicks);

        Press(20, 20);
        // The offset (8, 6) is 10 pixels long in a straight line, just within the threshold,
        // though its two parts add up to 14.
        scene.Host.Input.MovePointer(new Vector2(28, 26));
        Release();
        Press(310, 10);
        // About 113 pixels, but still inside the button, which has nothing that handles drags, so
        // the press stays a click.
        scene.Host.Input.MovePointer(new Vector2(390, 90));
        Release();

        Assert.Equal(new[] { "down", "up", "click" }, events);
        Assert.Equal(new[] { "plain" }, clicks);
    }

    [Fact]
    public void Every_handler_on_the_pressed_object_hears_its_events_but_none_above_it()
    {
        var clicks = new List<string>();
        var button = MakeButton("buy", 0, 0, clicks);
        // This recorder sits on the same object as the button, so both must hear the event; the
        // one on the canvas root is an ancestor and must not.
        var effect = button.GameObject.AddComponent<Recorder>();
        effect.Events = events;
        var above = new List<string>();
        scene.Root.GameObject.AddComponent<Recorder>().Events = above;

        scene.Host.Input.Click(new Vector2(50, 50));
        scene.Host.Step(2);

        Assert.Equal(new[] { "buy" }, clicks);
        Assert.Equal(new[] { "down", "up", "click" }, events);
        Assert.Empty(above);
    }

    [Fact]
    public void A_held_button_shows_its_pressed_tint_and_scale_and_gets_them_back_on_release()
    {
        var button = MakeButton("jump", 0, 0, new List<string>());
        // Centred in the 1920 x 1080 window, the button covers (910, 490) to (1010, 590), and the
        // pressed scale shrinks it evenly around (960, 540).
        button.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
        ((Image)button.TargetGraphic!).Color = new Color(1f, 0.5f, 0.5f);
        button.PressedTint = new Color(0.5f, 0.5f, 0.5f);
        button.PressedScale = 0.9f;

        Press(960, 540);
        scene.Draw();
        // A call is a struct, so this copy survives the next draw, which clears the list.
        var pressed = scene.Painter.Calls[0];
        Release();
        scene.Draw();
        var released = scene.Painter.Calls[0];

        // The tint multiplies the image's own colour: 1 x 0.5 and 0.5 x 0.5. A scale of 0.9 leaves
        // 90 pixels and moves each edge in by 5.
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), pressed.Color);
        Assert.Equal(new Rect(915f, 495f, 90f, 90f), pressed.Rect);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), released.Color);
        Assert.Equal(new Rect(910f, 490f, 100f, 100f), released.Rect);
    }

    [Fact]
    public void A_button_without_a_pressed_scale_leaves_the_scale_of_its_object_to_others()
    {
        var button = MakeButton("shop", 0, 0, new List<string>());

        Press(50, 50);
        // Stands for other code, such as an animation, that scales the object during the press.
        // Writing back a remembered scale on release would undo it.
        button.Transform.LocalScale = new Vector3(0.9f);
        Release();

        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_under_a_group_that_turns_off_shows_its_disabled_tint()
    {
        var button = MakeButton("shop", 0, 0, new List<string>());
        var group = scene.Root.GameObject.AddComponent<CanvasGroup>();
        button.DisabledTint = new Color(1f, 1f, 1f, 0.5f);

        group.Interactable = false;
        // The step gives the button a frame to notice that its group has changed, since nothing on
        // the button itself was set.
        scene.Host.Step();
        scene.Draw();

        Assert.Equal(0.5f, scene.Painter.Calls[0].Color.A);
    }

    [Fact]
    public void A_second_finger_is_a_pointer_of_its_own()
    {
        var clicks = new List<string>();
        MakeButton("left", 0, 0, clicks);
        MakeButton("right", 300, 0, clicks);
        var fingers = scene.Host.Input;
        void Frame() => scene.Host.Step();

        fingers.PutFinger(0, new Vector2(50, 50));
        Frame();
        fingers.PutFinger(1, new Vector2(350, 50));
        Frame();
        // Lifting the second finger clicks its own button while the first is still held, so each
        // finger has to remember what it pressed.
        fingers.LiftFinger(1);
        Frame();
        Assert.Equal(new[] { "right" }, clicks);

        fingers.LiftFinger(0);
        Frame();
        Assert.Equal(new[] { "right", "left" }, clicks);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_frame_goes_on()
    {
        var clicks = new List<string>();
        var button = MakeButton("broken", 0, 0, clicks);
        // Added after the listener that logs the name, so the click is already in the list when
        // this one throws.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var errors = new List<string>();
        void Collect(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        }

        // The event is static and would outlive this test, so the handler is removed in `finally`
        // even if a step throws.
        Log.LineWritten += Collect;
        try
        {
            scene.Host.Input.Click(new Vector2(50, 50));
            scene.Host.Step(2);
        }
        finally
        {
            Log.LineWritten -= Collect;
        }

        Assert.Equal(new[] { "broken" }, clicks);
        // The exception must not escape from the step, but its message has to reach the log at
        // error level.
        Assert.Contains(errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
