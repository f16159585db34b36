using System.Numerics;
using Engine.Core;
using Game.Items.Galleries;

namespace Game.Content.Galleries;

/// <summary>A skin stand: a low pedestal the character model stands on, the price badge over its head and the buy pad in front.</summary>
internal static class SkinStands
{
    private const float PedestalRadius = 1f;
    private const float PedestalHeight = 0.5f;
    private const float BadgeOverTop = 3.5f;

    public static SkinPreview Build(Transform parent, Vector3 localPosition, float yawDegrees)
    {
        var root = StandParts.Root("Skin stand", parent, localPosition, yawDegrees);
        var top = StandParts.Pedestal(root, PedestalRadius, PedestalHeight);
        StandParts.BuyPad(root);

        var badge = PriceBadges.Build<SkinPreviewUI>(top, BadgeOverTop);
        // The model point sits right under the stand's object, so using the stand up takes the model with it.
        var model = ContentBlocks.Child("Model", root.Transform, top.LocalPosition + top.Parent!.LocalPosition).AddComponent<BotSkinPreview>();
        model.previewUI = badge;
        var stand = root.AddComponent<SkinPreview>();
        stand.skinPreviewUI = badge;
        stand.botSkinPreview = model;
        stand.particleSystem = StandParts.Sparkles(top, Vector3.Zero, PedestalRadius * 1.1f);
        return stand;
    }
}
