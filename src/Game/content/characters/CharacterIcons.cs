using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>The pictures of skins, clothing pieces and extra items, drawn from their parts in the skeleton's rest pose when a screen first shows them.</summary>
internal sealed class CharacterIcons(ShapeMeshes meshes)
{
    private readonly IconPainter painter = new();

    /// <summary>A skin seen from the front.</summary>
    public Texture2D Skin(SkinEntry skin) => painter.PaintWhenShown(() => OnSkeleton(CharacterKit.PartsOf(skin), skin.Style), fromBehind: false);

    /// <summary>A clothing piece seen from the front, as the blocky body wears it.</summary>
    public Texture2D Clothing(ClothingDesign piece) => painter.PaintWhenShown(() => OnSkeleton(piece.Parts, RobloxBody.Instance), fromBehind: false);

    /// <summary>An extra item seen from behind, the side it shows on the wearer's back; the empty item gets an empty picture.</summary>
    public Texture2D Item(ItemDesign item)
    {
        if (item.IsEmpty)
        {
            return IconPainter.Nothing();
        }

        return painter.PaintWhenShown(() => Shapes(item), fromBehind: true);
    }

    private List<IconShape> Shapes(ItemDesign item)
    {
        var shapes = new List<IconShape>();
        foreach (var part in item.Parts)
        {
            if (meshes.Of(part.Shape) is { } mesh)
            {
                shapes.Add(new IconShape(mesh, Placement(part.Center + ItemDesign.BonePosition(part.Bone), part.Size, part), part.Color));
            }
        }

        return shapes;
    }

    private static Matrix4x4 Placement(Vector3 center, Vector3 size, PartSpec part) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(part.Rotation) * Matrix4x4.CreateTranslation(center);

    private List<IconShape> OnSkeleton(IEnumerable<PartSpec> parts, BodyStyle style)
    {
        var shapes = new List<IconShape>();
        foreach (var part in parts)
        {
            var segment = style.Segment(part.Bone);
            var mesh = meshes.Of(part.Shape) ?? meshes.Of(segment.Shape);
            if (mesh is null)
            {
                continue;
            }

            var center = CharacterSkeleton.RestPosition(part.Bone) + segment.PointAt(part.Center);
            shapes.Add(new IconShape(mesh, Placement(center, part.Size * segment.Size, part), part.Color));
        }

        return shapes;
    }
}
