using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Modes.Collect;

namespace Game.Tests.Collect;

/// <summary>The collect race's mini-map: turned with the camera, near characters where they are, far ones on the rim, collected ones gone.</summary>
public sealed class CollectableMiniMapTests : IDisposable
{
    private const float Radius = 150f;

    private readonly CollectGame game = new(skins: 1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, new[] { 0f, -50f, 50f, 0f, 0f, -150f })]
    [InlineData(90f, new[] { -50f, 0f, 0f, -50f, -150f, 0f })]
    public void Characters_show_where_they_lie_from_the_player_as_the_camera_sees_it_and_far_ones_on_the_rim(float cameraYaw, float[] expected)
    {
        var points = game.Points(3, Vector3.Zero);
        points[0].Position = new Vector3(0f, 0f, 15f);
        points[1].Position = new Vector3(15f, 0f, 0f);
        points[2].Position = new Vector3(0f, 0f, 400f);
        game.Controller.isForEveryPoint = true;
        game.Start(points);
        var map = MiniMap(cameraYaw);

        game.Game.Host.Step();

        // The race places the characters in its own order: find each one's dot by where it stands.
        for (var i = 0; i < 3; i++)
        {
            var dot = map.dots[game.Controller.spawned.FindIndex(character => character.Transform.Position == points[i].Position)];
            Assert.Equal(expected[2 * i], dot.Rect.AnchoredPosition.X, 1);
            Assert.Equal(expected[(2 * i) + 1], dot.Rect.AnchoredPosition.Y, 1);
            Assert.Equal(i == 2 ? map.farColor : map.nearColor, dot.Color);
        }

        Assert.False(map.dots[3].GameObject.ActiveSelf, "A dot for a character not placed stays hidden.");
    }

    [Fact]
    public void A_collected_character_leaves_the_map()
    {
        game.Controller.isForEveryPoint = true;
        game.Start(game.Points(2, new Vector3(0f, 0f, 10f)));
        var map = MiniMap(0f);
        game.Game.Host.Step();
        Assert.True(map.dots[0].GameObject.ActiveSelf);

        game.Controller.spawned[0].Collect();
        game.Game.Host.Step();

        Assert.False(map.dots[0].GameObject.ActiveSelf);
        Assert.True(map.dots[1].GameObject.ActiveSelf);
    }

    /// <summary>A map 45 m to its rim round the player at the origin, seen by a camera turned <paramref name="yaw"/> degrees from +Z.</summary>
    private CollectableMiniMap MiniMap(float yaw)
    {
        var canvas = new GameObject("Map canvas").AddComponent<Canvas>();
        var frame = UiRect.Create("Frame", canvas.Transform);
        frame.SizeDelta = new Vector2(Radius * 2f, Radius * 2f);
        var map = frame.GameObject.AddComponent<CollectableMiniMap>();
        map.controller = game.Controller;
        map.frame = frame;
        for (var i = 0; i < 4; i++)
        {
            map.dots.Add(UiRect.Create("Dot", frame.Transform).GameObject.AddComponent<Image>());
        }

        var view = new GameObject("View").AddComponent<Camera>();
        view.Transform.Rotation = Euler.ToQuaternion(20f, yaw, 0f);
        map.player = new GameObject("Player body").Transform;
        map.OnSet(view);
        return map;
    }
}
