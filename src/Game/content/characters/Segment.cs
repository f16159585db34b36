using System.Numerics;
using Engine.Core;
using Game.Player;

namespace Game.Content.Characters;

/// <summary>A body style's stretch of body on one bone: a box in the bone's space and the body's shape there.</summary>
internal readonly record struct Segment(Vector3 Center, Vector3 Size, PartShape Shape)
{
    public Segment Mirrored() => this with { Center = Center with { X = -Center.X } };

    /// <summary>Where a point given as fractions of the box (±0.5 on its faces) lies in the bone's space.</summary>
    public Vector3 PointAt(Vector3 fraction) => Center + (fraction * Size);

    /// <summary>The fractions of the box that a box in the bone's space covers.</summary>
    public (Vector3 Center, Vector3 Size) FractionsOf(Vector3 center, Vector3 size) => ((center - Center) / Size, size / Size);

    public void AddTo(GameObject bone, ShapeMeshes meshes)
    {
        var segment = bone.AddComponent<BoneSegment>();
        segment.Center = Center;
        segment.Size = Size;
        segment.Shape = meshes.Of(Shape);
    }
}
