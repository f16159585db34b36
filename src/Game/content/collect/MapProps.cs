using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Collect;

/// <summary>What a collect map's props are made of: shapes for looks and shapes a player bumps into, under the map's root.</summary>
internal sealed class MapProps(Transform root, int seed)
{
    public SceneryKit Kit { get; } = new(root, seed);

    public GameObject Shape(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material) => Kit.Shape(name, mesh, centre, size, material);

    /// <summary>A shape a player bumps into; <paramref name="colliderScale"/> fits the box to primitives taller than a unit.</summary>
    public GameObject Solid(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material, Vector3? colliderScale = null)
    {
        var shape = Kit.Shape(name, mesh, centre, size, material);
        ContentBlocks.SolidBox(shape, colliderScale ?? Vector3.One);
        return shape;
    }

    /// <summary>A point within <paramref name="reach"/> metres of <paramref name="centre"/> across the ground, drawn from the map's seed.</summary>
    public Vector3 Near(Vector3 centre, float reach) => centre + new Vector3(Kit.Between(-reach, reach), 0f, Kit.Between(-reach, reach));
}
