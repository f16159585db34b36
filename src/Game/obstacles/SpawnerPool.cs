using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>
/// Hands out copies of one template for a spawner: a copy sent back with
/// <see cref="PooledSpawn.Release"/> is switched off and handed out again, fresh, instead of
/// being destroyed and built anew.
/// </summary>
public sealed class SpawnerPool
{
    private readonly Template template;
    private readonly Stack<PooledSpawn> idle = new();

    public SpawnerPool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        this.template = template;
    }

    public Template Template => template;

    /// <summary>Copies waiting to be handed out again.</summary>
    public int IdleCount => idle.Count;

    /// <summary>A copy at <paramref name="position"/>: a released one made fresh when there is one, a new one otherwise.</summary>
    public GameObject Take(Vector3 position)
    {
        while (idle.TryPop(out var spawn))
        {
            if (!spawn.IsDestroyed)
            {
                spawn.Reuse(position);
                return spawn.GameObject;
            }
        }

        var created = template.Instantiate(position, Quaternion.Identity);
        created.AddComponent<PooledSpawn>().pool = this;
        return created;
    }

    internal void Return(PooledSpawn spawn) => idle.Push(spawn);
}
