using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Player;

namespace Game.Content;

/// <summary>What levels, obstacles and galleries are put together from: empty anchors, visible shapes, solid and trigger boxes.</summary>
internal static class ContentBlocks
{
    /// <summary>An empty object at <paramref name="position"/> in the world, under <paramref name="parent"/> when there is one.</summary>
    public static GameObject Anchor(string name, Transform? parent, Vector3 position)
    {
        var anchor = Child(name, parent, Vector3.Zero);
        anchor.Transform.Position = position;
        return anchor;
    }

    /// <summary>An empty object at <paramref name="localPosition"/> in its parent's frame, under <paramref name="parent"/> when there is one.</summary>
    public static GameObject Child(string name, Transform? parent, Vector3 localPosition)
    {
        var child = new GameObject(name);
        if (parent is not null)
        {
            child.Transform.SetParent(parent, worldPositionStays: false);
        }

        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>A visible shape <paramref name="size"/> big (the primitive's own size times it) at a local position, with no collider.</summary>
    public static MeshRenderer Shape(string name, Transform parent, Mesh mesh, Vector3 localPosition, Vector3 size, Material material)
    {
        var shape = Child(name, parent, localPosition);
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

    /// <summary>
    /// Lets <paramref name="parts"/> fade as one prop, on <paramref name="owner"/> (whose collider
    /// the fader's ray meets), while they stand between the camera and the player; their renderers
    /// leave the static batches to be able to. The camera looks through such a prop instead of
    /// pulling in front of it.
    /// </summary>
    public static FadingObject Fading(GameObject owner, ReadOnlySpan<GameObject> parts)
    {
        owner.Layer = ViewLayers.SeeThrough;
        var fading = owner.AddComponent<FadingObject>();
        foreach (var part in parts)
        {
            var renderer = part.GetComponent<MeshRenderer>()!;
            renderer.IsStatic = false;
            fading.Renderers.Add(renderer);
        }

        return fading;
    }
}
