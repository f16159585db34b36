using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GamepadButton = Engine.Input.GamepadButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace Engine.Backends.Raylib;

/// <summary>
/// Reads the window's keyboard, mouse, touches and first gamepad into the engine's input state.
/// While the window is not focused everything reads as released, so nothing stays held down
/// after an alt-tab.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private const int Gamepad = 0;
    private const float StickDeadZone = 0.15f;
    private const int MaxTouches = 10;

    private static readonly KeyboardKey[] KeyboardKeys = MapAll<Key, KeyboardKey>(ToRaylib);
    private static readonly RaylibGamepadButton[] GamepadButtons = MapAll<GamepadButton, RaylibGamepadButton>(ToRaylib);
    private static readonly Key[] KeysByRaylibCode = ReverseMap(KeyboardKeys);

    private readonly Touch[] touches = new Touch[MaxTouches];
    private bool isPointerLocked;

    public void Poll(InputState state)
    {
        state.IsGamepadConnected = IsGamepadAvailable(Gamepad);
        state.HasFocus = IsWindowFocused();
        if (!state.HasFocus)
        {
            state.ReleaseAll();
            return;
        }

        LockPointer(state.IsPointerLockWanted);
        PollKeyboard(state);
        PollMouse(state);
        PollTouches(state);
        if (state.IsGamepadConnected)
        {
            PollGamepad(state);
        }
    }

    /// <summary>
    /// A radial dead zone with the rest of the travel rescaled, so a stick leaving the dead zone
    /// starts from zero instead of jumping to 0.15.
    /// </summary>
    internal static Vector2 ApplyDeadZone(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= StickDeadZone)
        {
            return Vector2.Zero;
        }

        var scaled = (MathF.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone);
        return raw * (scaled / length);
    }

    /// <summary>A hidden pointer held in the window, whose motion raylib still reports; shown again when the game lets go.</summary>
    private void LockPointer(bool wanted)
    {
        if (wanted == isPointerLocked)
        {
            return;
        }

        isPointerLocked = wanted;
        if (wanted)
        {
            DisableCursor();
        }
        else
        {
            EnableCursor();
        }
    }

    private static void PollKeyboard(InputState state)
    {
        // Key.None has no key behind it.
        for (var i = 1; i < KeyboardKeys.Length; i++)
        {
            state.SetKey((Key)i, IsKeyDown(KeyboardKeys[i]));
        }

        // A key pressed and let go between two frames (a quick tap during a slow frame) is only in
        // raylib's queue of presses: it counts as held for this frame, so the tap is not lost.
        for (var code = GetKeyPressed(); code > 0; code = GetKeyPressed())
        {
            if (code < KeysByRaylibCode.Length && KeysByRaylibCode[code] != Key.None)
            {
                state.SetKey(KeysByRaylibCode[code], true);
            }
        }
    }

    /// <summary>The engine's key for each raylib key code (Key.None for codes it does not use).</summary>
    private static Key[] ReverseMap(KeyboardKey[] keys)
    {
        var largest = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            largest = Math.Max(largest, (int)keys[i]);
        }

        var table = new Key[largest + 1];
        for (var i = 1; i < keys.Length; i++)
        {
            table[(int)keys[i]] = (Key)i;
        }

        return table;
    }

    /// <summary>While the pointer is locked its primary button presses nothing: the hidden pointer has no place on the screen.</summary>
    private void PollMouse(InputState state)
    {
        state.SetPointerButton(PointerButton.Left, !isPointerLocked && IsMouseButtonDown(MouseButton.Left));
        state.SetPointerButton(PointerButton.Right, IsMouseButtonDown(MouseButton.Right));
        state.SetPointerButton(PointerButton.Middle, IsMouseButtonDown(MouseButton.Middle));
        state.SetPointerPosition(GetMousePosition());
        state.AddWheel(GetMouseWheelMoveV().Y);
    }

    /// <summary>
    /// raylib's desktop platform reports no touch points (its touch 0 is only the mouse again, and
    /// the engine already lets the mouse stand in for the first touch), so this adds touches only
    /// where the platform has real ones.
    /// </summary>
    private void PollTouches(InputState state)
    {
        var count = Math.Min(GetTouchPointCount(), touches.Length);
        for (var i = 0; i < count; i++)
        {
            touches[i] = new Touch(GetTouchPointId(i), GetTouchPosition(i));
        }

        state.SetTouches(touches.AsSpan(0, count));
    }

    private static void PollGamepad(InputState state)
    {
        for (var i = 0; i < GamepadButtons.Length; i++)
        {
            state.SetGamepadButton((GamepadButton)i, IsGamepadButtonDown(Gamepad, GamepadButtons[i]));
        }

        state.SetStick(GamepadStick.Left, ReadStick(GamepadAxis.LeftX, GamepadAxis.LeftY));
        state.SetStick(GamepadStick.Right, ReadStick(GamepadAxis.RightX, GamepadAxis.RightY));
    }

    /// <summary>raylib's sticks grow downwards; the engine's up is +Y.</summary>
    private static Vector2 ReadStick(GamepadAxis x, GamepadAxis y) =>
        ApplyDeadZone(new Vector2(GetGamepadAxisMovement(Gamepad, x), -GetGamepadAxisMovement(Gamepad, y)));

    /// <summary>A table indexed by the engine's enum; a member without a mapping fails here, at start-up.</summary>
    private static TTo[] MapAll<TFrom, TTo>(Func<TFrom, TTo> map)
        where TFrom : struct, Enum
    {
        var values = Enum.GetValues<TFrom>();
        var table = new TTo[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            table[i] = map(values[i]);
        }

        return table;
    }

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.F1 => KeyboardKey.F1,
        Key.F2 => KeyboardKey.F2,
        Key.F12 => KeyboardKey.F12,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No raylib key for this key."),
    };

    private static RaylibGamepadButton ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.South => RaylibGamepadButton.RightFaceDown,
        GamepadButton.East => RaylibGamepadButton.RightFaceRight,
        GamepadButton.West => RaylibGamepadButton.RightFaceLeft,
        GamepadButton.North => RaylibGamepadButton.RightFaceUp,
        GamepadButton.LeftShoulder => RaylibGamepadButton.LeftTrigger1,
        GamepadButton.RightShoulder => RaylibGamepadButton.RightTrigger1,
        GamepadButton.LeftStickPress => RaylibGamepadButton.LeftThumb,
        GamepadButton.RightStickPress => RaylibGamepadButton.RightThumb,
        GamepadButton.Start => RaylibGamepadButton.MiddleRight,
        GamepadButton.Select => RaylibGamepadButton.MiddleLeft,
        GamepadButton.DPadUp => RaylibGamepadButton.LeftFaceUp,
        GamepadButton.DPadDown => RaylibGamepadButton.LeftFaceDown,
        GamepadButton.DPadLeft => RaylibGamepadButton.LeftFaceLeft,
        GamepadButton.DPadRight => RaylibGamepadButton.LeftFaceRight,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "No raylib button for this button."),
    };
}
