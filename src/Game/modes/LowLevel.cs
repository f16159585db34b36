/*
 * Routes trigger enter and stay contacts through one check, which reports the loss to the canvas,
 * then plays the fall sound and a puff at the collider's position.
 */
using Engine.Core;
using Engine.Physics;
using Game.Effects;
using Game.Player;
using Game.UI;

namespace Game.Modes;

/// <summary>The volume below the track: the player falling into it loses the attempt, once.</summary>
public sealed class LowLevel : Behaviour, ITriggerHandler
{
    public bool isTriggered;

    public void OnTriggerEnter(Collider other) => Catch(other);

    public void OnTriggerStay(Collider other) => Catch(other);

    private void Catch(Collider other)
    {
        // Stay contacts repeat while the player is inside, so without the flag each would report
        // another loss.
        if (isTriggered || !other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        GameCanvas.instance?.OnLose(0f);
        AudioController.instance?.OnFall();
        Bursts.Play(EffectLooks.FallPuff, other.Transform.Position);
        // Set even when no canvas exists; this class never clears it.
        isTriggered = true;
    }
}
