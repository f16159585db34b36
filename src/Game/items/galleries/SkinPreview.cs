using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Items.Galleries;

/// <summary>One skin stand: its badge and glitter show while the player is near the gallery, and standing in its zone fills the badge's ring.</summary>
public sealed class SkinPreview : Behaviour, ITriggerHandler
{
    public SparkleEffect? particleSystem;

    public SkinPreviewUI? skinPreviewUI;

    public BotSkinPreview? botSkinPreview;

    public void OnPlayerNearbySet(bool isNearby)
    {
        skinPreviewUI?.OnPlayerNearbySet(isNearby);
        if (isNearby)
        {
            particleSystem?.Play();
        }
        else
        {
            particleSystem?.Stop();
        }
    }

    public void Init(PlayerObject? playerObject) => botSkinPreview?.Init(playerObject);

    public void Disable() => GameObject.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerBody.Tag))
        {
            skinPreviewUI?.OnTryingToBuy(true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerBody.Tag))
        {
            skinPreviewUI?.OnTryingToBuy(false);
        }
    }
}
