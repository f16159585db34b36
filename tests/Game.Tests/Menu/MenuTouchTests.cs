/*
 * Drives the menu with a pointer held over several frames, where MenuGame's own presses are whole
 * clicks. Both tests press, step and release by hand and read the state between frames, once for
 * the character's turntable and once for a button's scale.
 */
using System.Numerics;
using Engine.UI;
using Game.UI.Menu;

namespace Game.Tests.Menu;

public sealed class MenuTouchTests
{
    [Fact]
    public void Dragging_100_pixels_right_across_the_character_turns_it_its_speed_in_degrees_even_beside_the_open_shop()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();
        var turntable = MenuGame.Find<RotateModel>(static _ => true);
        var start = turntable.rotationX;
        var turn = turntable.rotationSpeed;
        var center = game.CenterOf(turntable);

        game.Host.Input.PressPointer(center);
        game.Host.Step();
        game.Host.Input.MovePointer(center + new Vector2(100f, 0f));
        game.Host.Step();
        game.Host.Input.ReleasePointer();
        game.Host.Step();

        // The 100 pixel drag adds rotationSpeed degrees to the angle it started from. The next
        // check reads the same angle back from the turntable's real rotation.
        Assert.Equal(start + turn, turntable.rotationX, 0.001f);
        Assert.Equal(start + turn, Engine.Core.Euler.FromQuaternion(turntable.turntable!.LocalRotation).Y, 0.01f);
    }

    [Fact]
    public void A_held_button_swells_to_its_press_scale_at_the_effects_pace_and_shrinks_back_the_same_way()
    {
        using var game = new MenuGame();
        var button = MenuGame.Find<Button>(static b => b.Name == "Characters");
        var effect = button.GameObject.GetComponent<ButtonEffect>()!;
        var center = game.CenterOf(button);
        // Growing from 1 to 1.2 on three axes is a way of 0.2 × √3, about 0.346. Dividing by the
        // growth per second gives seconds, and by the frame length gives frames, rounded up to
        // include the last partial one.
        var frames = (int)MathF.Ceiling(0.2f * MathF.Sqrt(3f) / ButtonEffect.GrowthPerSecond / game.Host.FrameDelta);

        game.Host.Input.PressPointer(center);
        // One frame short of the end the scale must still be on its way; the next frame must land
        // on it exactly.
        game.Host.Step(frames - 1);
        Assert.InRange(button.Transform.LocalScale.X, 1.01f, 1.199f);
        game.Host.Step();
        Assert.Equal(new Vector3(effect.PressScale), button.Transform.LocalScale);

        game.Host.Input.ReleasePointer();
        game.Host.Step(frames - 1);
        Assert.InRange(button.Transform.LocalScale.X, 1.001f, 1.19f);
        game.Host.Step();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
