/*
 * Tests the spawned player rig as a whole, on slabs built far from the origin so that nothing else
 * stands near. Each test builds a slab, spawns and settles the player on it, then puts a prop or a
 * bot on the line from the rig's camera to the player, or moves the player off the edge. The
 * settling comes first because the positions of the obstacles are worked out from where the camera
 * and the player have come to rest. The checks read the fader's list, the alphas and looks of the
 * materials, and the camera's pose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Player;
using Game.Tests.Characters;

namespace Game.Tests.Cameras;

/// <summary>The game's player rig keeping the player in sight in any level: props that may fade do so while they stand in the way.</summary>
public sealed class PlayerRigFadingTests : IDisposable
{
    /// <summary>
    /// The point the player stands on; the blocks are centred half a metre lower because they are 1
    /// m thick.
    /// </summary>
    private static readonly Vector3 SlabTop = new(50f, 1f, -20f);
    // A slab standing alone high over nothing: off it there is only the fall.
    private static readonly Vector3 LedgeTop = new(100f, 20f, -20f);
    /// <summary>
    /// Added to the player's position, which lies at the feet, to get the point the obstacles are
    /// lined up with.
    /// </summary>
    private static readonly Vector3 ChestHeight = new(0f, 1.2f, 0f);

    // A prop in the way fades, and one out of the way comes back, within this.
    private const float QuickFade = 0.15f;

    private readonly SpawnCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// Builds a prop from a unit cube, so the scale is its size in metres. It sits on the
    /// see-through layer and carries a FadingObject, with a material of its own so that its alpha
    /// can be read apart from other blocks.
    /// </summary>
    private static FadingObject FadingBlock(string name, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.Layer = ViewLayers.SeeThrough;
        block.AddComponent<BoxCollider>();
        block.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        block.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.Gray, name);
        return block.AddComponent<FadingObject>();
    }

    [Fact]
    public void A_prop_between_the_camera_and_the_player_fades_while_the_slab_underfoot_never_does_whichever_way_the_camera_looks()
    {
        var slab = FadingBlock("Slab", SlabTop - new Vector3(0f, 0.5f, 0f), new Vector3(8f, 1f, 8f));
        var rig = course.Spawn(SlabTop);
        course.Settle(SlabTop);
        var fader = rig.GetComponent<FadeObjectBlockingObject>()!;
        var orbit = rig.freeLookCamera!;

        // The low end of the orbit gives the flattest line of sight, where the slab is most likely
        // to be taken for an obstacle.
        orbit.YAxis.Value = 0f;
        for (var yaw = 0f; yaw < 360f; yaw += 45f)
        {
            orbit.XAxis.Value = yaw;
            // Longer than QuickFade, so a slab wrongly found at this yaw would have time to be
            // listed.
            course.Course.Host.StepSeconds(0.2f);
            Assert.Empty(fader.ObjectsBlockingView);
        }

        var chest = course.Player.Transform.Position + ChestHeight;
        // Placed only after the loop, halfway along the line from where the camera rests at the
        // last yaw, 315 degrees.
        var pillar = FadingBlock("Pillar", Vector3.Lerp(rig.camera!.Transform.Position, chest, 0.5f), new Vector3(0.6f, 3f, 0.6f));
        // Taken before the next step, while the material still has its opaque look to compare with
        // at the end.
        var ownLook = MaterialLook.Of(pillar.GetComponent<MeshRenderer>()!.SharedMaterial!);
        course.Course.Host.StepSeconds(QuickFade);

        Assert.Equal([pillar], fader.ObjectsBlockingView);
        Assert.Equal(fader.FadedAlpha, pillar.Materials[0].Color.A);
        Assert.Equal(1f, slab.Materials[0].Color.A);

        // Lifting the 3 m pillar by 20 m clears the line without moving the camera or the player.
        pillar.Transform.Position += new Vector3(0f, 20f, 0f);
        course.Course.Host.StepSeconds(QuickFade);
        Assert.Empty(fader.ObjectsBlockingView);
        Assert.Equal((1f, ownLook), (pillar.Materials[0].Color.A, MaterialLook.Of(pillar.Materials[0])));
    }

    [Fact]
    public void A_bot_passing_between_the_camera_and_the_player_is_seen_through_at_once_and_looks_itself_again_once_past()
    {
        var slab = FadingBlock("Slab", SlabTop - new Vector3(0f, 0.5f, 0f), new Vector3(8f, 1f, 8f));
        var rig = course.Spawn(SlabTop);
        course.Settle(SlabTop);
        var chest = course.Player.Transform.Position + ChestHeight;
        // Unlike the blocks, the bot has no FadingObject and lies on the layer that ordinary
        // raycasts skip, yet it must be seen through.
        var bot = new GameObject("Bot") { Layer = Layers.IgnoreRaycast };
        // The bot's origin is at its feet, so taking off 0.9 puts the middle of the 1.8 m capsule
        // on the line.
        bot.Transform.Position = Vector3.Lerp(rig.camera!.Transform.Position, chest, 0.5f) - new Vector3(0f, 0.9f, 0f);
        var capsule = bot.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        var look = new GameObject("Bot look");
        // The renderer hangs on a child while the collider is on the parent, so the mesh to fade
        // has to be found below the object that was hit.
        look.Transform.SetParent(bot.Transform, worldPositionStays: false);
        look.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        var body = look.AddComponent<MeshRenderer>();
        body.SharedMaterial = new Material(Color.Gray, "Bot skin");
        course.Course.Host.StepSeconds(0.1f);

        Assert.True(body.Material.Color.A < 0.5f, "The bot should be seen through while it hides the player.");
        Assert.Equal(1f, slab.Materials[0].Color.A);

        bot.Transform.Position += new Vector3(6f, 0f, 0f);
        course.Course.Host.StepSeconds(0.1f);
        Assert.Equal(1f, body.Material.Color.A);
        Assert.Equal(RenderQueue.Geometry, body.Material.RenderQueue);

        // Standing where its head is under the line to the chest, but it hides the legs.
        var eye = rig.camera!.Transform.Position;
        var knees = course.Player.Transform.Position + new Vector3(0f, 0.5f, 0f);
        // Lowering the bot by 1.6 from this point lets the line to the knees cross the capsule 0.2
        // m under its top.
        var onTheLegsLine = Vector3.Lerp(eye, knees, 0.6f);
        bot.Transform.Position = onTheLegsLine - new Vector3(0f, 1.6f, 0f);
        // Guards the setup: the chest is 0.7 m above the knees, so at 0.6 of the way its line runs
        // 0.42 m higher, about 2.02 m above the bot's feet and clear of the 1.8 m capsule.
        Assert.True(Vector3.Lerp(eye, chest, 0.6f).Y > bot.Transform.Position.Y + 1.85f, "The bot should stand under the line to the chest.");
        course.Course.Host.StepSeconds(0.1f);
        Assert.True(body.Material.Color.A < 0.5f, "A bot hiding the player's legs should be seen through too.");
    }

    [Fact]
    public void A_player_falling_off_the_slab_is_watched_from_above_its_edge_instead_of_followed_down()
    {
        FadingBlock("Slab", LedgeTop - new Vector3(0f, 0.5f, 0f), new Vector3(8f, 1f, 8f));
        var rig = course.Spawn(LedgeTop);
        course.Settle(LedgeTop);
        var watch = rig.GetComponent<FallWatch>()!;

        // The slab reaches 4 m from its centre, so 6 m out the player is 2 m past the edge with
        // nothing below.
        course.Player.Rigidbody.Position = LedgeTop + new Vector3(6f, 0.5f, 0f);
        course.Course.Host.StepSeconds(2f);

        var feet = course.Player.Transform.Position;
        var camera = rig.camera!.Transform;
        Assert.True(watch.IsWatchingFall);
        Assert.True(feet.Y < LedgeTop.Y - 10f, "The player should have fallen far, to " + feet);
        Assert.True(camera.Position.Y > LedgeTop.Y - FallWatch.DropAllowed, "The camera followed the fall down to " + camera.Position);
        // Aims at a point 1.4 m above the feet; a dot product over 0.99 allows about 8 degrees
        // between that direction and the view.
        var toPlayer = Vector3.Normalize(feet + new Vector3(0f, 1.4f, 0f) - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toPlayer) > 0.99f, "The camera should look at the falling player.");
    }
}
