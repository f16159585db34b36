/*
 * Tests three input-driven components on a GameTestHost: a camera drag area, a ball rolled by
 * torque from the keys, and click-to-move. The drag tests build the area with DragArea, whose
 * handlers write each event as text into one shared list, so order and values are compared
 * together. Left-button drags go through the host's scripted input, while right-button frames are
 * run directly on the loop with a RightMouse as their source. Each frame describes the complete
 * mouse, so a release is simply a later frame with the button not held.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The camera drag area, the keyboard-rolled ball and click-to-move.</summary>
public sealed class PointerControllersTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> drags = new();

    public void Dispose() => game.Dispose();

    /// <summary>The mouse with its right button, which the scripted input cannot press.</summary>
    private sealed class RightMouse(Vector2 position, bool held) : IInputSource
    {
        public void Poll(InputState state)
        {
            state.SetPointerPosition(position);
            state.SetPointerButton(PointerButton.Right, held);
        }
    }

    private InputCamera DragArea(int screenWidth)
    {
        // The height follows from the width at 16:9, so 960 gives 540 and the scale against the
        // reference is the same on both axes.
        game.Host.Runtime.Screen.Resize(screenWidth, screenWidth * 9 / 16);
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var area = UiRect.Create("Camera area", canvas.Transform);
        area.Stretch();
        area.GameObject.AddComponent<Image>().RaycastTarget = true;
        var input = area.GameObject.AddComponent<InputCamera>();
        input.OnBeginDragEvent += delta => drags.Add($"begin {delta.X:0.00} {delta.Y:0.00}");
        input.OnDragEvent += delta => drags.Add($"drag {delta.X:0.00} {delta.Y:0.00}");
        input.OnEndDragEvent += delta => drags.Add($"end {delta.X:0.00} {delta.Y:0.00}");
        return input;
    }

    /// <summary>
    /// The press, each move and the release get a frame of their own, so the area sees them as
    /// separate events and no position is skipped.
    /// </summary>
    private void Drag(Vector2 from, params Vector2[] through)
    {
        var input = game.Host.Input;
        input.PressPointer(from);
        game.Host.Step();
        foreach (var point in through)
        {
            input.MovePointer(point);
            game.Host.Step();
        }

        input.ReleasePointer();
        game.Host.Step();
    }

    [Fact]
    public void A_drag_reports_its_whole_offset_in_hundreds_of_reference_pixels_and_ends_at_zero()
    {
        // 960 pixels wide against a 1920-wide reference: each screen pixel is two reference pixels.
        DragArea(960);

        // The offset counts from the first move, not from the press: the move to (320, 200) begins
        // the drag and reports zero. Going on to (350, 190) is 30 and -10 screen pixels, doubled
        // to 60 and -20 reference pixels, and divided by 100 gives 0.60 and -0.20.
        Drag(new Vector2(300f, 200f), new Vector2(320f, 200f), new Vector2(350f, 190f));
        // With a single move there is only the zero report, and nothing of the first drag's offset
        // may carry over.
        Drag(new Vector2(100f, 100f), new Vector2(100f, 130f));

        Assert.Equal(
            [
                "begin 0.00 0.00", "drag 0.00 0.00", "drag 0.60 -0.20", "end 0.00 0.00",
                "begin 0.00 0.00", "drag 0.00 0.00", "end 0.00 0.00",
            ],
            drags);
    }

    [Fact]
    public void A_right_button_drag_reports_nothing()
    {
        DragArea(1920);
        game.Host.Loop.RunFrame(game.Host.FrameDelta, new RightMouse(new Vector2(300f, 300f), held: true), drawer: null);
        // The pointer moves 200 pixels with the button down, a distance that would show up in the
        // list if the right button counted.
        game.Host.Loop.RunFrame(game.Host.FrameDelta, new RightMouse(new Vector2(500f, 300f), held: true), drawer: null);
        game.Host.Loop.RunFrame(game.Host.FrameDelta, new RightMouse(new Vector2(500f, 300f), held: false), drawer: null);

        Assert.Empty(drags);
    }

    [Fact]
    public void The_keyboard_rolls_the_ball_about_the_axes_the_keys_name()
    {
        var ball = new GameObject("Ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        // Without gravity, and with no floor in the scene, the keys are the only thing that can
        // turn the ball.
        body.UseGravity = false;
        ball.AddComponent<PlayerController>().Speed = 50f;

        game.Host.Input.Hold(Key.D);
        game.Host.Input.Hold(Key.Down);
        game.Host.StepSeconds(0.5f);

        // Both keys are held together, so the signs describe the combined turn: positive about X,
        // negative about Z and none about Y.
        Assert.True(body.AngularVelocity.X > 0.5f, "no turn about X: " + body.AngularVelocity);
        Assert.True(body.AngularVelocity.Z < -0.5f, "no turn about Z: " + body.AngularVelocity);
        Assert.Equal(0f, body.AngularVelocity.Y, 0.001f);
    }

    [Fact]
    public void Releasing_the_right_button_over_the_floor_walks_the_agent_there_with_the_camera_following()
    {
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        // A box 1 thick centred at -0.5 has its top at height 0, the same height as the target
        // point.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(40f, 1f, 40f);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var agent = new GameObject("Walker").AddComponent<NavigationAgent>();
        var clickToMove = new GameObject("Click to move").AddComponent<PlayerInput>();
        clickToMove.Camera = camera;
        clickToMove.Agent = agent;
        // The first step puts the camera at its offset from the agent at the origin. The rotation
        // and the screen point are worked out only afterwards, because the projection depends on
        // where the camera stands.
        game.Host.Step();
        Assert.Equal(new Vector3(0f, 8f, -10f), camera.Transform.Position);

        camera.Transform.Rotation = Euler.ToQuaternion(40f, 0f, 0f);
        var target = new Vector3(3f, 0f, 2f);
        // The target is projected to the screen and clicked there, so the controller has to turn
        // the pixel back into the same floor point, to within 0.01.
        var pointer = camera.WorldToScreenPoint(target);
        var click = new Vector2(pointer.X, pointer.Y);
        game.Host.Loop.RunFrame(game.Host.FrameDelta, new RightMouse(click, held: true), drawer: null);
        game.Host.Loop.RunFrame(game.Host.FrameDelta, new RightMouse(click, held: false), drawer: null);
        // The pattern fails on a null destination, so a click that missed the floor is reported
        // here and not as a walk that never arrived.
        Assert.True(agent.Destination is { } destination && Vector3.Distance(target, destination) < 0.01f, "destination " + agent.Destination);

        // The target is √(3² + 2²), about 3.6, away, so the agent has to average at least 1.8 a
        // second to arrive in time.
        game.Host.StepSeconds(2f);
        Assert.True(Vector3.Distance(target, agent.Transform.Position) < 0.01f, "at " + agent.Transform.Position);
        // The camera keeps its starting offset from the agent and ends at (3, 8, -8).
        Assert.True(Vector3.Distance(target + new Vector3(0f, 8f, -10f), camera.Transform.Position) < 0.01f, "camera at " + camera.Transform.Position);
    }
}
