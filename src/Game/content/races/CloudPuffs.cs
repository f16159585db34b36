using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>A cloud for a race's sky: a few squashed puffs in a row, drawn with the level's static geometry.</summary>
internal static class CloudPuffs
{
    /// <summary>A cloud's material: <paramref name="color"/> lit softly all round, so a cloud seen from below stays white.</summary>
    public static Material Material(Color color)
    {
        var material = new Material(color, "Cloud");
        material.EnableKeyword(Engine.Rendering.Material.SoftLitKeyword);
        return material;
    }

    /// <summary>Three to five puffs <paramref name="minSize"/> to <paramref name="maxSize"/> metres across round <paramref name="centre"/>, as <paramref name="kit"/> lays them.</summary>
    public static void Build(SceneryKit kit, Vector3 centre, float minSize, float maxSize, Material material)
    {
        var puffs = 3 + kit.Below(3);
        for (var i = 0; i < puffs; i++)
        {
            var size = kit.Between(minSize, maxSize);
            var offset = new Vector3((i - (puffs / 2f)) * size * 0.7f, kit.Between(-1f, 1.5f), kit.Between(-2f, 2f));
            kit.Shape("Cloud", Mesh.Sphere, centre + offset, new Vector3(size, size * 0.6f, size * 0.8f), material);
        }
    }
}
