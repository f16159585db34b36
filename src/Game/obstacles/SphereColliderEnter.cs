using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Obstacles;

/// <summary>A trigger relay: tells the level when the player comes into its volume and when the player leaves.</summary>
public sealed class SphereColliderEnter : Behaviour, ITriggerHandler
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
