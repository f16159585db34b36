namespace Game.Items.Galleries;

/// <summary>The price badge over an item stand; the level wires its ring to the stand's zone.</summary>
public sealed class ItemPreviewUI : PreviewBadge
{
    public void SetItem(ExtraItemData itemData, string cost) => Show(itemData.buyType, cost);
}
