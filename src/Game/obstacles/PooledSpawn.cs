using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>Marks a copy handed out by a <see cref="SpawnerPool"/>, and sends it back there.</summary>
public sealed class PooledSpawn : Component
{
    internal SpawnerPool? pool;

    private readonly List<IRespawnable> respawnables = new(1);

    /// <summary>Switches the copy off and gives it back to its pool; released twice, it goes back once.</summary>
    public void Release()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        pool?.Return(this);
    }

    internal void Reuse(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
        GameObject.SetActive(true);
        GameObject.GetComponents(respawnables);
        for (var i = 0; i < respawnables.Count; i++)
        {
            respawnables[i].Respawn();
        }
    }
}
