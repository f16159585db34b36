using System.Numerics;
using Engine.Input;

namespace Game.Tests.Cameras;

/// <summary>A mouse with both buttons, keys, and a gamepad's buttons and right stick, as a test holds them frame by frame.</summary>
internal sealed class DeskInput : IInputSource
{
    public Vector2 Pointer { get; set; }

    public bool Left { get; set; }

    public bool Right { get; set; }

    public Vector2 RightStick { get; set; }

    public HashSet<Key> Keys { get; } = [];

    public HashSet<GamepadButton> Buttons { get; } = [];

    public void Poll(InputState state)
    {
        state.ReleaseAll();
        state.IsGamepadConnected = true;
        state.SetPointerPosition(Pointer);
        state.SetPointerButton(PointerButton.Left, Left);
        state.SetPointerButton(PointerButton.Right, Right);
        state.SetStick(GamepadStick.Right, RightStick);
        foreach (var key in Keys)
        {
            state.SetKey(key, true);
        }

        foreach (var button in Buttons)
        {
            state.SetGamepadButton(button, true);
        }
    }
}
