using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// This frame's menu input from the keyboard and the gamepad: a step (arrows, W A S D, the
/// D-pad or the left stick past its dead zone, repeated while held), the press key going down
/// and up (Enter, Space, the south button), the back key (Escape, the east button), and which
/// kind of device was used last. It reads the devices as they are, under a hold too, since the
/// screen that holds the keys is the one they navigate.
/// </summary>
internal sealed class FocusInput
{
    /// <summary>How far the left stick must lean before it steps, as a share of its travel.</summary>
    public const float StickDeadZone = 0.5f;

    /// <summary>Seconds a direction is held before it repeats, then seconds between repeats.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    /// <summary>Window pixels the pointer must move in a frame to count as used.</summary>
    private const float PointerMoveThreshold = 2f;

    private FocusMove held;
    private float heldFor;
    private float nextRepeatAt;

    public FocusMove Move { get; private set; }

    public bool PressWentDown { get; private set; }

    public bool PressWentUp { get; private set; }

    public bool BackWentDown { get; private set; }

    /// <summary>True after a key or a pad button, false after the mouse or a touch.</summary>
    public bool KeysUsedLast { get; private set; }

    public void Read(InputState input, float unscaledDelta)
    {
        if (input.PointerWasUsed(PointerMoveThreshold))
        {
            KeysUsedLast = false;
        }

        var direction = HeldDirection(input);
        if (input.AnyKeyOrButtonWentDown() || (direction != FocusMove.None && direction != held))
        {
            KeysUsedLast = true;
        }

        Move = Step(direction, unscaledDelta);
        PressWentDown = input.RawKeyDown(Key.Enter) || input.RawKeyDown(Key.Space) || input.RawButtonDown(GamepadButton.South);
        PressWentUp = input.RawKeyUp(Key.Enter) || input.RawKeyUp(Key.Space) || input.RawButtonUp(GamepadButton.South);
        BackWentDown = input.RawKeyDown(Key.Escape) || input.RawButtonDown(GamepadButton.East);
    }

    /// <summary>The new direction at once, a held one after the delay and then at each interval.</summary>
    private FocusMove Step(FocusMove direction, float unscaledDelta)
    {
        if (direction != held)
        {
            held = direction;
            heldFor = 0f;
            nextRepeatAt = RepeatDelay;
            return direction;
        }

        if (direction == FocusMove.None)
        {
            return FocusMove.None;
        }

        heldFor += unscaledDelta;
        if (heldFor < nextRepeatAt)
        {
            return FocusMove.None;
        }

        nextRepeatAt += RepeatInterval;
        return direction;
    }

    private static FocusMove HeldDirection(InputState input)
    {
        if (input.RawKey(Key.Up) || input.RawKey(Key.W) || input.RawButton(GamepadButton.DPadUp))
        {
            return FocusMove.Up;
        }

        if (input.RawKey(Key.Down) || input.RawKey(Key.S) || input.RawButton(GamepadButton.DPadDown))
        {
            return FocusMove.Down;
        }

        if (input.RawKey(Key.Left) || input.RawKey(Key.A) || input.RawButton(GamepadButton.DPadLeft))
        {
            return FocusMove.Left;
        }

        if (input.RawKey(Key.Right) || input.RawKey(Key.D) || input.RawButton(GamepadButton.DPadRight))
        {
            return FocusMove.Right;
        }

        return input.IsGamepadConnected ? StickDirection(input.RawStick(GamepadStick.Left)) : FocusMove.None;
    }

    /// <summary>The stick's main axis once it leans past the dead zone; up is +Y.</summary>
    private static FocusMove StickDirection(Vector2 stick)
    {
        if (stick.LengthSquared() < StickDeadZone * StickDeadZone)
        {
            return FocusMove.None;
        }

        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
        {
            return stick.X > 0f ? FocusMove.Right : FocusMove.Left;
        }

        return stick.Y > 0f ? FocusMove.Up : FocusMove.Down;
    }
}
