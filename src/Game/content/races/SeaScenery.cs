using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>
/// The world around a track that floats over the sea: water to the horizon, sandy islands with
/// hills and palm trees either side of the track, and clouds drifting above. Laid out from a
/// fixed seed, so every visit looks the same.
/// </summary>
internal sealed class SeaScenery
{
    private const float SeaLevel = -34f;
    private const int Islands = 14;
    private const int Clouds = 18;

    private static readonly Color Water = Color.FromBytes(48, 150, 225);
    private static readonly Color Sand = Color.FromBytes(245, 222, 160);
    private static readonly Color Grass = Color.FromBytes(104, 200, 96);
    private static readonly Color Bark = Color.FromBytes(150, 100, 60);
    private static readonly Color Leaves = Color.FromBytes(60, 170, 80);
    private static readonly Color Cloud = Color.FromBytes(255, 255, 255);

    private readonly Transform root = new GameObject("Scenery").Transform;
    private readonly Random random;
    private readonly Material water = new(Water, "Sea");
    private readonly Material sand = new(Sand, "Sand");
    private readonly Material grass = new(Grass, "Hill");
    private readonly Material bark = new(Bark, "Palm trunk");
    private readonly Material leaves = new(Leaves, "Palm leaves");
    private readonly Material cloud = new(Cloud, "Cloud");

    private SeaScenery(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>Lays the scenery around a track running along +Z from 0 to <paramref name="trackLength"/>.</summary>
    public static void Build(float trackLength, int seed)
    {
        var scenery = new SeaScenery(seed);
        scenery.Sea(trackLength);
        for (var i = 0; i < Islands; i++)
        {
            var side = (i & 1) == 0 ? -1f : 1f;
            scenery.Island(new Vector3(side * scenery.Between(45f, 110f), SeaLevel, scenery.Between(-40f, trackLength + 60f)));
        }

        for (var i = 0; i < Clouds; i++)
        {
            scenery.CloudAt(new Vector3(scenery.Between(-120f, 120f), scenery.Between(22f, 42f), scenery.Between(-30f, trackLength + 80f)));
        }
    }

    private float Between(float min, float max) => min + ((float)random.NextDouble() * (max - min));

    private void Sea(float trackLength)
    {
        var length = trackLength + 600f;
        TrackBlocks.Shape("Sea", root, Mesh.Cube, new Vector3(0f, SeaLevel - 0.5f, trackLength / 2f), new Vector3(700f, 1f, length), water);
    }

    private void Island(Vector3 shore)
    {
        var radius = Between(9f, 18f);
        TrackBlocks.Shape("Island", root, Mesh.Cylinder, shore + new Vector3(0f, 0.4f, 0f), new Vector3(radius * 2f, 0.8f, radius * 2f), sand);
        var hill = radius * Between(0.8f, 1.2f);
        TrackBlocks.Shape("Hill", root, Mesh.Sphere, shore + new Vector3(Between(-2f, 2f), 0.8f, Between(-2f, 2f)), new Vector3(hill, hill * Between(0.5f, 0.9f), hill), grass);
        var palms = 1 + random.Next(3);
        for (var i = 0; i < palms; i++)
        {
            var angle = Between(0f, MathF.Tau);
            Palm(shore + new Vector3(MathF.Cos(angle) * radius * 0.75f, 0.8f, MathF.Sin(angle) * radius * 0.75f));
        }
    }

    private void Palm(Vector3 foot)
    {
        var height = Between(5f, 8f);
        TrackBlocks.Shape("Trunk", root, Mesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height / 2f, 0.6f), bark);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3f;
            var leaf = TrackBlocks.Shape("Leaf", root, Mesh.Sphere, foot + new Vector3(MathF.Cos(angle) * 1.4f, height, MathF.Sin(angle) * 1.4f), new Vector3(3.6f, 0.5f, 1.6f), leaves);
            leaf.Transform.Rotation = Euler.ToQuaternion(0f, -angle * 180f / MathF.PI, 12f);
        }
    }

    private void CloudAt(Vector3 centre) => CloudPuffs.Build(root, random, centre, 5f, 10f, cloud);
}
