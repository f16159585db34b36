using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Monetisation;

/// <summary>
/// The ad trigger at the end of a stage. While the player stands in it the ads policy runs its idle
/// wait; the first entry also ends the stage, which is when the modes ask for the checkpoint ad.
/// </summary>
public sealed class AdOnCheckpoint : Behaviour, ITriggerHandler
{
    /// <summary>The end-of-stage event of the map piece this trigger belongs to; the map piece wires it.</summary>
    public Action? onEndOffset;

    public bool isTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        AdsController.Instance.PlayerCheckpointInit();
        if (!isTriggered)
        {
            isTriggered = true;
            onEndOffset?.Invoke();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerBody.Tag))
        {
            AdsController.Instance.PlayerCheckpointExit();
        }
    }
}
