using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Obstacles;

/// <summary>The pieces the obstacles' looks are made of: anchors, primitive shapes, solid and trigger boxes.</summary>
internal static class ObstacleParts
{
    /// <summary>An empty object at <paramref name="position"/> in the world, under <paramref name="parent"/> when there is one.</summary>
    public static GameObject Anchor(string name, Transform? parent, Vector3 position)
    {
        var anchor = new GameObject(name);
        if (parent is not null)
        {
            anchor.Transform.SetParent(parent, worldPositionStays: false);
        }

        anchor.Transform.Position = position;
        return anchor;
    }

    /// <summary>A visible shape <paramref name="size"/> big (the primitive's own size times it) at a local position, with no collider.</summary>
    public static MeshRenderer Shape(string name, Transform parent, Mesh mesh, Vector3 localPosition, Vector3 size, Material material)
    {
        var shape = new GameObject(name);
        shape.Transform.SetParent(parent, worldPositionStays: false);
        shape.Transform.LocalPosition = localPosition;
        shape.Transform.LocalScale = size;
        shape.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static BoxCollider SolidBox(GameObject owner, Vector3 size, Vector3 center = default)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    public static BoxCollider TriggerBox(GameObject owner, Vector3 size, Vector3 center = default)
    {
        var box = SolidBox(owner, size, center);
        box.IsTrigger = true;
        return box;
    }

    public static SphereCollider TriggerSphere(GameObject owner, float radius)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return sphere;
    }

    /// <summary>A body that game code moves: it pushes and carries what it meets.</summary>
    public static Rigidbody Kinematic(GameObject owner)
    {
        var body = owner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>A surface drawn as is, unlit: glows and sparks.</summary>
    public static Material Glowing(Color color, string name)
    {
        var material = new Material(color, name);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }
}
