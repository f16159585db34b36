using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>This frame's input, for game code.</summary>
public static class GameInput
{
    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetPointerButton(PointerButton button) => State.GetPointerButton(button);

    public static bool GetPointerButtonDown(PointerButton button) => State.GetPointerButtonDown(button);

    public static bool GetPointerButtonUp(PointerButton button) => State.GetPointerButtonUp(button);

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>The back key of a phone: Escape or the gamepad's east button on the desktop, unless a screen's own back button took it this frame.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>
    /// Looked up on every call, so answers follow whichever runtime is current.
    /// </summary>
    private static InputState State => Runtime.Current.Input;
}
