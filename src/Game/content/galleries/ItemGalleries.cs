using System.Numerics;
using Engine.Core;
using Game.Items.Galleries;

namespace Game.Content.Galleries;

/// <summary>An item gallery ready to place in an open level: a row of wing and backpack stands on a floor, shown while the player is near it.</summary>
public static class ItemGalleries
{
    public const string Name = "Item Gallery";

    /// <summary>
    /// <paramref name="standCount"/> item stands in a row on a floor at <paramref name="position"/>,
    /// facing <paramref name="yawDegrees"/> (the player walks up to the pads from the front), filled
    /// when the player first comes within a few metres; with <paramref name="isRepeating"/> a short
    /// stock of items fills every stand.
    /// </summary>
    public static ItemGalleryController Place(Transform? parent, Vector3 position, float yawDegrees, int standCount, bool isRepeating = true)
    {
        var root = StandParts.Placed(Name, parent, position, yawDegrees);
        var count = Math.Max(1, standCount);
        var zone = GalleryGrounds.RowFloor(root.Transform, count);
        var gallery = root.AddComponent<ItemGalleryController>();
        gallery.isRepeating = isRepeating;
        for (var i = 0; i < count; i++)
        {
            gallery.previews.Add(ItemStands.Build(root.Transform, GalleryGrounds.RowStand(i, count), 0f));
        }

        StandParts.Zone("Show zone", root.Transform, zone.Centre, zone.Size, () => gallery.SetPreviewsShow(true), () => gallery.SetPreviewsShow(false));
        GalleryGrounds.FillZone(root.Transform, zone).itemGalleryController = gallery;
        return gallery;
    }
}
