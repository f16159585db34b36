/*
 * Assembles a badge for either kind of stand as one tree: a holder in the world with the canvas
 * and the badge component, an anchor rect, and a face carrying everything visible. Build makes the
 * tree from the top down, lets Ring and PriceTab add their parts to the face, then hands the
 * pieces to the badge's fields. The face starts fully transparent, so nothing shows until its
 * group's alpha is raised.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Items.Galleries;
using Game.UI;

namespace Game.Content.Galleries;

/// <summary>
/// The look of a stand's floating badge: a dark disc with the way to pay on it inside a ring of
/// dots that light green as the player stays on the stand, and the price on a tab below.
/// </summary>
internal static class PriceBadges
{
    public const int SortOrder = 1;

    private const float RingSize = 220f;
    /// <summary>
    /// The dots' outer edge fits the badge's square exactly: 98 + 24 / 2 = 110, half of RingSize.
    /// Change these three sizes together.
    /// </summary>
    private const float RingRadius = 98f;
    private const float DotSize = 24f;
    private const int DotCount = 24;
    private const float WorldHeight = 1.7f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Disc = Color.FromBytes(14, 18, 44, 200);

    /// <summary>A badge <paramref name="height"/> metres over <paramref name="parent"/>.</summary>
    public static TBadge Build<TBadge>(Transform parent, float height)
        where TBadge : PreviewBadge, new()
    {
        var holder = ContentBlocks.Child("Badge", parent, new Vector3(0f, height, 0f));

        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var anchor = UiRect.Create("Anchor", canvas.Transform);
        // Both anchors sit on one corner, so SizeDelta is the full size, and the central pivot
        // makes the anchor's position the middle of the badge.
        anchor.SetAnchors(Vector2.Zero, Vector2.Zero);
        anchor.Pivot = Centre;
        anchor.SizeDelta = new Vector2(RingSize);

        var face = UiRect.Create("Face", anchor.Transform);
        face.Stretch();
        var group = face.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // A badge floats over the view, so it must not catch clicks or drags.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // The disc is 98 * 1.72 = 168.56 wide, a radius of about 84, and so ends just inside the
        // dots, whose inner edge is at 86.
        Graphic(UiFactory.Panel("Disc", face.Transform, Centre, Vector2.Zero, new Vector2(RingRadius * 1.72f), Disc, RingRadius));
        var icon = Graphic(UiFactory.Panel("Icon", face.Transform, Centre, Vector2.Zero, new Vector2(104f), Color.White, 0f));
        icon.PreserveAspect = true;

        var badge = holder.AddComponent<TBadge>();
        badge.canvas = canvas;
        badge.screenAnchor = anchor;
        badge.worldHeight = WorldHeight;
        badge.canvasGroup = group;
        badge.image = icon;
        // Loads the icons by path, so BadgeIcons.Register has to run before a stand is built.
        badge.iconsList = BadgeIcons.PerBuyType();
        badge.slider = Ring(face.Transform);
        badge.label = PriceTab(face.Transform);
        return badge;
    }

    private static Image Graphic(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    private static ProgressRing Ring(Transform face)
    {
        var ring = face.GameObject.AddComponent<ProgressRing>();
        ring.filledColor = Palette.Go;
        ring.emptyColor = new Color(1f, 1f, 1f, 0.3f);
        for (var i = 0; i < DotCount; i++)
        {
            // Dots are 15 degrees apart and join the list clockwise from the top: dot 0 is at (0,
            // -98) and dot 6 at (98, 0), with y growing downwards.
            var angle = i * MathF.Tau / DotCount;
            var position = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * RingRadius;
            ring.segments.Add(Graphic(UiFactory.Panel("Dot", face, Centre, position, new Vector2(DotSize), Color.White, DotSize / 2f)));
        }

        ring.Value = 0f;
        return ring;
    }

    /// <summary>The price on a dark tab hanging under the ring; hiding the label hides the tab.</summary>
    private static Label PriceTab(Transform face)
    {
        // The tab's centre is 110 + 28 = 138 below the middle; at 64 high its top edge is at 106,
        // tucked 4 units into the ring's square.
        var tab = Graphic(UiFactory.Panel("Price", face, Centre, new Vector2(0f, (RingSize / 2f) + 28f), new Vector2(170f, 64f), Disc, 32f));
        tab.OutlineColor = Palette.Coin;
        tab.OutlineWidth = 3f;
        var label = tab.GameObject.AddComponent<Label>();
        label.FontSize = 46f;
        label.Bold = true;
        label.Color = Palette.Coin;
        label.RaycastTarget = false;
        return label;
    }
}
