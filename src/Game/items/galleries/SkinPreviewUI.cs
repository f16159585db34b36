namespace Game.Items.Galleries;

/// <summary>The price badge over a skin stand.</summary>
public sealed class SkinPreviewUI : PreviewBadge
{
    public void SetSkin(PlayerObject skin, string cost) => Show(skin.buyType, cost);
}
