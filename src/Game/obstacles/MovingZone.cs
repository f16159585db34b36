using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Obstacles;

/// <summary>
/// The trigger on a moving platform that carries the player: while the player's body is inside,
/// the player rig rides as a child of the zone, with the camera following in physics steps;
/// when the body leaves, the rig goes back to the scene root, keeping where it is in the world.
/// </summary>
public sealed class MovingZone : Behaviour, ITriggerHandler
{
    /// <summary>The player rig, found at the first contact.</summary>
    public PlayerInit? cachedPlayer;

    public void OnTriggerEnter(Collider other) => Carry(other);

    public void OnTriggerStay(Collider other) => Carry(other);

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerBody.Tag))
        {
            ForceExit();
        }
    }

    /// <summary>Lets the carried player go, back to the scene root.</summary>
    public void ForceExit()
    {
        if (EngineObject.IsMissing(cachedPlayer))
        {
            return;
        }

        cachedPlayer!.Transform.SetParent(null);
        cachedPlayer.SetStickingToPlatform(false);
    }

    private void Carry(Collider other)
    {
        if (!other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        // The rig's root holds the body directly.
        if (EngineObject.IsMissing(cachedPlayer))
        {
            cachedPlayer = other.Transform.Parent?.GetComponent<PlayerInit>();
            if (cachedPlayer is null)
            {
                return;
            }
        }

        cachedPlayer!.Transform.SetParent(Transform);
        cachedPlayer.SetStickingToPlatform(true);
    }
}
