/*
 * Picks a stick: each value indexes InputState's two-element array, so keep 0 and 1.
 */
namespace Engine.Input;

public enum GamepadStick
{
    Left,
    Right,
}
