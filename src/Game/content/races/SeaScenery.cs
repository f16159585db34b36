/*
 * Lays the sea, islands and clouds around a finished track, in one pass from Build. Build makes a
 * private instance that holds the kit and one material per kind of surface, then drops it once the
 * shapes exist. Every position and size is drawn from the kit's one seeded random sequence, so
 * adding, removing or reordering a draw changes everything laid after it, even with the same seed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Races;

/// <summary>
/// The world around a track that floats over the sea: water to the horizon, sandy islands with
/// hills and palm trees either side of the track, and clouds drifting above. Laid out from a
/// fixed seed, so every visit looks the same.
/// </summary>
internal sealed class SeaScenery
{
    /// <summary>
    /// Tracks start at height zero, so the water's top lies 34 m below the start.
    /// </summary>
    private const float SeaLevel = -34f;
    private const int Islands = 14;
    private const int Clouds = 18;

    private static readonly Color Water = Color.FromBytes(48, 150, 225);
    private static readonly Color Sand = Color.FromBytes(245, 222, 160);
    private static readonly Color Grass = Color.FromBytes(104, 200, 96);
    private static readonly Color Bark = Color.FromBytes(150, 100, 60);
    private static readonly Color Leaves = Color.FromBytes(60, 170, 80);
    private static readonly Color Cloud = Color.FromBytes(255, 255, 255);

    private readonly SceneryKit kit;
    private readonly Material water = SurfaceMaterials.Water(Water, "Sea");
    private readonly Material sand = new(Sand, "Sand");
    private readonly Material grass = new(Grass, "Hill");
    private readonly Material bark = new(Bark, "Palm trunk");
    private readonly Material leaves = new(Leaves, "Palm leaves");
    private readonly Material cloud = CloudPuffs.Material(Cloud);

    private SeaScenery(int seed)
    {
        kit = new SceneryKit(seed);
    }

    /// <summary>Lays the scenery around a track running along +Z from 0 to <paramref name="trackLength"/>.</summary>
    public static void Build(float trackLength, int seed)
    {
        var scenery = new SeaScenery(seed);
        var kit = scenery.kit;
        kit.Ground("Sea", SeaLevel, 700f, trackLength, scenery.water);
        for (var i = 0; i < Islands; i++)
        {
            // Sides alternate, giving seven islands each. With a centre at least 45 m out and a
            // radius of at most 18 m, no shore comes nearer than 27 m to the line x = 0.
            scenery.Island(new Vector3(SceneryKit.Side(i) * kit.Between(45f, 110f), SeaLevel, kit.Between(-40f, trackLength + 60f)));
        }

        for (var i = 0; i < Clouds; i++)
        {
            CloudPuffs.Build(kit, new Vector3(kit.Between(-120f, 120f), kit.Between(22f, 42f), kit.Between(-30f, trackLength + 80f)), 5f, 10f, scenery.cloud);
        }
    }

    private void Island(Vector3 shore)
    {
        var radius = kit.Between(9f, 18f);
        kit.Shape("Island", Mesh.Cylinder, shore + new Vector3(0f, 0.4f, 0f), new Vector3(radius * 2f, 0.8f, radius * 2f), sand);
        var hill = radius * kit.Between(0.8f, 1.2f);
        kit.Shape("Hill", Mesh.Sphere, shore + new Vector3(kit.Between(-2f, 2f), 0.8f, kit.Between(-2f, 2f)), new Vector3(hill, hill * kit.Between(0.5f, 0.9f), hill), grass);
        // Below(3) gives 0 to 2, so an island has one to three palms.
        var palms = 1 + kit.Below(3);
        for (var i = 0; i < palms; i++)
        {
            var angle = kit.Between(0f, MathF.Tau);
            // Three quarters of the radius keeps the trunk on the sand: on a 12 m island it stands
            // 9 m from the centre.
            Palm(shore + new Vector3(MathF.Cos(angle) * radius * 0.75f, 0.8f, MathF.Sin(angle) * radius * 0.75f));
        }
    }

    private void Palm(Vector3 foot)
    {
        var height = kit.Between(5f, 8f);
        kit.Shape("Trunk", Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height / 2f, 0.6f), bark);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3f;
            var leaf = kit.Shape("Leaf", Mesh.Sphere, foot + new Vector3(MathF.Cos(angle) * 1.4f, height, MathF.Sin(angle) * 1.4f), new Vector3(3.6f, 0.5f, 1.6f), leaves);
            // The yaw is negated because a positive one turns +X towards -Z, while the offset's
            // angle runs from +X towards +Z; this way each leaf's long side points out from the
            // trunk.
            leaf.Transform.Rotation = Euler.ToQuaternion(0f, -angle * 180f / MathF.PI, 12f);
        }
    }
}
