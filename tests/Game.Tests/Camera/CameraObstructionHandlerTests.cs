/*
 * Puts one wall between the camera and the player and another behind the player, both made with
 * the same brick material, and checks that only the blocking wall is made see-through by
 * CameraObstructionHandler and that it gets its look back once it moves aside.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Cameras;

/// <summary>Walls between the camera and the player drawn see-through while they are in the way.</summary>
public sealed class CameraObstructionHandlerTests
{
    [Fact]
    public void A_wall_in_the_way_is_see_through_while_it_blocks_and_gets_its_own_look_back_once_clear()
    {
        using var stage = new ObstructionStage();
        var brick = new Material(new Color(0.7f, 0.3f, 0.2f), "Brick");
        var ownLook = MaterialLook.Of(brick);
        var wall = ObstructionStage.Wall("Wall", -5f, brick);
        var behindPlayer = ObstructionStage.Wall("Behind", 5f, brick);
        var handler = stage.Camera.GameObject.AddComponent<CameraObstructionHandler>();
        handler.player = stage.Player;
        using var log = new LogCapture("[Hit]");

        stage.Step(5);
        var material = wall.Material;
        Assert.True(wall.Enabled);
        Assert.Equal(0.3f, material.Color.A);
        Assert.Equal(
            new MaterialLook(BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha, false, RenderQueue.Transparent, false, true, false),
            MaterialLook.Of(material));
        Assert.Equal([wall], handler.lastObstructed);
        // Five frames with the wall in the way leave a single line, so a hit is logged when it
        // begins and not per frame.
        Assert.Equal(["[Hit] Hit! Wall"], log.Lines.Select(line => line.Message));

        // Only the wall's own material instance changed.
        Assert.Same(brick, behindPlayer.SharedMaterial);
        Assert.Equal((1f, ownLook), (brick.Color.A, MaterialLook.Of(brick)));

        // Moving the wall 20 m sideways clears the view. The material taken earlier is checked
        // again, so the restored look must be on that same instance.
        wall.Transform.Position += new Vector3(20f, 0f, 0f);
        stage.Step(2);
        Assert.Equal(brick.Color, material.Color);
        Assert.Equal(ownLook, MaterialLook.Of(material));
        Assert.Empty(handler.lastObstructed);
    }
}
