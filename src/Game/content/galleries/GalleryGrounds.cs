using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Items.Galleries;

namespace Game.Content.Galleries;

/// <summary>The ground and frame of a gallery: its floor slab, the posts at its entrance and where each stand of a row goes.</summary>
internal static class GalleryGrounds
{
    public const float SlabThickness = 0.5f;

    /// <summary>How far a free-standing gallery's floor rises over the ground it is placed on: a step, not a wall.</summary>
    public const float FloorRise = 0.15f;

    public const float ZoneHeight = 4f;

    private const float PostHeight = 3.6f;
    private const float RowBehind = 3f;
    private const float RowFront = 6f;
    private const float FillMargin = 15f;

    private static readonly Color Floor = Color.FromBytes(250, 214, 150);
    private static readonly Color Border = Color.FromBytes(232, 120, 92);
    private static readonly Color Post = Color.FromBytes(120, 96, 210);

    /// <summary>A solid slab <paramref name="size"/> wide and long whose top is centred on <paramref name="centre"/>.</summary>
    public static void Slab(Transform parent, Vector3 centre, Vector2 size)
    {
        var slab = ContentBlocks.Child("Floor", parent, centre - new Vector3(0f, SlabThickness / 2f, 0f));
        ContentBlocks.Shape("Border", slab.Transform, Mesh.Cube, Vector3.Zero, new Vector3(size.X, SlabThickness, size.Y), new Material(Border, "Gallery border"));
        ContentBlocks.Shape("Top", slab.Transform, Mesh.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(size.X - 0.6f, SlabThickness, size.Y - 0.6f), new Material(Floor, "Gallery floor"));
        ContentBlocks.SolidBox(slab, new Vector3(size.X, SlabThickness, size.Y));
    }

    /// <summary>Two posts and a beam across the gallery's way in, <paramref name="width"/> apart.</summary>
    public static void Entrance(Transform parent, Vector3 centre, float width)
    {
        var material = new Material(Post, "Gallery post");
        var gate = ContentBlocks.Child("Entrance", parent, centre);
        for (var side = -1; side <= 1; side += 2)
        {
            var post = ContentBlocks.Child("Post", gate.Transform, new Vector3(side * width / 2f, 0f, 0f));
            ContentBlocks.Shape("Pillar", post.Transform, Mesh.Cube, new Vector3(0f, PostHeight / 2f, 0f), new Vector3(0.5f, PostHeight, 0.5f), material);
            ContentBlocks.SolidBox(post, new Vector3(0.5f, PostHeight, 0.5f), new Vector3(0f, PostHeight / 2f, 0f));
        }

        ContentBlocks.Shape("Beam", gate.Transform, Mesh.Cube, new Vector3(0f, PostHeight, 0f), new Vector3(width + 0.5f, 0.45f, 0.6f), material);
    }

    /// <summary>Where stand <paramref name="index"/> of a row of <paramref name="count"/> goes along the row, the row centred on 0.</summary>
    public static float AlongRow(int index, int count) => (index - ((count - 1) / 2f)) * StandParts.Spacing;

    /// <summary>Where stand <paramref name="index"/> of a free-standing row of <paramref name="count"/> stands, facing the row's +Z.</summary>
    public static Vector3 RowStand(int index, int count) => new(AlongRow(index, count), FloorRise, 0f);

    /// <summary>
    /// The raised floor of a free-standing row of <paramref name="count"/> stands, reaching from
    /// behind them to a walk-up area in front; returns the gallery's zone over it.
    /// </summary>
    public static (Vector3 Centre, Vector3 Size) RowFloor(Transform root, int count)
    {
        var size = new Vector2(RowLength(count) + 1f, RowBehind + RowFront);
        var centre = new Vector3(0f, FloorRise, (RowFront - RowBehind) / 2f);
        Slab(root, centre, size);
        return (centre with { Y = ZoneHeight / 2f }, new Vector3(size.X, ZoneHeight, size.Y));
    }

    /// <summary>The zone a few metres around a gallery's own where the player's coming fills the gallery.</summary>
    public static GalleryUpdater FillZone(Transform root, (Vector3 Centre, Vector3 Size) galleryZone) =>
        StandParts.TriggerWith<GalleryUpdater>("Fill zone", root, galleryZone.Centre, galleryZone.Size + new Vector3(FillMargin * 2f, 0f, FillMargin * 2f));

    /// <summary>How long a row of <paramref name="count"/> stands is.</summary>
    public static float RowLength(int count) => count * StandParts.Spacing;
}
