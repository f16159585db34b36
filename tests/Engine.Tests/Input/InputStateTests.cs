/*
 * Checks that holding the keys hides keyboard and gamepad input without losing it. The test sets
 * every kind of input in one frame, reads it while held and reads it again once released. Holds
 * are counted, and pointer buttons are not affected by them.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void Held_keys_read_as_untouched_keys_and_gamepad_until_every_hold_is_released_while_pointers_still_work()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        input.SetGamepadButton(GamepadButton.South, true);
        input.SetStick(GamepadStick.Left, new Vector2(0.5f, 1f));
        input.SetPointerButton(PointerButton.Left, true);

        input.HoldKeys();
        input.HoldKeys();
        // Two holds and one release leave one hold in force.
        input.ReleaseKeys();
        Assert.Equal(
            (false, false, false, Vector2.Zero, true),
            (input.GetKey(Key.Escape), input.GetKeyDown(Key.Escape), input.GetGamepadButtonDown(GamepadButton.South), input.GetStick(GamepadStick.Left), input.GetPointerButtonDown(PointerButton.Left)));

        input.ReleaseKeys();
        // One release more than there were holds. The input set before the holds shows again, even
        // as pressed in this frame.
        input.ReleaseKeys();
        Assert.Equal(
            (true, true, true, new Vector2(0.5f, 1f)),
            (input.GetKey(Key.Escape), input.GetKeyDown(Key.Escape), input.GetGamepadButtonDown(GamepadButton.South), input.GetStick(GamepadStick.Left)));
        Assert.False(input.AreKeysHeld);
    }
}
