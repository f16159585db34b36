using Engine.Core;
using Engine.Physics;

namespace Game.Obstacles;

/// <summary>The sink at the bottom of a rolling track: whatever tagged "Ball" rolls into it is gone, back to its spawner's pool if it came from one.</summary>
public sealed class BallsArea : Behaviour, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ObstacleTags.Ball))
        {
            return;
        }

        if (other.GetComponent<PooledSpawn>() is { } pooled)
        {
            pooled.Release();
        }
        else
        {
            Destroy(other.GameObject);
        }
    }
}
