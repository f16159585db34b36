using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>A trigger volume that tells what the level wires to it when the player's body comes in and when it leaves.</summary>
public abstract class PlayerTriggerRelay : Behaviour, ITriggerHandler
{
    public Action? onEnter;

    public Action? onExit;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerBody.Tag))
        {
            onEnter?.Invoke();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerBody.Tag))
        {
            onExit?.Invoke();
        }
    }
}
