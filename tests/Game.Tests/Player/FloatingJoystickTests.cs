/*
 * Puts a floating stick on a bare canvas and drives it with numbered fingers, checking where its
 * background goes, which finger it follows and what direction it gives. The constructor lays out a
 * touch area over the left half of a 1920 x 1080 screen and a stick of 300 x 300 pixels, so 150
 * pixels from the centre is full tilt. Touch and Lift each change one finger and run a frame,
 * because the area reacts while a frame is stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Monetisation;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The floating stick: it comes to the first finger on its area, follows that finger only, and hides when it lifts.</summary>
public sealed class FloatingJoystickTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly Joystick stick;
    private readonly FloatingJoystick area;

    public FloatingJoystickTests()
    {
        game.Host.Runtime.Screen.Resize(1920, 1080);
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var touchArea = UiRect.Create("Left half", canvas.Transform);
        touchArea.Place(Vector2.Zero, Vector2.Zero, new Vector2(960f, 1080f));
        // The area needs a graphic that takes raycasts, or no touch would reach it.
        touchArea.GameObject.AddComponent<Image>().RaycastTarget = true;

        var holder = UiRect.Create("Stick", canvas.Transform);
        holder.Place(Vector2.Zero, new Vector2(100f, 700f), new Vector2(300f, 300f));
        stick = holder.GameObject.AddComponent<Joystick>();
        var background = UiRect.Create("Background", holder.Transform);
        background.Stretch();
        stick.Background = background;

        area = touchArea.GameObject.AddComponent<FloatingJoystick>();
        area.Joystick = stick;
        Frame();
    }

    public void Dispose() => game.Dispose();

    private GameObject Background => stick.Background.GameObject;

    private void Frame() => game.Host.Step();

    private void Touch(int id, float x, float y)
    {
        game.Host.Input.PutFinger(id, new Vector2(x, y));
        Frame();
    }

    private void Lift(int id)
    {
        game.Host.Input.LiftFinger(id);
        Frame();
    }

    private void AssertDirection(Vector2 expected) =>
        Assert.True(Vector2.Distance(expected, stick.Direction) < 1e-3f, "expected " + expected + ", got " + stick.Direction);

    [Fact]
    public void The_stick_shows_where_it_was_placed_then_comes_to_the_first_finger_and_follows_only_it()
    {
        Assert.True(Background.ActiveSelf);

        Touch(0, 500f, 300f);
        Assert.True(area.isPressed);
        Assert.Equal(0, area.pointerID);
        Assert.Equal(new Vector2(500f, 300f), stick.Background.ScreenRect.Center);
        AssertDirection(Vector2.Zero);

        Touch(1, 200f, 900f);
        // Finger 0 is now 75 pixels right of where it landed, half of the 150-pixel radius, which
        // gives 0.5. Finger 1 also lies in the area but must neither move the stick nor, when
        // lifted, end the tracking.
        Touch(0, 575f, 300f);
        AssertDirection(new Vector2(0.5f, 0f));
        Lift(1);
        Assert.True(stick.IsTracking);

        Lift(0);
        Assert.False(area.isPressed);
        Assert.Equal(-1, area.pointerID);
        Assert.False(Background.ActiveSelf);
        AssertDirection(Vector2.Zero);
    }

    [Fact]
    public void A_full_screen_ad_lets_go_of_the_finger_and_hides_the_stick()
    {
        Touch(0, 500f, 300f);
        // The finger moves 75 pixels up; screen y grows downwards while Direction.Y grows upwards,
        // so the result is +0.5.
        Touch(0, 500f, 225f);
        AssertDirection(new Vector2(0f, 0.5f));

        EventBus.RaiseEvent<IAdEventsHandler>(static handler => handler.OnRewardedStarted());
        // The same finger is still down and moves after the ad has started; it must not take the
        // stick back. Only a lift and a new touch do that, even with the same finger number.
        Touch(0, 575f, 225f);

        Assert.False(area.isPressed);
        Assert.False(Background.ActiveSelf);
        AssertDirection(Vector2.Zero);

        Lift(0);
        Touch(0, 300f, 500f);
        Assert.True(Background.ActiveSelf);
        Assert.True(stick.IsTracking);
    }
}
