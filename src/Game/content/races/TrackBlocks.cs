using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;

namespace Game.Content.Races;

/// <summary>The boxes a track is built of, placed in world positions: level geometry drawn in merged chunks, with or without a collider.</summary>
internal static class TrackBlocks
{
    /// <summary>A box <paramref name="size"/> big centred at <paramref name="centre"/> in the world; solid unless <paramref name="solid"/> is false.</summary>
    public static GameObject Box(string name, Transform parent, Vector3 centre, Vector3 size, Material material, bool solid = true)
    {
        var box = Shape(name, parent, Mesh.Cube, centre, size, material);
        if (solid)
        {
            ContentBlocks.SolidBox(box, Vector3.One);
        }

        return box;
    }

    /// <summary>A static shape of <paramref name="mesh"/> scaled to <paramref name="size"/>, for looks only; a textured cube tiles its texture by its size.</summary>
    public static GameObject Shape(string name, Transform parent, Mesh mesh, Vector3 centre, Vector3 size, Material material)
    {
        var renderer = ContentBlocks.Shape(name, parent, mesh, Vector3.Zero, size, material);
        var shape = renderer.GameObject;
        shape.Transform.Position = centre;
        renderer.IsStatic = true;
        if (mesh == Mesh.Cube && material.MainTexture is not null)
        {
            shape.AddComponent<ReCalcCubeTexture>();
        }

        return shape;
    }

    /// <summary>An invisible box trigger centred at <paramref name="centre"/>.</summary>
    public static GameObject Trigger(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var trigger = ContentBlocks.Anchor(name, parent, centre);
        ContentBlocks.TriggerBox(trigger, size);
        return trigger;
    }
}
