using Engine.Core;
using Engine.Input;

namespace Game.Core;

/// <summary>How keys and gamepad buttons are named on the screen: as their caps read, and a pad's face buttons by their letters and colours.</summary>
public static class InputNames
{
    private static readonly Color Grey = Color.FromBytes(110, 118, 140);

    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.LeftShift => "Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "Alt",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        _ => key.ToString(),
    };

    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftStickPress => "LS",
        GamepadButton.RightStickPress => "RS",
        GamepadButton.Start => "Start",
        GamepadButton.Select => "Select",
        _ => button.ToString(),
    };

    public static string Of(GamepadStick stick) => stick == GamepadStick.Left ? "L stick" : "R stick";

    /// <summary>The face buttons' usual colours (A green, B red, X blue, Y yellow); grey for the rest.</summary>
    public static Color ColourOf(GamepadButton button) => button switch
    {
        GamepadButton.South => Color.FromBytes(70, 190, 90),
        GamepadButton.East => Color.FromBytes(220, 70, 70),
        GamepadButton.West => Color.FromBytes(60, 120, 230),
        GamepadButton.North => Color.FromBytes(230, 185, 40),
        _ => Grey,
    };

    /// <summary>The keys of a binding as one caption, such as "W / ↑".</summary>
    public static string KeysOf(Binding binding) =>
        binding.AltKey == Key.None ? Of(binding.Key) : Of(binding.Key) + " / " + Of(binding.AltKey);

    /// <summary>The pad's side of an action: its button, or the stick that works it.</summary>
    public static string PadOf(GameAction action, Binding binding) =>
        ActionTable.StickOf(action) is { } stick ? Of(stick) : binding.Button is { } button ? Of(button) : "—";
}
