/*
 * Drives a button's press animation with a simulated pointer and compares its scale at exact
 * frames. The constructor lays out one button and sets linear easing with 0.4 s each way between
 * scales 1 and 0.8, so the expected values are plain proportions. The numbers rest on frames of
 * 1/60 s: 6 frames are 0.1 s.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Widgets;

public sealed class ButtonPressAnimationTests : IDisposable
{
    /// <summary>
    /// The centre of the button, which is placed at (100, 100) with a size of 200 by 100.
    /// </summary>
    private static readonly Vector2 OnButton = new(200f, 150f);

    private readonly GameTestHost game = new();
    private readonly Transform panel;

    public ButtonPressAnimationTests()
    {
        game.Host.Runtime.Screen.Resize(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = UiRect.Create("play", canvas.Transform);
        rect.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 100f));
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>();
        var press = rect.GameObject.AddComponent<ButtonPressAnimation>();
        press.panel = rect.Transform;
        press.pointerDownScale = 0.8f;
        press.pointerDownTime = 0.4f;
        press.pointerDownEase = Ease.Linear;
        press.pointerUpScale = 1f;
        press.pointerUpTime = 0.4f;
        press.pointerUpEase = Ease.Linear;
        panel = rect.Transform;
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private float Scale => panel.LocalScale.X;

    [Fact]
    public void A_quick_release_in_a_paused_game_springs_back_in_the_share_of_the_time_the_press_had_grown()
    {
        // With the time scale at zero the animation can advance only on unscaled time, as a button
        // in a pause menu must.
        Time.TimeScale = 0f;
        game.Host.Input.PressPointer(OnButton);
        game.Host.Step(6);
        Assert.Equal(0.95f, Scale, 3);

        // A quarter of the press grew, so the release takes a quarter of its 0.4 s.
        game.Host.Input.ReleasePointer();
        game.Host.Step(3);
        Assert.Equal(0.975f, Scale, 3);
        game.Host.Step(3);
        Assert.Equal(1f, Scale, 4);
    }

    [Fact]
    public void Pressing_again_while_it_springs_back_only_plays_the_rest_of_the_press()
    {
        game.Host.Input.PressPointer(OnButton);
        // Twelve frames are half the press, down to 0.9. The release then lasts 0.2 s, so six
        // frames bring it halfway back, to 0.95.
        game.Host.Step(12);
        game.Host.Input.ReleasePointer();
        game.Host.Step(6);
        Assert.Equal(0.95f, Scale, 3);

        // Three quarters of the press are left: 0.3 s.
        game.Host.Input.PressPointer(OnButton);
        game.Host.Step(9);
        Assert.Equal(0.875f, Scale, 3);
        game.Host.Step(9);
        Assert.Equal(0.8f, Scale, 4);
        // Depth scales along with width.
        Assert.Equal(panel.LocalScale.X, panel.LocalScale.Z);
    }
}
