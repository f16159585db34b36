using Engine.Core;

namespace Game.Obstacles;

/// <summary>
/// Retires a rolling obstacle that has not reached its sink in time: one knocked off its slope,
/// stuck in a corner or fallen off the world would otherwise stay for good, and a spawner that
/// drops one every few seconds would fill the level with them over hours of play. A pooled one
/// goes back to its pool; any other is destroyed.
/// </summary>
public sealed class RollLifetime : Behaviour, IRespawnable
{
    /// <summary>Far longer than any slope takes to roll down.</summary>
    public float maxSeconds = 60f;

    private float age;

    public void Respawn() => age = 0f;

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age < maxSeconds)
        {
            return;
        }

        age = 0f;
        if (GetComponent<PooledSpawn>() is { } pooled)
        {
            pooled.Release();
        }
        else
        {
            Destroy(GameObject);
        }
    }
}
