using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Keyboard and gamepad on the on-screen controls, so that the desktop plays exactly as the
/// phone: the movement keys or the left stick push <see cref="Joystick"/> (through its
/// external input, shaped like a finger's), and each action's keys and button (the player's
/// <see cref="ControlBindings"/>) press its button as a finger would: jump presses
/// <see cref="JumpButton"/> down, run clicks <see cref="RunButton"/> (once per press, or at
/// the press and again at the release when the player chose to hold run), crouch, switch view
/// and skins click theirs. A press reaches only a button a finger could press now: shown,
/// enabled, interactable and not under a screen.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    private Vector2 lastDirection;

    public Joystick? Joystick { get; set; }

    public Button? JumpButton { get; set; }

    public Button? RunButton { get; set; }

    public Button? CrouchButton { get; set; }

    /// <summary>The camera switch button (<see cref="CameraChanger"/>).</summary>
    public Button? ViewButton { get; set; }

    /// <summary>The button that opens the character shop: the controls' own or the HUD's.</summary>
    public Button? SkinsButton { get; set; }

    protected override void Update()
    {
        SteerJoystick(Runtime.Current.Input);

        if (GameActions.WasPressed(GameAction.Jump))
        {
            FingerPress.Pressable(JumpButton)?.PointerDown.Invoke();
        }

        FollowRun();
        Click(GameAction.Crouch, CrouchButton);
        Click(GameAction.SwitchView, ViewButton);
        Click(GameAction.Skins, SkinsButton);
    }

    private static void Click(GameAction action, Button? button)
    {
        if (GameActions.WasPressed(action))
        {
            FingerPress.Click(button);
        }
    }

    /// <summary>Toggle: each press clicks run. Hold: a press starts running and the release stops it.</summary>
    private void FollowRun()
    {
        if (LiveControlSettings.Current.RunMode == RunMode.Toggle)
        {
            Click(GameAction.Run, RunButton);
            return;
        }

        if (GameActions.WasPressed(GameAction.Run) && !IsRunning)
        {
            FingerPress.Click(RunButton);
        }
        else if (GameActions.WasReleased(GameAction.Run) && IsRunning)
        {
            FingerPress.Click(RunButton);
        }
    }

    /// <summary>Running as the player sees it: the run button's ring is lit.</summary>
    private bool IsRunning => RunButton?.GetComponent<ButtonHighlighter>()?.Highlighter is { ActiveSelf: true };

    /// <summary>Writes the stick only when the keys or the pad changed it, leaving it alone for anything else that drives it.</summary>
    private void SteerJoystick(InputState input)
    {
        if (Joystick is null)
        {
            return;
        }

        var direction = new Vector2(KeyboardAxes.Horizontal, KeyboardAxes.Vertical);
        if (direction == Vector2.Zero && input.IsGamepadConnected)
        {
            direction = input.GetStick(GamepadStick.Left);
        }

        if (direction != lastDirection)
        {
            lastDirection = direction;
            Joystick.ExternalInput = direction;
        }
    }
}
