using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>On a trigger volume: tells what the level wires to it when the player comes into range and leaves it.</summary>
public sealed class PlayerRangeCheck : Behaviour, ITriggerHandler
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
