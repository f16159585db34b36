using Game.Core;

namespace Game.Items.Galleries;

/// <summary>A scene module that puts one configured skin on a fixed stand when the scene starts.</summary>
public sealed class SkinPreviewWeapon : SceneModule
{
    public SkinPreview? skinPreview;

    public PlayerObject? playerObject;

    public override void OnInitialize() => skinPreview?.botSkinPreview?.Init(playerObject);
}
