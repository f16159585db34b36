/*
 * Feeds an input state by hand and reads it back, to check the holding of keys and the choice of
 * the last used device. A frame begins with BeginFrame, the Set calls follow, and NoteLastDevice
 * then judges what they brought. Holds are counted, and while one is open, keys and gamepad read
 * as untouched although their state is kept; pointers read as usual.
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
        // Two holds less one release leave one open, so keys and gamepad must still read as
        // untouched.
        input.ReleaseKeys();
        Assert.Equal(
            (false, false, false, Vector2.Zero, true),
            (input.GetKey(Key.Escape), input.GetKeyDown(Key.Escape), input.GetGamepadButtonDown(GamepadButton.South), input.GetStick(GamepadStick.Left), input.GetPointerButtonDown(PointerButton.Left)));

        input.ReleaseKeys();
        // One release more than there were holds; the state must simply stay unheld.
        input.ReleaseKeys();
        // No new frame has begun, so what was set before the holds shows again, even as pressed in
        // this frame.
        Assert.Equal(
            (true, true, true, new Vector2(0.5f, 1f)),
            (input.GetKey(Key.Escape), input.GetKeyDown(Key.Escape), input.GetGamepadButtonDown(GamepadButton.South), input.GetStick(GamepadStick.Left)));
        Assert.False(input.AreKeysHeld);
    }

    [Theory]
    [InlineData("key", InputDevice.Keyboard)]
    [InlineData("pad button", InputDevice.Gamepad)]
    [InlineData("stick", InputDevice.Gamepad)]
    [InlineData("slight stick", InputDevice.Pointer)]
    [InlineData("primary press", InputDevice.Pointer)]
    [InlineData("touch", InputDevice.Pointer)]
    [InlineData("right press", InputDevice.Keyboard)]
    [InlineData("pointer motion", InputDevice.Keyboard)]
    [InlineData("held key", InputDevice.Keyboard)]
    [InlineData("key under an ad", InputDevice.Pointer)]
    public void The_last_device_is_the_one_whose_key_button_press_or_touch_came_last(string used, InputDevice expected)
    {
        var input = new InputState();
        input.BeginFrame();
        input.NoteLastDevice();
        Assert.Equal(InputDevice.Pointer, input.LastDevice);
        // A right press and pointer motion must leave the device alone, which would not show from
        // a start on Pointer, so these cases first move it to Keyboard.
        var startsOnKeys = used is "right press" or "pointer motion" or "held key";
        if (startsOnKeys)
        {
            input.BeginFrame();
            input.SetKey(Key.W, true);
            input.NoteLastDevice();
            Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        }

        // W went down in the frame before, so for the held key it is now a key kept down and not a
        // new press.
        input.BeginFrame();
        switch (used)
        {
            case "key":
            case "held key":
                input.SetKey(Key.W, true);
                break;
            case "key under an ad":
                // The hold comes before the key is set, so the key is hidden from the start and
                // the device stays Pointer.
                input.HoldKeys();
                input.SetKey(Key.Space, true);
                break;
            case "pad button":
                input.SetGamepadButton(GamepadButton.Start, true);
                break;
            case "stick":
                input.SetStick(GamepadStick.Right, new Vector2(0.6f, 0f));
                break;
            case "slight stick":
                // A push of 0.3 is too slight to change the device while 0.6 does, so the
                // threshold lies between them.
                input.SetStick(GamepadStick.Left, new Vector2(0.3f, 0f));
                break;
            case "primary press":
                input.SetPointerButton(PointerButton.Left, true);
                break;
            case "touch":
                input.SetTouches([new Touch(3, new Vector2(10f, 10f))]);
                break;
            case "right press":
                input.SetPointerButton(PointerButton.Right, true);
                break;
            // Only the pointer motion case ends up here.
            default:
                input.SetPointerPosition(new Vector2(300f, 200f));
                break;
        }

        input.NoteLastDevice();
        Assert.Equal(expected, input.LastDevice);
    }
}
