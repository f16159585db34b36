using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Focus;

/// <summary>
/// What a player without a mouse presses in the menus, on the keyboard (the arrows and W A S D,
/// Enter and Space, Escape) or on the gamepad (the D-pad and the left stick, south, east); each
/// press is held for one frame and lets the next frame run.
/// </summary>
internal sealed class MenuKeys(HeadlessHost host, bool gamepad)
{
    private int presses;

    public void Step(FocusMove move)
    {
        if (gamepad)
        {
            StepWithThePad(move);
        }
        else
        {
            host.Input.Tap(move switch
            {
                FocusMove.Up => Key.Up,
                FocusMove.Down => Key.S,
                FocusMove.Left => Key.A,
                _ => Key.Right,
            });
        }

        host.Step(2);
    }

    /// <summary>Enter and Space take turns on the keyboard.</summary>
    public void Press()
    {
        if (gamepad)
        {
            host.Input.Tap(GamepadButton.South);
        }
        else
        {
            host.Input.Tap(presses++ % 2 == 0 ? Key.Enter : Key.Space);
        }

        host.Step(2);
    }

    /// <summary>The pause key: Escape, or the gamepad's Start button.</summary>
    public void Pause()
    {
        if (gamepad)
        {
            host.Input.Tap(GamepadButton.Start);
        }
        else
        {
            host.Input.Tap(Key.Escape);
        }

        host.Step(2);
    }

    public void Back()
    {
        if (gamepad)
        {
            host.Input.Tap(GamepadButton.East);
        }
        else
        {
            host.Input.Tap(Key.Escape);
        }

        host.Step(2);
    }

    /// <summary>Up and down on the left stick, pushed past its dead zone for a frame; left and right on the D-pad.</summary>
    private void StepWithThePad(FocusMove move)
    {
        switch (move)
        {
            case FocusMove.Up or FocusMove.Down:
                host.Input.PushStick(GamepadStick.Left, new Vector2(0.1f, move == FocusMove.Up ? 0.9f : -0.9f));
                host.Step();
                host.Input.PushStick(GamepadStick.Left, Vector2.Zero);
                break;
            case FocusMove.Left:
                host.Input.Tap(GamepadButton.DPadLeft);
                break;
            default:
                host.Input.Tap(GamepadButton.DPadRight);
                break;
        }
    }
}
