using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Races;

namespace Game.Content.Menu;

/// <summary>
/// What stands behind the menu's turntable: a paved plaza on a green park, a little parkour course
/// of coloured platforms stepping up and away on pillars, with a start arch, trees, a pond to the
/// horizon and clouds. Tall things keep to the middle and the right, so the left of the screen,
/// where the gift's timer is written over the view, stays open sky over low ground.
/// </summary>
internal static class MenuBackdrop
{
    private const float GroundTop = -0.1f;

    private static readonly Color[] PlatformColours =
    [
        Color.FromBytes(255, 120, 90), Color.FromBytes(255, 200, 60), Color.FromBytes(90, 200, 120),
        Color.FromBytes(80, 170, 255), Color.FromBytes(190, 120, 255),
    ];

    /// <summary>The course's platforms, the nearest first: each a step higher and further back than the last.</summary>
    private static readonly Vector3[] Platforms =
    [
        new(-4.5f, 0.4f, 13f), new(-1.2f, 1.3f, 16f), new(2.5f, 2.2f, 19.5f), new(6.5f, 3.1f, 23f), new(11f, 4f, 26f),
    ];

    public static void Build()
    {
        var kit = new SceneryKit(new GameObject("Menu Backdrop").Transform, seed: 7);
        Ground(kit);
        Course(kit);
        Trees(kit);
        // Clouds low over the far right only: the title is written over the sky in the middle.
        var cloud = CloudPuffs.Material(Color.White);
        for (var i = 0; i < 3; i++)
        {
            CloudPuffs.Build(kit, new Vector3(kit.Between(30f, 45f), kit.Between(9f, 12f), kit.Between(60f, 75f)), 4f, 7f, cloud);
        }
    }

    private static void Ground(SceneryKit kit)
    {
        kit.Shape("Park", Mesh.Cube, new Vector3(0f, GroundTop - 0.5f, 30f), new Vector3(160f, 1f, 100f), new Material(Color.FromBytes(104, 178, 98), "Park grass") { CastsShadows = false });
        kit.Shape("Plaza", Mesh.Cylinder, new Vector3(0f, GroundTop + 0.01f, 1f), new Vector3(9f, 0.02f, 9f), new Material(Color.FromBytes(214, 200, 176), "Plaza paving"));
        kit.Shape("Plaza Edge", Mesh.Cylinder, new Vector3(0f, GroundTop + 0.005f, 1f), new Vector3(9.8f, 0.01f, 9.8f), new Material(Color.FromBytes(170, 150, 120), "Plaza edge"));
        kit.Shape("Pond", Mesh.Cube, new Vector3(10f, GroundTop + 0.02f, 52f), new Vector3(90f, 0.04f, 26f), SurfaceMaterials.Water(Color.FromBytes(70, 140, 215), "Menu pond"));
    }

    /// <summary>The platforms on their pillars, a start arch before the first and a flag on the last.</summary>
    private static void Course(SceneryKit kit)
    {
        var pillar = new Material(Color.FromBytes(236, 232, 240), "Course pillar");
        for (var i = 0; i < Platforms.Length; i++)
        {
            var top = Platforms[i];
            kit.Shape("Course Platform", Mesh.Cube, top, new Vector3(3f, 0.5f, 3f), new Material(PlatformColours[i % PlatformColours.Length], "Course platform"));
            var height = top.Y - GroundTop - 0.25f;
            if (height > 0.1f)
            {
                kit.Shape("Course Pillar", Mesh.Cube, new Vector3(top.X, GroundTop + (height / 2f), top.Z), new Vector3(0.6f, height, 0.6f), pillar);
            }
        }

        var arch = new Material(Color.FromBytes(235, 70, 80), "Start arch");
        var archFoot = new Vector3(-4.5f, GroundTop, 10.5f);
        kit.Shape("Arch Post", Mesh.Cube, archFoot + new Vector3(-1.8f, 1.1f, 0f), new Vector3(0.4f, 2.2f, 0.4f), arch);
        kit.Shape("Arch Post", Mesh.Cube, archFoot + new Vector3(1.8f, 1.1f, 0f), new Vector3(0.4f, 2.2f, 0.4f), arch);
        kit.Shape("Arch Beam", Mesh.Cube, archFoot + new Vector3(0f, 2.3f, 0f), new Vector3(4f, 0.45f, 0.4f), new Material(Color.FromBytes(255, 255, 255), "Start banner"));

        var last = Platforms[^1];
        kit.Shape("Flag Pole", Mesh.Cylinder, last + new Vector3(0.8f, 1.5f, 0.8f), new Vector3(0.12f, 1.25f, 0.12f), pillar);
        kit.Shape("Flag", Mesh.Cube, last + new Vector3(0.2f, 2.4f, 0.8f), new Vector3(1.1f, 0.7f, 0.05f), new Material(Color.FromBytes(255, 220, 60), "Flag"));
    }

    /// <summary>Round trees on the park, none on the left near the camera.</summary>
    private static void Trees(SceneryKit kit)
    {
        var bark = new Material(Color.FromBytes(140, 96, 60), "Tree trunk");
        var leaves = new Material(Color.FromBytes(62, 150, 80), "Tree leaves");
        var places = new[] { new Vector3(7f, 0f, 9f), new Vector3(12f, 0f, 15f), new Vector3(-1f, 0f, 27f), new Vector3(15f, 0f, 30f), new Vector3(-12f, 0f, 34f), new Vector3(22f, 0f, 22f) };
        for (var i = 0; i < places.Length; i++)
        {
            var foot = places[i] with { Y = GroundTop };
            var size = kit.Between(2.2f, 3.2f);
            kit.Shape("Tree Trunk", Mesh.Cylinder, foot + new Vector3(0f, size * 0.5f, 0f), new Vector3(0.45f, size * 0.5f, 0.45f), bark);
            kit.Shape("Tree Crown", Mesh.Sphere, foot + new Vector3(0f, size * 1.25f, 0f), new Vector3(size, size * 0.9f, size), leaves);
        }
    }
}
