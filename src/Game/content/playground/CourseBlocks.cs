using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Playground;

/// <summary>Coloured blocks for the developer scene: solid and static unless asked otherwise.</summary>
internal static class CourseBlocks
{
    public static MeshRenderer Solid(Transform parent, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Block(parent, centre, size, color, rotation, isStatic: true);

    /// <summary>A block that may move or change: drawn on its own, with no collider.</summary>
    public static MeshRenderer Prop(Transform parent, Vector3 centre, Vector3 size, Color color) =>
        Block(parent, centre, size, color, rotation: null, isStatic: false);

    private static MeshRenderer Block(Transform parent, Vector3 centre, Vector3 size, Color color, Quaternion? rotation, bool isStatic)
    {
        var renderer = ContentBlocks.Shape("Block", parent, Mesh.Cube, centre, size, new Material(color, "Block"));
        renderer.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        renderer.IsStatic = isStatic;
        if (isStatic)
        {
            ContentBlocks.SolidBox(renderer.GameObject, Vector3.One);
        }

        return renderer;
    }
}
