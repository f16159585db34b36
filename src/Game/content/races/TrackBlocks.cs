using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Obstacles;

namespace Game.Content.Races;

/// <summary>The boxes a track is built of: level geometry drawn in merged chunks, with or without a collider.</summary>
internal static class TrackBlocks
{
    /// <summary>A box <paramref name="size"/> big centred at <paramref name="centre"/> in the world; solid unless <paramref name="solid"/> is false.</summary>
    public static GameObject Box(string name, Transform parent, Vector3 centre, Vector3 size, Material material, bool solid = true)
    {
        var box = Shape(name, parent, Mesh.Cube, centre, size, material);
        if (solid)
        {
            box.AddComponent<BoxCollider>();
        }

        return box;
    }

    /// <summary>A shape of <paramref name="mesh"/> scaled to <paramref name="size"/>, for looks only; a textured cube tiles its texture by its size.</summary>
    public static GameObject Shape(string name, Transform parent, Mesh mesh, Vector3 centre, Vector3 size, Material material)
    {
        var shape = new GameObject(name);
        shape.Transform.SetParent(parent, worldPositionStays: false);
        shape.Transform.Position = centre;
        shape.Transform.LocalScale = size;
        shape.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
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
        var trigger = new GameObject(name);
        trigger.Transform.SetParent(parent, worldPositionStays: false);
        trigger.Transform.Position = centre;
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return trigger;
    }

    /// <summary>An empty object marking a spot.</summary>
    public static Transform Anchor(string name, Transform parent, Vector3 position)
    {
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(parent, worldPositionStays: false);
        anchor.Transform.Position = position;
        return anchor.Transform;
    }
}
