/*
 * Checks two components that tie world objects to a camera, by stepping a headless game host one
 * frame at a time and comparing transforms. Each test builds its own objects, changes a camera or
 * layout, calls Step so the components react, then asserts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;
using EventBusSystem;
using Game.Player;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Widgets;

public sealed class WorldUiTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test gets its own host, disposed
    /// after it.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_name_tag_faces_the_way_the_announced_camera_looks_until_it_stops_following()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var tag = new GameObject("name tag").AddComponent<BillboardCanvas>();
        // Raised after the tag exists, so the tag can hear which camera to follow.
        EventBus.RaiseEvent<IMainCameraHandler>(handler => handler.OnSet(camera));

        camera.Transform.Rotation = Euler.ToQuaternion(new Vector3(20f, 90f, 0f));
        game.Host.Step();
        Near.Equal(camera.Transform.Forward, tag.Transform.Forward);

        tag.SetIsFollowing(false);
        // Taken before the camera turns again, so a tag still following would differ from it after
        // the next step.
        var frozen = tag.Transform.Forward;
        camera.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, -45f, 0f));
        game.Host.Step();
        Assert.False(tag.Enabled);
        Near.Equal(frozen, tag.Transform.Forward);
    }

    [Fact]
    public void A_model_attached_to_a_ui_element_sits_where_the_ui_camera_sees_the_element()
    {
        game.Host.Runtime.Screen.Resize(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var slot = UiRect.Create("coin slot", canvas.Transform);
        slot.Place(Vector2.Zero, new Vector2(1500f, 100f), new Vector2(200f, 200f));
        canvas.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        var camera = new GameObject("UI Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        var coin = new GameObject("coin model").AddComponent<AttachToUI>();
        coin.uiElement = slot;
        coin.uiCamera = camera;

        game.Host.Step();

        var seen = camera.WorldToScreenPoint(coin.Transform.Position);
        // The slot's centre: 1500 + 200 / 2 = 1600 across and 100 + 200 / 2 = 200 up or down;
        // rounding absorbs float error.
        Assert.Equal(new Vector2(1600f, 200f), new Vector2(MathF.Round(seen.X), MathF.Round(seen.Y)));
        Assert.Equal(5f, seen.Z, 3);
    }
}
