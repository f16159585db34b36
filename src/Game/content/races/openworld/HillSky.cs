using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// What lies round the hill and above it: green islands out on the lake fading into the haze,
/// and clouds. Laid out from a fixed seed, so every visit looks the same.
/// </summary>
internal sealed class HillSky
{
    private const int Islands = 9;
    private const int Clouds = 16;

    private readonly Transform root;
    private readonly Random random;
    private readonly Material island = new(Color.FromBytes(112, 176, 96), "Island");
    private readonly Material cloud = new(Color.FromBytes(255, 250, 246), "Cloud");

    public HillSky(Transform root, int seed)
    {
        this.root = root;
        random = new Random(seed);
    }

    public void Build()
    {
        for (var i = 0; i < Islands; i++)
        {
            var angle = (i + Between(-0.3f, 0.3f)) * MathF.Tau / Islands;
            var distance = Between(110f, 170f);
            var radius = Between(18f, 34f);
            var centre = new Vector3(MathF.Cos(angle) * distance, HillGround.LakeLevel, MathF.Sin(angle) * distance);
            TrackBlocks.Shape("Island", root, Mesh.Sphere, centre, new Vector3(radius * 2f, radius * Between(0.5f, 0.9f), radius * 2f), island);
        }

        for (var i = 0; i < Clouds; i++)
        {
            CloudAt(new Vector3(Between(-150f, 150f), Between(34f, 55f), Between(-150f, 150f)));
        }
    }

    private float Between(float min, float max) => min + ((float)random.NextDouble() * (max - min));

    private void CloudAt(Vector3 centre) => CloudPuffs.Build(root, random, centre, 6f, 12f, cloud);
}
