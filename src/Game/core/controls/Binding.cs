using Engine.Input;

namespace Game.Core;

/// <summary>
/// The keys and the gamepad button of one action: up to two keys (<see cref="Key.None"/> for
/// none) and one button, or no button where the action is worked by a stick.
/// </summary>
public readonly record struct Binding(Key Key, Key AltKey, GamepadButton? Button)
{
    public bool HasKey(Key key) => key != Key.None && (Key == key || AltKey == key);

    /// <summary>This binding with <paramref name="key"/> as its first key; the second stays unless it is the same key.</summary>
    public Binding WithKey(Key key) => this with { Key = key, AltKey = AltKey == key ? Key.None : AltKey };

    /// <summary>This binding with <paramref name="from"/>, wherever it is, replaced by <paramref name="to"/>.</summary>
    public Binding ReplacingKey(Key from, Key to) => new(Key == from ? to : Key, AltKey == from ? to : AltKey, Button);
}
