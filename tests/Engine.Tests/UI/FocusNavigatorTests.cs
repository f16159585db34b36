/*
 * Drives keyboard and gamepad focus over a screen of buttons, one scripted frame at a time, and
 * checks which control has focus, whether the ring shows and which buttons were clicked.
 * MakeButton places a named button that adds its name to a shared click list, and MakeMenu lays
 * out the four-button screen many tests start from. Input is queued on the scene's host and takes
 * effect when the host steps. In these tests the first direction pressed only brings focus up on a
 * starting control; later ones move it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The focus ring driven by scripted keys and a scripted gamepad on a 1920 x 1080 screen of buttons.</summary>
public sealed class FocusNavigatorTests : IDisposable
{
    private readonly UiScene scene = new();
    /// <summary>
    /// Names of clicked buttons in click order, so a test can spot a double click or a click on the
    /// wrong button.
    /// </summary>
    private readonly List<string> clicks = new();

    public void Dispose() => scene.Dispose();

    private FocusNavigator Focus => scene.Host.Runtime.Focus;

    /// <summary>
    /// Null while nothing has focus.
    /// </summary>
    private string? FocusedName => Focus.Focused?.GameObject.Name;

    private Button MakeButton(string name, Transform parent, float x, float y, float width = 200, float height = 100)
    {
        var button = UiScene.ButtonOn(UiScene.Box(name, parent, x, y, width, height));
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Two frames pass after the key, so the caller reads a settled state and another tap of the
    /// same key counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        scene.Host.Input.Tap(key);
        scene.Host.Step(2);
    }

    private void Tap(GamepadButton button)
    {
        scene.Host.Input.Tap(button);
        scene.Host.Step(2);
    }

    /// <summary>A row of three buttons and a wider one under them, named as the screen's main button.</summary>
    private Button MakeMenu()
    {
        MakeButton("left", scene.Root, 100, 100);
        MakeButton("middle", scene.Root, 500, 100);
        MakeButton("right", scene.Root, 900, 100);
        // Spans X 400 to 800, so its centre at 600 lies straight below that of middle. Up from
        // here therefore leads to middle, with left and right equally far to the sides.
        var play = MakeButton("play", scene.Root, 400, 500, 400, 150);
        FocusScope.On(scene.Canvas.GameObject).MainControl = play;
        return play;
    }

    [Fact]
    public void Focus_starts_on_the_main_button_at_the_first_key_and_the_ring_shows_only_while_keys_were_used_last()
    {
        MakeMenu();
        scene.Host.Step();
        // A frame without any input must not bring the ring up.
        Assert.False(Focus.IsRingShown);

        Tap(Key.Down);
        Assert.Equal("play", FocusedName);
        Assert.True(Focus.IsRingShown);
        scene.Draw();
        Assert.Contains(scene.Painter.Calls, call => call.Kind == "outline");

        // The point lies on no button, so the ring goes away because the pointer moved and not
        // because something was hovered.
        scene.Host.Input.MovePointer(new Vector2(50, 900));
        scene.Host.Step();
        Assert.False(Focus.IsRingShown);
        scene.Draw();
        Assert.DoesNotContain(scene.Painter.Calls, call => call.Kind == "outline");
        Assert.Empty(clicks);
    }

    [Fact]
    public void Holding_a_direction_moving_the_ring_and_drawing_it_allocate_nothing()
    {
        // The row runs from X 100 to 1800, which keeps all six buttons inside the 1920-wide
        // screen.
        for (var i = 0; i < 6; i++)
        {
            MakeButton("b" + i, scene.Root, 100 + (i * 300), 400);
        }

        // Brings the ring up before measuring, so the first-use work stays out of the count.
        Tap(Key.Right);
        // Recording calls would allocate in the painter itself and hide what the drawing code
        // does.
        scene.Painter.Records = false;
        var allocated = SteadyAllocation.BytesOf(() =>
        {
            scene.Host.Input.Hold(Key.Right);
            for (var i = 0; i < 40; i++)
            {
                scene.Host.Step();
                scene.Host.Loop.DrawUi(scene.Painter);
            }

            scene.Host.Input.Release(Key.Right);
            // Stepping back the other way puts a change of direction inside the measurement too.
            Tap(Key.Left);
        });

        Assert.Equal(0L, allocated);
        Assert.True(Focus.IsRingShown);
    }

    [Fact]
    public void Without_a_named_main_button_focus_starts_on_the_largest()
    {
        // 200 × 100 = 20,000 against 600 × 200 = 120,000. The large button is also made second, so
        // creation order alone would pick the other one.
        MakeButton("small", scene.Root, 100, 100);
        MakeButton("large", scene.Root, 500, 500, 600, 200);
        Tap(Key.Up);
        Assert.Equal("large", FocusedName);
    }

    [Fact]
    public void Arrows_and_wasd_move_to_the_nearest_control_that_way_and_enter_or_space_clicks_it_once()
    {
        MakeMenu();
        Tap(Key.Down);
        Assert.Equal("play", FocusedName);
        Tap(Key.W);
        Assert.Equal("middle", FocusedName);
        Tap(Key.Right);
        Assert.Equal("right", FocusedName);
        // Nothing lies further right, so focus stays put and does not wrap round to left.
        Tap(Key.D);
        Assert.Equal("right", FocusedName);
        // Two steps, one with each key set: right to middle, then middle to left.
        Tap(Key.A);
        Tap(Key.Left);
        Assert.Equal("left", FocusedName);

        Tap(Key.Enter);
        Tap(Key.S);
        Assert.Equal("play", FocusedName);
        Tap(Key.Space);
        // Two presses give exactly two entries, which shows that each press clicks once.
        Assert.Equal(new[] { "left", "play" }, clicks);
    }

    [Fact]
    public void A_press_reaches_the_buttons_pointer_handlers_as_a_click_does_and_a_release_after_moving_on_clicks_nothing()
    {
        var play = MakeMenu();
        var edges = new List<string>();
        play.PointerDown.AddListener(() => edges.Add("down"));
        play.PointerUp.AddListener(() => edges.Add("up"));
        Tap(Key.Down);

        // Held for one frame without a release, so the pressed state can be seen before any click
        // is due.
        scene.Host.Input.Hold(Key.Enter);
        scene.Host.Step();
        Assert.True(play.IsPressed);
        Assert.Equal(new[] { "down" }, edges);
        // Focus moves off play while Enter is still down. Play must still get its pointer up, or
        // it would stay pressed, but the release may click neither play nor the button now in
        // focus.
        scene.Host.Input.Tap(Key.Up);
        scene.Host.Step();
        scene.Host.Input.Release(Key.Enter);
        scene.Host.Step();
        Assert.Equal(new[] { "down", "up" }, edges);
        Assert.False(play.IsPressed);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_gamepad_steps_with_the_dpad_and_the_stick_past_its_dead_zone_repeating_while_held_and_south_presses()
    {
        for (var i = 0; i < 6; i++)
        {
            MakeButton("b" + i, scene.Root, 100 + (i * 300), 400);
        }

        // The first child is b0. All six buttons are the same size, so the starting one is named
        // outright.
        FocusScope.On(scene.Canvas.GameObject).MainControl = scene.Root.GetChild(0).GameObject.GetComponent<Button>();
        // The first step brings the ring up on the main button; the next one moves it.
        Tap(GamepadButton.DPadRight);
        Assert.Equal("b0", FocusedName);
        Tap(GamepadButton.DPadRight);
        Assert.Equal("b1", FocusedName);

        // A push of 0.3 stays inside the dead zone: even 30 frames of it cause no step.
        scene.Host.Input.PushStick(GamepadStick.Left, new Vector2(0.3f, 0f));
        scene.Host.Step(30);
        Assert.Equal("b1", FocusedName);

        // Past the dead zone: one step at once, the next after the repeat delay, then one every interval.
        scene.Host.Input.PushStick(GamepadStick.Left, new Vector2(0.9f, 0.1f));
        scene.Host.Step();
        Assert.Equal("b2", FocusedName);
        // Stops 0.05 s short of the repeat delay; the next 0.1 s ends 0.05 s past it, enough for
        // one repeat. These margins only work while RepeatInterval is longer than 0.05 s,
        // otherwise a further step would slip in.
        scene.Host.StepSeconds(FocusInput.RepeatDelay - 0.05f);
        Assert.Equal("b2", FocusedName);
        scene.Host.StepSeconds(0.1f);
        Assert.Equal("b3", FocusedName);
        scene.Host.StepSeconds(FocusInput.RepeatInterval);
        Assert.Equal("b4", FocusedName);
        // Back at the centre the repeat ends, so b4 keeps focus however long the test waits.
        scene.Host.Input.PushStick(GamepadStick.Left, Vector2.Zero);
        scene.Host.Step(30);
        Assert.Equal("b4", FocusedName);

        Tap(GamepadButton.South);
        Assert.Equal(new[] { "b4" }, clicks);
    }

    /// <summary>
    /// Ways to make middle unusable, each with a name for the failure message. The window is 1920
    /// wide, so X 2500 is outside it. The cover spans X 400 to 800 and Y 0 to 300, which hides
    /// middle (500 to 700) but leaves left and right free.
    /// </summary>
    public static TheoryData<string, Action<Button>> Unusable => new()
    {
        { "hidden", static b => b.GameObject.SetActive(false) },
        { "switched off", static b => b.Enabled = false },
        { "not interactable", static b => b.Interactable = false },
        { "under a group that is not interactable", static b => b.GameObject.AddComponent<CanvasGroup>().Interactable = false },
        { "faded out", static b => b.GameObject.AddComponent<CanvasGroup>().Alpha = 0f },
        { "outside the window", static b => b.Rect.AnchoredPosition = new Vector2(2500, 100) },
        { "covered by a canvas on top", static _ => UiScene.Box("cover", new GameObject("Top").AddComponent<Canvas>().Transform, 400, 0, 400, 300).RaycastTarget = true },
        { "under a scope that takes no focus", static b => FocusScope.On(b.GameObject).Navigable = false },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_step_never_lands_on_a_control_that_cannot_be_used(string why, Action<Button> makeUnusable)
    {
        MakeMenu();
        var middle = scene.Root.Find("middle")!.GameObject.GetComponent<Button>()!;
        makeUnusable(middle);
        Tap(Key.Down);
        // Middle would be the natural step up from play. With it ruled out, left and right are
        // equally far away, so either is accepted.
        Tap(Key.Up);
        Assert.True(FocusedName is "left" or "right", why + ": " + FocusedName);
    }

    [Fact]
    public void A_button_that_switches_itself_off_when_pressed_keeps_focus_a_moment_so_a_second_press_reaches_no_neighbour()
    {
        var play = MakeMenu();
        // Runs during the first click, so the button is already unusable when the second Enter
        // arrives.
        play.OnClick.AddListener(() => play.Interactable = false);
        Tap(Key.Down);
        Tap(Key.Enter);
        Tap(Key.Enter);
        Assert.Equal("play", FocusedName);
        // The second press clicked nothing: not play, which is off, and not a neighbour that might
        // have taken focus in between.
        Assert.Equal(new[] { "play" }, clicks);

        // A second is longer than the grace time, after which focus must settle on some other
        // control and not be lost.
        scene.Host.StepSeconds(1f);
        Assert.NotEqual("play", FocusedName);
        Assert.NotNull(Focus.Focused);
    }

    [Fact]
    public void A_focused_control_that_goes_away_gives_focus_back_to_the_main_button()
    {
        MakeMenu();
        // The first Up brings focus up on play, the second moves it to middle.
        Tap(Key.Up);
        Tap(Key.Up);
        Assert.Equal("middle", FocusedName);
        scene.Root.Find("middle")!.GameObject.SetActive(false);
        // One frame is enough here: unlike a button that switches itself off when pressed, a
        // hidden one gets no grace time.
        scene.Host.Step();
        Assert.Equal("play", FocusedName);
    }

    [Fact]
    public void A_modal_dialog_on_top_takes_focus_and_back_presses_its_close_and_focus_returns_where_it_was()
    {
        MakeMenu();
        Tap(Key.Up);
        Tap(Key.Right);
        Assert.Equal("right", FocusedName);

        var dialog = new GameObject("Dialog").AddComponent<Canvas>();
        dialog.SortOrder = 5;
        var panel = UiScene.Box("panel", dialog.Transform, 1200, 400, 600, 400);
        var ok = MakeButton("ok", panel.Transform, 50, 250);
        var close = MakeButton("close", panel.Transform, 350, 250);
        // Closing destroys the dialog that holds the focused button, so focus has to be handed
        // back to the menu underneath.
        close.OnClick.AddListener(() => EngineObject.Destroy(dialog.GameObject));
        var scope = FocusScope.On(dialog.GameObject);
        scope.Modal = true;
        scope.MainControl = ok;
        scope.BackButton = close;
        scene.Host.Step();
        Assert.Equal("ok", FocusedName);

        // The dialog covers nothing else: only being modal keeps focus on it.
        Tap(Key.Left);
        // The menu's right button lies up and to the left of ok, so without the modal scope one of
        // these two steps could have reached it.
        Tap(Key.Up);
        Assert.Equal("ok", FocusedName);
        Tap(Key.Right);
        Assert.Equal("close", FocusedName);

        scene.Host.Input.Tap(Key.Escape);
        // A single frame, because BackPressed has to be read in the frame that handles Escape. It
        // must be false there: the dialog used the key for its close button, and game code should
        // not react to it as well.
        scene.Host.Step();
        Assert.False(GameInput.BackPressed);
        // Gives the click and the destruction of the dialog time to take effect before focus is
        // checked.
        scene.Host.Step(2);
        Assert.Equal(new[] { "close" }, clicks);
        Assert.Equal("right", FocusedName);
    }

    [Fact]
    public void A_modal_screen_waits_a_while_for_its_main_button_to_fade_in_before_focus_settles_on_another()
    {
        MakeMenu();
        // Puts the ring in use first, so the new screen has a focus to take over.
        Tap(Key.Down);
        var dialog = new GameObject("Dialog").AddComponent<Canvas>();
        dialog.SortOrder = 5;
        MakeButton("offer", dialog.Transform, 700, 300);
        var main = MakeButton("no thanks", dialog.Transform, 700, 600);
        var fade = main.GameObject.AddComponent<CanvasGroup>();
        // Faded out, the main button cannot take focus yet. Offer could, but taking it at once
        // would leave the player on the wrong button when the fade ends.
        fade.Alpha = 0f;
        var scope = FocusScope.On(dialog.GameObject);
        scope.Modal = true;
        scope.MainControl = main;
        scene.Host.Step();
        // Focus is empty during the wait: the modal scope has already taken it from the menu
        // below.
        Assert.Null(Focus.Focused);

        fade.Alpha = 1f;
        scene.Host.Step();
        Assert.Equal("no thanks", FocusedName);

        // One that never comes: focus does not stay lost.
        EngineObject.Destroy(dialog.GameObject);
        scene.Host.Step(2);
        var second = new GameObject("Second").AddComponent<Canvas>();
        second.SortOrder = 5;
        MakeButton("only", second.Transform, 700, 300);
        var hidden = MakeButton("hidden", second.Transform, 700, 600);
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var secondScope = FocusScope.On(second.GameObject);
        secondScope.Modal = true;
        secondScope.MainControl = hidden;
        scene.Host.Step();
        Assert.Null(Focus.Focused);
        // Goes past the longest wait for a main button; after that the usable button gets focus
        // even though it is not the named one.
        scene.Host.StepSeconds(2.1f);
        Assert.Equal("only", FocusedName);
    }

    [Fact]
    public void Back_from_the_gamepads_east_button_reaches_game_code_when_no_screen_has_a_back_button()
    {
        MakeMenu();
        var backs = 0;
        new GameObject("Reader").AddComponent<BackReader>().Pressed = () => backs++;
        Tap(GamepadButton.East);
        Tap(Key.Escape);
        // Each tap lasts two frames, yet the reader counts one per tap, so BackPressed is true for
        // a single frame only.
        Assert.Equal(2, backs);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Polls BackPressed once per frame as game code would, and passes each hit on to the test.
    /// </summary>
    private sealed class BackReader : Behaviour
    {
        public Action? Pressed;

        protected override void Update()
        {
            if (GameInput.BackPressed)
            {
                Pressed?.Invoke();
            }
        }
    }

    [Fact]
    public void A_focused_slider_steps_a_tenth_of_its_range_with_left_and_right_and_up_and_down_leave_it()
    {
        var track = UiScene.Box("volume", scene.Root, 500, 300, 600, 60);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Value = 0.5f;
        MakeButton("done", scene.Root, 700, 600);
        FocusScope.On(scene.Canvas.GameObject).MainControl = slider;

        // This key only brings focus up on the slider, so the value must still be 0.5 afterwards.
        Tap(Key.Right);
        Assert.Equal("volume", FocusedName);
        Assert.Equal(0.5f, slider.Value);
        // Now focused, the slider takes left and right for itself: 0.5 + 0.1 = 0.6, and the two
        // steps left that follow give 0.4.
        Tap(Key.Right);
        Assert.Equal(0.6f, slider.Value, 4);
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal(0.4f, slider.Value, 4);
        // Four steps reach 0 from 0.4; the two extra ones check that the value stops there and
        // that Left does not move focus away.
        for (var i = 0; i < 6; i++)
        {
            Tap(Key.Left);
        }

        Assert.Equal(0f, slider.Value);
        Tap(Key.Down);
        Assert.Equal("done", FocusedName);
        Tap(Key.Enter);
        // Enter went to the done button, so the slider kept its value.
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Stepping_onto_a_card_outside_a_scroll_lists_view_scrolls_it_wholly_into_view()
    {
        // The view is 700 wide. With padding 10 and spacing 20, card i starts at 10 + 220 × i, so
        // card 4 covers 890 to 1090 and begins wholly outside.
        var viewport = UiScene.Box("viewport", scene.Root, 100, 200, 700, 200);
        var list = viewport.GameObject.AddComponent<HorizontalScrollList>();
        var content = UiRect.Create("content", viewport.Transform);
        list.Content = content;
        list.Spacing = 20f;
        list.Padding = 10f;
        for (var i = 0; i < 6; i++)
        {
            var card = MakeButton("card " + i, content.Transform, 0, 25, 200, 150);
            card.Rect.SizeDelta = new Vector2(200f, 150f);
        }

        // Lets the list place its cards before focus looks for a neighbour by position.
        scene.Host.Step();
        // Brings focus up on card 0, so the four steps of the loop below end on card 4.
        Tap(Key.Right);
        Assert.Equal("card 0", FocusedName);
        for (var i = 0; i < 4; i++)
        {
            Tap(Key.Right);
        }

        Assert.Equal("card 4", FocusedName);
        var view = viewport.Rect.ScreenRect;
        var shown = Focus.Focused!.Rect.ScreenRect;
        Assert.True(shown.X >= view.X && shown.Right <= view.Right, "card 4 at " + shown + " should be inside " + view);
        // Shows that the card can really be pressed where it was scrolled to, not merely that it
        // has focus.
        Tap(Key.Enter);
        Assert.Equal(new[] { "card 4" }, clicks);

        for (var i = 0; i < 4; i++)
        {
            Tap(Key.Left);
        }

        Assert.Equal("card 0", FocusedName);
        // Stepping back to the first card must bring the list exactly to its start.
        Assert.Equal(0f, list.NormalizedPosition);
    }
}
