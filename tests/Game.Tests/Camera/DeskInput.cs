using System.Numerics;
using Engine.Input;

namespace Game.Tests.Cameras;

/// <summary>A mouse with both buttons and a gamepad's right stick, as a test holds them frame by frame.</summary>
internal sealed class DeskInput : IInputSource
{
    public Vector2 Pointer { get; set; }

    public bool Left { get; set; }

    public bool Right { get; set; }

    public Vector2 RightStick { get; set; }

    public void Poll(InputState state)
    {
        state.ReleaseAll();
        state.IsGamepadConnected = true;
        state.SetPointerPosition(Pointer);
        state.SetPointerButton(PointerButton.Left, Left);
        state.SetPointerButton(PointerButton.Right, Right);
        state.SetStick(GamepadStick.Right, RightStick);
    }
}
