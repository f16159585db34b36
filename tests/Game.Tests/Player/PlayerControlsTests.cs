/*
 * Checks that finger, keyboard and gamepad all end in the same events and joystick direction of
 * the course's InputPlayer. The constructor subscribes to its events and adds a word to one list
 * for each, so a test can compare both the order and the number of presses. Pointer tests click
 * the fixed button centres of PlayerCourse, while key and pad tests go through the desktop
 * mapping; both need frames stepped before the result can be read.
 */
using System.Numerics;
using Engine.Input;
using Game.Core;

namespace Game.Tests.Player;

/// <summary>The on-screen controls as the player's input object reports them, and the keyboard and gamepad on the same controls.</summary>
public sealed class PlayerControlsTests : IDisposable
{
    private readonly PlayerCourse course = new();
    /// <summary>
    /// Holds the events in the order they were raised; "walk" stands for the end of running and
    /// "stand" for the end of crouching.
    /// </summary>
    private readonly List<string> events = new();

    public PlayerControlsTests()
    {
        // One frame runs before the subscriptions, so the list starts empty and holds only what a
        // test itself causes.
        course.Host.Step();
        var input = course.Input;
        input.JumpPerformed += () => events.Add("jump");
        input.RunPerformed += () => events.Add("run");
        input.RunCancelled += () => events.Add("walk");
        input.CrouchPerformed += () => events.Add("crouch");
        input.CrouchCancelled += () => events.Add("stand");
        input.SkinButtonClicked += () => events.Add("skin");
    }

    public void Dispose() => course.Dispose();

    /// <summary>
    /// Runs two frames so that the click is fully handled before the events are read.
    /// </summary>
    private void Click(Vector2 where)
    {
        course.Host.Input.Click(where);
        course.Host.Step(2);
    }

    [Fact]
    public void Run_starts_on_and_each_press_of_the_run_button_toggles_it_with_its_highlight()
    {
        Assert.True(course.Input.IsRunning);
        Assert.True(course.RunHighlight.ActiveSelf);

        Click(PlayerCourse.RunButtonCentre);
        // Running is on at the start, so the first press ends it and raises "walk", not "run".
        Assert.Equal(["walk"], events);
        Assert.False(course.Input.IsRunning);
        Assert.False(course.RunHighlight.ActiveSelf);

        Click(PlayerCourse.RunButtonCentre);
        Assert.Equal(["walk", "run"], events);
        Assert.True(course.RunHighlight.ActiveSelf);
    }

    [Fact]
    public void Holding_the_jump_button_jumps_once_at_the_touch_and_a_new_touch_jumps_again()
    {
        course.Host.Input.PressPointer(PlayerCourse.JumpButtonCentre);
        course.Host.Step();
        // The jump comes with the touch itself, before any release. Holding for a second and
        // letting go add nothing, so only a new touch can raise a second one.
        Assert.Equal(["jump"], events);

        course.Host.StepSeconds(1f);
        course.Host.Input.ReleasePointer();
        course.Host.Step();
        Assert.Equal(["jump"], events);

        Click(PlayerCourse.JumpButtonCentre);
        Assert.Equal(["jump", "jump"], events);
    }

    [Fact]
    public void Crouch_and_skin_buttons_raise_a_press_on_every_click()
    {
        Click(PlayerCourse.CrouchButtonCentre);
        Click(PlayerCourse.SkinButtonCentre);
        Click(PlayerCourse.CrouchButtonCentre);

        // Unlike the run button, these do not alternate between two events: the second crouch
        // click raises "crouch" again, not "stand".
        Assert.Equal(["crouch", "skin", "crouch"], events);
    }

    [Fact]
    public void The_crouch_flag_raises_its_events_only_when_it_changes()
    {
        course.Input.IsCrouching = true;
        course.Input.IsCrouching = true;
        course.Input.IsCrouching = false;
        // Running is already on, so setting it again raises no "run"; likewise the second true for
        // crouching above adds nothing.
        course.Input.IsRunning = true;

        Assert.Equal(["crouch", "stand"], events);
    }

    [Fact]
    public void Hidden_jump_and_crouch_buttons_take_no_press_from_a_finger_or_a_key_while_run_and_skin_still_work()
    {
        course.Input.SetHandling(enableJump: false, enableCrouch: false);
        Assert.False(course.JumpButton.GameObject.ActiveSelf);
        Assert.False(course.CrouchButton.GameObject.ActiveSelf);

        Click(PlayerCourse.JumpButtonCentre);
        Click(PlayerCourse.CrouchButtonCentre);
        course.Tap(Key.Space);
        course.Tap(Key.C);
        Click(PlayerCourse.RunButtonCentre);
        Click(PlayerCourse.SkinButtonCentre);
        Assert.Equal(["walk", "skin"], events);

        course.Input.SetHandling(enableJump: true, enableCrouch: true);
        course.Tap(Key.Space);
        // Exactly one jump is added: the presses made while the button was hidden are dropped, not
        // kept until it returns.
        Assert.Equal(["walk", "skin", "jump"], events);
    }

    [Fact]
    public void A_removed_character_hears_no_more_of_the_buttons()
    {
        // The frame after the destruction lets the removal take effect before the buttons, which
        // stay on the canvas, are clicked.
        Engine.Core.EngineObject.Destroy(course.Player.GameObject);
        course.Host.Step();

        Click(PlayerCourse.JumpButtonCentre);
        Click(PlayerCourse.RunButtonCentre);
        Click(PlayerCourse.CrouchButtonCentre);
        Click(PlayerCourse.SkinButtonCentre);

        Assert.Empty(events);
    }

    [Fact]
    public void Space_shift_and_c_press_the_same_buttons_a_finger_does()
    {
        // With toggle mode a tap of Shift acts like a click on the run button. The click turns
        // running off ("walk") and the key turns it on again ("run"), so the highlight ends up
        // lit.
        ControlSettings.RunMode = RunMode.Toggle;
        Click(PlayerCourse.JumpButtonCentre);
        Click(PlayerCourse.RunButtonCentre);
        Click(PlayerCourse.CrouchButtonCentre);
        course.Tap(Key.Space);
        course.Tap(Key.LeftShift);
        course.Tap(Key.C);

        Assert.Equal(["jump", "walk", "crouch", "jump", "run", "crouch"], events);
        Assert.True(course.RunHighlight.ActiveSelf);
    }

    [Fact]
    public void Holding_space_jumps_once()
    {
        course.Hold(Key.Space);
        // The key stays down for many frames, but only the frame in which it goes down may count
        // as a press.
        course.Host.StepSeconds(1f);

        Assert.Equal(["jump"], events);
    }

    [Fact]
    public void The_gamepads_south_button_jumps()
    {
        course.Host.Input.Tap(GamepadButton.South);
        course.Host.Step();

        Assert.Equal(["jump"], events);
    }

    // Where the finger is pushed to from the joystick's centre, in pixels (y down): past the 150-pixel rim is full tilt.
    [Theory]
    [InlineData(new[] { Key.W }, 0f, -200f)]
    [InlineData(new[] { Key.S }, 0f, 200f)]
    [InlineData(new[] { Key.A }, -200f, 0f)]
    [InlineData(new[] { Key.Right }, 200f, 0f)]
    [InlineData(new[] { Key.Up, Key.D }, 200f, -200f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Movement_keys_tilt_the_joystick_as_a_finger_pushed_all_the_way_does(Key[] keys, float fingerX, float fingerY)
    {
        course.Host.Input.PressPointer(PlayerCourse.JoystickCentre);
        course.Host.Step();
        course.Host.Input.MovePointer(PlayerCourse.JoystickCentre + new Vector2(fingerX, fingerY));
        course.Host.Step();
        // The finger's direction is the yardstick for the keys, so the test need not repeat the
        // joystick's own limit. For Up and D together, for example, the keys must match a finger
        // pushed 200 pixels right and 200 up.
        var byFinger = course.Joystick.Direction;
        course.Host.Input.ReleasePointer();
        course.Host.Step();
        // The joystick has to be back at zero before the keys are held, or a direction left over
        // from the finger could pass for theirs.
        Assert.Equal(Vector2.Zero, course.Joystick.Direction);

        course.Hold(keys);
        course.Host.Step();

        Assert.True(Vector2.Distance(byFinger, course.Joystick.Direction) < 1e-3f, "finger " + byFinger + ", keys " + course.Joystick.Direction);
        course.Release(keys);
        course.Host.Step();
        Assert.Equal(Vector2.Zero, course.Joystick.Direction);
    }

    [Fact]
    public void The_left_stick_points_the_joystick_when_no_key_does()
    {
        course.Host.Input.PushStick(GamepadStick.Left, new Vector2(0.3f, -0.4f));
        course.Host.Step();
        // The stick's partial tilt is passed on as it is, a length of 0.5 here, and not stretched
        // to full tilt as a key would be.
        Assert.True(Vector2.Distance(new Vector2(0.3f, -0.4f), course.Joystick.Direction) < 1e-4f);

        course.Hold(Key.D);
        course.Host.Step();
        // The pad's stick is still pushed, but the key takes over completely: the direction is
        // exactly +X, with nothing of the stick mixed in.
        Assert.Equal(Vector2.UnitX, course.Joystick.Direction);
    }
}
