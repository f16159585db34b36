using Engine.Core;
using Engine.Physics;

namespace Game.Obstacles;

/// <summary>A trigger relay: tells the level when the player comes into its volume and when the player leaves.</summary>
public sealed class SphereColliderEnter : Behaviour, ITriggerHandler
{
    public Action? onEnter;

    public Action? onExit;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ObstacleTags.Player))
        {
            onEnter?.Invoke();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(ObstacleTags.Player))
        {
            onExit?.Invoke();
        }
    }
}
