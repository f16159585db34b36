namespace Engine.Input;

/// <summary>The kinds of device a player can play with.</summary>
public enum InputDevice
{
    /// <summary>A finger on the screen or the mouse's primary button.</summary>
    Pointer,
    Keyboard,
    Gamepad,
}
