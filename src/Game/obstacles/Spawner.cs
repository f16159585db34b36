using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>Creates its template at its own position every two seconds of game time.</summary>
public sealed class Spawner : Behaviour
{
    private const float Interval = 2f;

    public Template? prefab;

    /// <summary>Game time of the last spawn.</summary>
    public float timeStamp;

    protected override void Update()
    {
        var now = Time.CurrentTime;
        if (now < timeStamp + Interval)
        {
            return;
        }

        prefab?.Instantiate(Transform.Position, Quaternion.Identity);
        timeStamp = now;
    }
}
