using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>A cloud for a race's sky: a few squashed puffs in a row, drawn with the level's static geometry.</summary>
internal static class CloudPuffs
{
    /// <summary>Three to five puffs <paramref name="minSize"/> to <paramref name="maxSize"/> metres across round <paramref name="centre"/>, as <paramref name="random"/> lays them.</summary>
    public static void Build(Transform parent, Random random, Vector3 centre, float minSize, float maxSize, Material material)
    {
        var puffs = 3 + random.Next(3);
        for (var i = 0; i < puffs; i++)
        {
            var size = Between(random, minSize, maxSize);
            var offset = new Vector3((i - (puffs / 2f)) * size * 0.7f, Between(random, -1f, 1.5f), Between(random, -2f, 2f));
            TrackBlocks.Shape("Cloud", parent, Mesh.Sphere, centre + offset, new Vector3(size, size * 0.6f, size * 0.8f), material);
        }
    }

    private static float Between(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
