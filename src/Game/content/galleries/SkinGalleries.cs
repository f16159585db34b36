using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Items.Galleries;
using Game.Obstacles;

namespace Game.Content.Galleries;

/// <summary>
/// Skin galleries ready to place: the piece the track generator lays between two pieces of a
/// generated race, and a free-standing row of stands for an open level.
/// </summary>
public static class SkinGalleries
{
    public const string TemplateName = "Skin Gallery";
    public const float TrackWidth = 11f;

    private const float Entrance = 3f;
    private const float Exit = 2f;
    private const float StandInset = 1.9f;

    /// <summary>
    /// The gallery the track generator lays between pieces: an <see cref="TrackWidth"/> m wide floor
    /// running along its +Z, stands facing the way through from both sides, filled as the player
    /// walks in. <see cref="SkinGalleryController.StartPoint"/> and
    /// <see cref="SkinGalleryController.EndPoint"/> (with the end cap under it) lie on the floor's
    /// middle line, <paramref name="snapInset"/> metres past its near and its far edge: for pieces
    /// whose snap point is the middle of the next piece's first pad, that is half the pad's length,
    /// so the floor meets the course before it and the pad after it edge to edge.
    /// </summary>
    public static Template TrackTemplate(int standCount = 6, float snapInset = 0f) =>
        new(TemplateName, root => BuildTrackGallery(root, Math.Max(1, standCount), Math.Max(0f, snapInset)));

    /// <summary>
    /// A row of <paramref name="standCount"/> stands on a floor at <paramref name="position"/>, facing
    /// <paramref name="yawDegrees"/>: the stands stand along the floor's back edge, and the player walks
    /// up to their pads from the front. Filled when the player first comes within a few metres.
    /// </summary>
    public static SkinGalleryController Place(Transform? parent, Vector3 position, float yawDegrees, int standCount, bool isUnique = false)
    {
        var root = StandParts.Placed(isUnique ? "Unique Skin Gallery" : TemplateName, parent, position, yawDegrees);
        var count = Math.Max(1, standCount);
        var zone = GalleryGrounds.RowFloor(root.Transform, count);
        var gallery = root.AddComponent<SkinGalleryController>();
        gallery.isUnique = isUnique;
        for (var i = 0; i < count; i++)
        {
            gallery.allSkins.Add(SkinStands.Build(root.Transform, GalleryGrounds.RowStand(i, count), 0f));
        }

        ContentBlocks.TriggerBox(root, zone.Size, zone.Centre);
        GalleryGrounds.FillZone(root.Transform, zone).skinGalleryController = gallery;
        return gallery;
    }

    private static void BuildTrackGallery(GameObject root, int standCount, float snapInset)
    {
        // The stands begin past the start point, where a player sent back to this stage stands: they
        // lie ahead of the player, not beside the camera, and the gate stands just before them.
        var lead = Entrance + snapInset;
        var perSide = (standCount + 1) / 2;
        var length = lead + GalleryGrounds.RowLength(perSide) + Exit;
        GalleryGrounds.Slab(root.Transform, new Vector3(0f, 0f, length / 2f), new Vector2(TrackWidth, length));
        GalleryGrounds.Entrance(root.Transform, new Vector3(0f, 0f, lead - 0.6f), TrackWidth - 1f);

        var gallery = root.AddComponent<SkinGalleryController>();
        gallery.startPoint = ContentBlocks.Child("Start", root.Transform, new Vector3(0f, 0f, snapInset)).Transform;
        gallery.endPoint = ContentBlocks.Child("End", root.Transform, new Vector3(0f, 0f, length + snapInset)).Transform;
        var cap = ContentBlocks.Child(MapGenerationPlaymode.EndCapName, gallery.endPoint, Vector3.Zero);
        ContentBlocks.SolidBox(cap, new Vector3(TrackWidth, 0.8f, 0.4f), new Vector3(0f, 0.4f, -0.2f));
        ContentBlocks.Shape("Cap", cap.Transform, Mesh.Cube, new Vector3(0f, 0.4f, -0.2f), new Vector3(TrackWidth, 0.8f, 0.4f), new Material(Color.FromBytes(232, 120, 92), "Gallery cap"));

        var side = (TrackWidth / 2f) - StandInset;
        for (var i = 0; i < standCount; i++)
        {
            var isLeft = i % 2 == 0;
            var z = lead + ((i / 2) + 0.5f) * StandParts.Spacing;
            gallery.allSkins.Add(SkinStands.Build(root.Transform, new Vector3(isLeft ? -side : side, 0f, z), isLeft ? 90f : -90f));
        }

        ContentBlocks.TriggerBox(root, new Vector3(TrackWidth, GalleryGrounds.ZoneHeight, length), new Vector3(0f, GalleryGrounds.ZoneHeight / 2f, length / 2f));
        StandParts.TriggerWith<GalleryUpdater>("Fill zone", root.Transform, new Vector3(0f, GalleryGrounds.ZoneHeight / 2f, lead / 2f), new Vector3(TrackWidth, GalleryGrounds.ZoneHeight, lead)).skinGalleryController = gallery;
    }
}
