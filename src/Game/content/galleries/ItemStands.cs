using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Items.Galleries;
using Game.Obstacles;
using Game.Player;

namespace Game.Content.Galleries;

/// <summary>An item stand: a column with the item turning slowly over it, over twice its worn size, the badge above and the buy pad in front.</summary>
internal static class ItemStands
{
    private const float ColumnRadius = 0.55f;
    private const float ColumnHeight = 1f;
    private const float ItemHeight = 0.9f;
    private const float ItemScale = 2.6f;
    private const float BadgeOverTop = 2.7f;

    public static ItemPreview Build(Transform parent, Vector3 localPosition, float yawDegrees)
    {
        var root = StandParts.Root("Item stand", parent, localPosition, yawDegrees);
        var top = StandParts.Pedestal(root, ColumnRadius, ColumnHeight);
        StandParts.BuyPad(root);

        var mount = ContentBlocks.Child("Item", top, new Vector3(0f, ItemHeight, 0f));
        mount.Transform.LocalScale = new Vector3(ItemScale);
        var turn = mount.AddComponent<Rotator>();
        turn.yForceDirection = 1f;

        // An item's model is drawn by the character it is worn on; on a stand the mount draws it.
        mount.AddComponent<DynamicMeshRenderer>().SharedMaterial = new Material(Color.White, "Item on show");
        mount.AddComponent<CharacterMesh>();

        var badge = PriceBadges.Build<ItemPreviewUI>(top, BadgeOverTop);
        var stand = root.AddComponent<ItemPreview>();
        stand.itemPreviewUI = badge;
        stand.itemPreviewTransform = mount.Transform;
        stand.particleSystem = StandParts.Sparkles(top, new Vector3(0f, ItemHeight - 0.6f, 0f), ColumnRadius * 1.6f);

        // Item badges are not wired in code: the stand's zone fills the ring while the player is on the pad.
        var pad = root.AddComponent<PlayerRangeCheck>();
        pad.onEnter = () => badge.OnTryingToBuy(true);
        pad.onExit = () => badge.OnTryingToBuy(false);
        return stand;
    }
}
