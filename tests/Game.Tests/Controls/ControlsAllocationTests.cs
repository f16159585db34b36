/*
 * Runs a warm-up of one key tap and thirty frames, then holds keys, a pad button and a stick
 * together and requires forty more frames with a moving pointer to allocate zero bytes.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Support;
using Game.Content.Hud;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Controls;

/// <summary>The controls' frame work allocates nothing, whatever is held.</summary>
public sealed class ControlsAllocationTests
{
    [Fact]
    public void A_frame_of_keys_sticks_and_pad_buttons_on_the_controls_and_their_signs_allocates_nothing()
    {
        using var game = new GameTestHost();
        game.Host.Runtime.Screen.Resize(1920, 1080);
        ControlSettings.RunMode = RunMode.Hold;
        ControlSettings.FreeMouseLook = true;
        var controls = PlayerControls.Build();
        controls.CameraKeys.IsFreeLookAllowed = true;
        var input = game.Host.Input;
        // First-use work happens here and in the held frames below, so it stays outside the
        // measured lambda.
        input.Tap(Key.W);
        game.Host.Step(30);

        input.Hold(Key.W);
        input.Hold(Key.D);
        input.Hold(Key.L);
        input.Hold(Key.LeftShift);
        input.Hold(GamepadButton.South);
        input.PushStick(GamepadStick.Right, new Vector2(0.5f, 0.2f));
        game.Host.Step(30);

        // Declared outside the lambda so that the pointer's x keeps cycling from 900 to 906
        // however often it runs.
        var frame = 0;
        Assert.Equal(0L, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 40; i++)
            {
                input.MovePointer(new Vector2(900f + (frame++ % 7), 500f));
                game.Host.Step();
            }
        }));
    }
}
