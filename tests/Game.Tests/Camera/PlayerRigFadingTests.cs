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
    private static readonly Vector3 SlabTop = new(50f, 1f, -20f);
    private static readonly Vector3 ChestHeight = new(0f, 1.2f, 0f);

    private readonly SpawnCourse course = new();

    public void Dispose() => course.Dispose();

    private static FadingObject FadingBlock(string name, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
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

        orbit.YAxis.Value = 0f;
        for (var yaw = 0f; yaw < 360f; yaw += 45f)
        {
            orbit.XAxis.Value = yaw;
            course.Course.Host.StepSeconds(0.2f);
            Assert.Empty(fader.ObjectsBlockingView);
        }

        var chest = course.Player.Transform.Position + ChestHeight;
        var pillar = FadingBlock("Pillar", Vector3.Lerp(rig.camera!.Transform.Position, chest, 0.5f), new Vector3(0.6f, 3f, 0.6f));
        course.Course.Host.StepSeconds(0.5f);

        Assert.Equal([pillar], fader.ObjectsBlockingView);
        Assert.InRange(pillar.Materials[0].Color.A, fader.FadedAlpha, 0.9f);
        Assert.Equal(1f, slab.Materials[0].Color.A);
    }
}
