using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// Keyboard and gamepad on the on-screen controls, so that the desktop plays exactly as the
/// phone: W A S D, the arrow keys or the left stick push <see cref="Joystick"/> (through its
/// external input, shaped like a finger's), Space or the south button press
/// <see cref="JumpButton"/> down, Left Shift clicks <see cref="RunButton"/> and C clicks
/// <see cref="CrouchButton"/>. A press reaches only a button a finger could press now: shown,
/// enabled and interactable. (Escape, the back key, is read where it is used.)
/// </summary>
public sealed class DesktopControls : Behaviour
{
    private Vector2 lastDirection;

    public Joystick? Joystick { get; set; }

    public Button? JumpButton { get; set; }

    public Button? RunButton { get; set; }

    public Button? CrouchButton { get; set; }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        SteerJoystick(input);

        if (GameInput.GetKeyDown(Key.Space) || (input.IsGamepadConnected && input.GetGamepadButtonDown(GamepadButton.South)))
        {
            Press(JumpButton)?.PointerDown.Invoke();
        }

        if (GameInput.GetKeyDown(Key.LeftShift))
        {
            Press(RunButton)?.OnClick.Invoke();
        }

        if (GameInput.GetKeyDown(Key.C))
        {
            Press(CrouchButton)?.OnClick.Invoke();
        }
    }

    /// <summary>The button, if a finger could press it now.</summary>
    private static Button? Press(Button? button) => button is { IsActiveAndEnabled: true, IsInteractable: true } ? button : null;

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
