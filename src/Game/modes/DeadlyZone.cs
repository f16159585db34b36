using Engine.Core;
using Engine.Physics;
using Game.Bots;
using Game.Player;

namespace Game.Modes;

/// <summary>The trigger of a hazard: it kills the player once, and every bot that walks in.</summary>
public sealed class DeadlyZone : Behaviour, ITriggerHandler
{
    /// <summary>The player can still die here.</summary>
    public bool canDead = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!canDead)
        {
            return;
        }

        if (other.CompareTag(PlayerBody.Tag))
        {
            other.GetComponent<PlayerStateMachine>()?.OnDeath();
            canDead = false;
        }
        else if (other.CompareTag(RaceTags.Bot))
        {
            other.GetComponentInParent<AdvancedBot>()?.OnDeath();
        }
    }
}
