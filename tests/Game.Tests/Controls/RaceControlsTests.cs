/*
 * Drives a real race through scripted input and checks what reaches the player, the camera, the
 * HUD and the scene. The constructor waits for the player to be placed, then hooks its input
 * events and a pause listener into one shared list, so a test can assert both which actions fired
 * and in what order. Use and Click send a single press from a chosen device, while Move and Turn
 * hold an input for a stretch of game time and measure the result. Changes to input or settings
 * show only after the host steps, so steps separate them from the assertions.
 */
using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Modes;
using Game.Persistence;
using Game.Player;
using Game.Tests.Races;
using Game.Tests.Support;

namespace Game.Tests.Controls;

/// <summary>Every action of a race from the keyboard, the gamepad and the mouse on the on-screen controls, and the prompts following the device used last.</summary>
public sealed class RaceControlsTests : IDisposable
{
    private readonly RaceGame game = new(autoplay: false);
    /// <summary>
    /// Names of the actions in the order they arrived, written by the player's input events and by
    /// PauseListener. Tests compare the whole list, so an extra or repeated action fails them too.
    /// </summary>
    private readonly List<string> heard = [];

    public RaceControlsTests()
    {
        // The player's input is read just below, so the race must have placed its player first;
        // the wait gives up after 600 frames.
        Assert.True(game.StepUntil(() => game.Player is not null, 600), "the race should place its player");
        game.Host.StepSeconds(1.5f);
        var input = game.Player!.Input!;
        input.JumpPerformed += () => heard.Add("jump");
        input.RunPerformed += () => heard.Add("run");
        input.RunCancelled += () => heard.Add("walk");
        input.CrouchPerformed += () => heard.Add("crouch");
        // Replaces the component's own empty list with the shared one before any frame runs its
        // Update, so pauses land in the same sequence as the other actions.
        new GameObject("Pause listener").AddComponent<PauseListener>().heard = heard;
    }

    public void Dispose() => game.Dispose();

    private ScriptedInput Input => game.Host.Input;

    /// <summary>
    /// Inactive buttons of the same name are passed over. When none is active the result is null
    /// despite the `!`, and the caller fails on it.
    /// </summary>
    private static Button ControlNamed(string name) => RaceGame.FindAll<Button>().Find(button => button.Name == name && button.GameObject.ActiveInHierarchy)!;

    /// <summary>
    /// Presses the button through the pointer at its place on the screen instead of calling its
    /// handler, so anything covering its centre would take the click.
    /// </summary>
    private void Click(Button button)
    {
        // The result is dropped: the raycast is made only for its effect on the canvas, before
        // ScreenRect is read.
        button.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        Input.Click(button.Rect.ScreenRect.Center);
        game.Host.Step(2);
    }

    /// <summary>
    /// Performs one action from one device and steps two frames for it to be handled. A device
    /// other than "keyboard" or "gamepad" falls through to the on-screen button, the only case that
    /// reads onScreen.
    /// </summary>
    private void Use(string device, Key key, GamepadButton button, string onScreen)
    {
        switch (device)
        {
            case "keyboard":
                Input.Tap(key);
                game.Host.Step(2);
                break;
            case "gamepad":
                Input.Tap(button);
                game.Host.Step(2);
                break;
            default:
                Click(ControlNamed(onScreen));
                break;
        }
    }

    /// <summary>
    /// Crosses eight actions with three devices into 24 cases. An action added here needs its own
    /// case in the test's switch, or it lands in the default branch and is tested as a pause.
    /// </summary>
    public static TheoryData<string, string> ActionsAndDevices()
    {
        var cases = new TheoryData<string, string>();
        foreach (var action in new[] { "jump", "run", "crouch", "switch view", "skins", "move", "turn the camera", "pause" })
        {
            foreach (var device in new[] { "keyboard", "gamepad", "mouse" })
            {
                cases.Add(action, device);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ActionsAndDevices))]
    public void Each_action_reaches_the_player_from_each_device(string action, string device)
    {
        // With toggling, one short press is enough to change the running state, so the same single
        // tap can serve the run case on each device.
        ControlSettings.RunMode = RunMode.Toggle;
        switch (action)
        {
            case "jump":
                Use(device, Key.Space, GamepadButton.South, "Jump");
                Assert.Equal(["jump"], heard);
                break;
            case "run":
                Use(device, Key.LeftShift, GamepadButton.West, "Run");
                // The player starts out running, so the first toggle cancels the run and is heard
                // as "walk".
                Assert.Equal(["walk"], heard);
                break;
            case "crouch":
                Use(device, Key.C, GamepadButton.East, "Crouch");
                Assert.Equal(["crouch"], heard);
                break;
            case "switch view":
                Use(device, Key.V, GamepadButton.North, "View");
                Assert.Equal(CameraType.FirstPerson, RaceGame.Find<CameraPlayerController>()!.CurrentCameraType);
                break;
            case "skins":
                var skins = GameCanvas.instance!.SkinBtn!;
                Use(device, Key.O, GamepadButton.Select, skins.Name);
                // The press is recognised by its effect on the HUD: the button stops being
                // interactable once its action has been taken.
                Assert.False(skins.Interactable, "the HUD's skins button should have been pressed");
                break;
            case "move":
                Move(device);
                break;
            case "turn the camera":
                Turn(device);
                break;
            default:
                // The on-screen button is judged by the stopped game clock, whereas the key and
                // the pad button are judged by the action that PauseListener hears. The empty name
                // is never looked up, since the mouse does not reach that branch.
                if (device == "mouse")
                {
                    Click(ControlNamed("Pause"));
                    Assert.Equal(0f, Time.TimeScale);
                }
                else
                {
                    Use(device, Key.Escape, GamepadButton.Start, string.Empty);
                    Assert.Equal(["pause"], heard);
                }

                break;
        }
    }

    /// <summary>
    /// Pushes forward on one device and checks two things: that the on-screen joystick reports the
    /// push, even when it came from a key or the pad, and that the player covers more than one unit
    /// in half a second. The input is left held, which is harmless to other cases because xUnit
    /// builds a new instance for each.
    /// </summary>
    private void Move(string device)
    {
        var joystick = RaceGame.Find<Joystick>()!;
        switch (device)
        {
            case "keyboard":
                Input.Hold(Key.W);
                break;
            case "gamepad":
                Input.PushStick(GamepadStick.Left, new Vector2(0f, 1f));
                break;
            default:
                joystick.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
                Input.PressPointer(joystick.Rect.ScreenRect.Center);
                // The press needs a frame of its own at the joystick's centre, so that the
                // following move counts as a drag away from it.
                game.Host.Step();
                // Screen y grows downwards, so subtracting the joystick's full height drags up,
                // which is forward.
                Input.MovePointer(joystick.Rect.ScreenRect.Center - new Vector2(0f, joystick.Rect.ScreenRect.Height));
                break;
        }

        // Taken after the input is set but before the timed steps, so only movement made under
        // that input is measured.
        var start = game.Player!.Transform.Position;
        game.Host.StepSeconds(0.5f);
        Assert.True(joystick.Direction.Y > 0.9f, device + " pushed the joystick to " + joystick.Direction);
        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) > 1f, "the player did not run");
    }

    /// <summary>
    /// Turns the camera right from one device and compares the yaw with its value beforehand. The
    /// difference is signed, so a turn to the left fails as surely as no turn at all.
    /// </summary>
    private void Turn(string device)
    {
        var orbit = RaceGame.Find<OrbitCamera>()!;
        var yaw = orbit.XAxis.Value;
        switch (device)
        {
            case "keyboard":
                Input.Hold(Key.L);
                game.Host.StepSeconds(0.3f);
                Input.Release(Key.L);
                break;
            case "gamepad":
                Input.PushStick(GamepadStick.Right, new Vector2(1f, 0f));
                game.Host.StepSeconds(0.3f);
                Input.PushStick(GamepadStick.Right, Vector2.Zero);
                break;
            default:
                // A point left of the middle at half height, from which the drag moves 120 pixels
                // to the right in ten moves of 12.
                var centre = new Vector2(game.Host.Runtime.Screen.Width * 0.3f, game.Host.Runtime.Screen.Height * 0.5f);
                Input.PressPointer(centre);
                for (var i = 1; i <= 10; i++)
                {
                    game.Host.Step();
                    Input.MovePointer(centre + new Vector2(i * 12f, 0f));
                }

                Input.ReleasePointer();
                break;
        }

        // The input has been let go by now; the extra half second gives the camera time to finish
        // turning before its yaw is read.
        game.Host.StepSeconds(0.5f);
        Assert.True(orbit.XAxis.Value - yaw > 5f, device + " turned the camera from " + yaw + " to " + orbit.XAxis.Value);
    }

    [Fact]
    public void Run_held_runs_while_the_key_is_down_and_run_toggled_switches_at_each_press()
    {
        ControlSettings.RunMode = RunMode.Hold;
        // The on-screen button switches the run at a click even in hold mode. It puts the running
        // player into a walk first, so that holding the key afterwards has a change to make.
        Click(ControlNamed("Run"));
        Assert.Equal(["walk"], heard);
        Input.Hold(Key.LeftShift);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(["walk", "run"], heard);
        Input.Release(Key.LeftShift);
        game.Host.Step(2);
        Assert.Equal(["walk", "run", "walk"], heard);

        // Changed on the settings screen, it applies to the next press.
        ControlSettings.RunMode = RunMode.Toggle;
        Input.Hold(GamepadButton.West);
        game.Host.StepSeconds(0.3f);
        Input.Release(GamepadButton.West);
        game.Host.Step(2);
        // Only one "run" is added although the button was held for 0.3 seconds and then released:
        // in toggle mode the press counts and the release is ignored.
        Assert.Equal(["walk", "run", "walk", "run"], heard);
    }

    [Fact]
    public void After_a_key_the_on_screen_controls_fade_and_the_signs_name_the_keys_then_the_pad_then_a_touch_brings_the_controls_back()
    {
        var prompts = RaceGame.Find<ControlPrompts>()!;
        // Before any key or pad button is used, the controls are fully shown and the signs are
        // invisible.
        Assert.Equal(1f, prompts.OnScreenShown);
        Assert.All(prompts.prompts, prompt => Assert.Equal(0f, prompt.group!.Alpha));

        // W is not the jump key, yet the jump sign changes as well: the device used last decides
        // the signs, not the action pressed. The 0.05 seconds on top of the fade let it reach its
        // end.
        Input.Tap(Key.W);
        game.Host.StepSeconds(ControlPrompts.FadeSeconds + 0.05f);
        Assert.Equal(0f, prompts.joystick!.Alpha);
        // The joystick vanishes completely, but the buttons keep a partial alpha and so stay
        // visible.
        Assert.All(prompts.buttons, group => Assert.Equal(ControlPrompts.FadedButtonAlpha, group.Alpha, 0.001f));
        Assert.Equal("Space", Sign(prompts, GameAction.Jump));
        Assert.Equal("W A S D", Sign(prompts, GameAction.MoveForward));
        Assert.Equal("Esc", Sign(prompts, GameAction.Pause));
        Assert.Equal("O", Sign(prompts, GameAction.Skins));
        Assert.All(prompts.prompts, prompt => Assert.Equal(1f, prompt.group!.Alpha));

        Input.Tap(GamepadButton.East);
        game.Host.Step(2);
        Assert.Equal("A", Sign(prompts, GameAction.Jump));
        Assert.Equal(InputNames.ColourOf(GamepadButton.South), prompts.prompts.Find(p => p.action == GameAction.Jump)!.background!.Color);
        Assert.Equal("L stick", Sign(prompts, GameAction.MoveForward));
        // Rebinding while the pad is the current device must reach the sign on the next frame,
        // with no further press, so the label cannot be fixed when the device changes.
        ControlBindings.Current.BindButton(GameAction.Jump, GamepadButton.RightShoulder);
        game.Host.Step();
        Assert.Equal("RB", Sign(prompts, GameAction.Jump));

        // Two frames after the click the fade must still be under way; a full FadeSeconds later
        // the controls are opaque again and the signs hidden.
        Input.Click(new Vector2(game.Host.Runtime.Screen.Width / 2f, game.Host.Runtime.Screen.Height / 3f));
        game.Host.Step(2);
        Assert.True(prompts.OnScreenShown < 1f, "the fade back takes a moment");
        game.Host.StepSeconds(ControlPrompts.FadeSeconds);
        Assert.Equal(1f, prompts.joystick.Alpha);
        Assert.All(prompts.buttons, group => Assert.Equal(1f, group.Alpha, 0.001f));
        Assert.All(prompts.prompts, prompt => Assert.Equal(0f, prompt.group!.Alpha));
    }

    [Fact]
    public void The_camera_switch_shows_on_the_race_hud_clear_of_every_control_at_every_window_shape()
    {
        // Each shape is laid out twice with a frame between, because the controls' positions
        // depend on the preceding layout. Checking after a single pass would judge positions left
        // from the previous window shape.
        foreach (var (width, height) in ScreenControls.Shapes)
        {
            game.Host.Runtime.Screen.Resize(width, height);
            game.Host.Step(2);
            ScreenControls.LayOut();

            // The banner's clearance moves the controls by the layout it last saw.
            game.Host.Step();
            ScreenControls.LayOut();
            // Without this, a missing view button would pass the overlap check below simply by not
            // being there.
            Assert.Contains(ScreenControls.Pressable(), control => control.Name.EndsWith("/View", StringComparison.Ordinal));
            Assert.True(ScreenControls.Overlaps("Stage", "Coins").Count == 0, width + "x" + height + ": " + string.Join("; ", ScreenControls.Overlaps("Stage", "Coins")));
        }
    }

    [Fact]
    public void Free_mouse_look_turns_the_camera_with_no_button_held_holding_the_pointer_only_while_the_race_plays()
    {
        var orbit = RaceGame.Find<OrbitCamera>()!;
        Assert.False(game.Host.Runtime.Input.IsPointerLockWanted);
        ControlSettings.FreeMouseLook = true;
        // The setting is picked up by a frame's update, so every change of it or of the pause
        // state is followed by a step before the lock is read.
        game.Host.Step();
        Assert.True(game.Host.Runtime.Input.IsPointerLockWanted);

        var yaw = orbit.XAxis.Value;
        // Moves the pointer from x 415 to 550 with no press at all, so any turn of the camera
        // comes from free look and not from a drag.
        for (var i = 1; i <= 10; i++)
        {
            Input.MovePointer(new Vector2(400f + (i * 15f), 400f));
            game.Host.Step();
        }

        game.Host.StepSeconds(0.5f);
        Assert.True(orbit.XAxis.Value - yaw > 5f, "the mouse turned the camera from " + yaw + " to " + orbit.XAxis.Value);

        GameCanvas.instance!.GetComponent<GameTimeController>()!.Pause();
        game.Host.Step();
        Assert.False(game.Host.Runtime.Input.IsPointerLockWanted, "a paused race lets the pointer go");
        GameCanvas.instance.GetComponent<GameTimeController>()!.Unpause();
        game.Host.Step();
        Assert.True(game.Host.Runtime.Input.IsPointerLockWanted);

        ControlSettings.FreeMouseLook = false;
        game.Host.Step();
        Assert.False(game.Host.Runtime.Input.IsPointerLockWanted);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_skip_screens_continue_and_the_win_screens_continue_answer_their_keys_only_while_they_can_be_pressed(string device)
    {
        // Taps the device's continue input without stepping; the StepUntil that follows each call
        // supplies the frames in which it is handled.
        void Continue()
        {
            if (device == "keyboard")
            {
                Input.Tap(Key.R);
            }
            else
            {
                Input.Tap(GamepadButton.West);
            }
        }

        // A restarted race places its player again, so a rise in this count marks a restart. It is
        // read once, since none of the ignored presses before the real one may raise it.
        var placed = game.PlayersPlaced;
        Continue();
        Assert.False(game.StepUntil(() => game.PlayersPlaced > placed, 120), "continue did something during play");

        // The stored death count has to be in place before OnLose is called, as the loss is what
        // leads to the skip screen here.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);
        GameCanvas.instance!.OnLose(0f);
        game.Host.StepSeconds(0.5f);
        // This press comes 0.5 seconds after the loss and must do nothing, nor be remembered for
        // later. Only the next one, at least 1.2 seconds further on, may restart the race.
        Continue();
        Assert.False(game.StepUntil(() => game.PlayersPlaced > placed, 60), "the skip screen's continue is not usable yet");
        game.Host.StepSeconds(1.2f);
        Continue();
        Assert.True(game.StepUntil(() => game.PlayersPlaced > placed, 300), "continue on the skip screen should restart the race");

        // Runs in the restarted race, where the same continue input must now open another scene
        // instead of placing a player again.
        RaceGame.Find<CollectionMainUI>()!.OnWinRegular();
        game.Host.StepSeconds(1f);
        Continue();
        Assert.True(game.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.SelectGame, 300), "continue on the win screen should open the game selection");
    }

    /// <summary>
    /// Returns the text shown for an action. An action without a prompt fails here on the null that
    /// Find returns.
    /// </summary>
    private static string Sign(ControlPrompts prompts, GameAction action) => prompts.prompts.Find(prompt => prompt.action == action)!.label!.Text;

    /// <summary>Hears the pause action as the pause menu reads it.</summary>
    private sealed class PauseListener : Behaviour
    {
        public List<string> heard = [];

        /// <summary>
        /// Asks for the action once a frame, so a press is recorded only if WasPressed is true
        /// during this component's update.
        /// </summary>
        protected override void Update()
        {
            if (GameActions.WasPressed(GameAction.Pause))
            {
                heard.Add("pause");
            }
        }
    }
}
