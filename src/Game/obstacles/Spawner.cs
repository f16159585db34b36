using Engine.Core;

namespace Game.Obstacles;

/// <summary>Puts a copy of its template at its own position every two seconds of game time; copies sent back to its pool are used again.</summary>
public sealed class Spawner : Behaviour
{
    private const float Interval = 2f;

    public Template? prefab;

    private SpawnerPool? pool;

    /// <summary>Game time of the last spawn.</summary>
    public float timeStamp;

    protected override void Update()
    {
        var now = Time.CurrentTime;
        if (now < timeStamp + Interval)
        {
            return;
        }

        timeStamp = now;
        if (prefab is null)
        {
            return;
        }

        if (pool?.Template != prefab)
        {
            pool = new SpawnerPool(prefab);
        }

        pool.Take(Transform.Position);
    }
}
