using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>
/// While switched on, creates a random one of its templates at a random one of its points,
/// waiting a random time between <see cref="delay"/>.X and .Y seconds between two. It starts
/// switched off; the level switches it with <see cref="SetActive"/>.
/// </summary>
public sealed class SpawnerController : Behaviour
{
    /// <summary>The shortest and the longest wait, in seconds.</summary>
    public Vector2 delay = new(2f, 4f);

    public List<Transform> pointToSpawn = new();

    public List<Template> objectsPrefabs = new();

    /// <summary>Game time of the last spawn.</summary>
    public float timeStamp;

    /// <summary>Seconds from the last spawn to the next.</summary>
    public float nextDelay;

    public void SetActive(bool isActive)
    {
        Enabled = isActive;
        if (isActive)
        {
            nextDelay = DrawDelay();
        }
    }

    protected override void Awake() => Enabled = false;

    protected override void Update()
    {
        var now = Time.CurrentTime;
        if (now < timeStamp + nextDelay)
        {
            return;
        }

        timeStamp = now;
        nextDelay = DrawDelay();
        if (objectsPrefabs.Count == 0 || pointToSpawn.Count == 0)
        {
            return;
        }

        var template = objectsPrefabs[GameRandom.Range(0, objectsPrefabs.Count)];
        var point = pointToSpawn[GameRandom.Range(0, pointToSpawn.Count)];
        template.Instantiate(point.Position, Quaternion.Identity);
    }

    private float DrawDelay() => GameRandom.Range(delay.X, delay.Y);
}
