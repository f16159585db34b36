using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>Gives the character's capsule another radius for levels whose skins are wider.</summary>
public sealed class PlayerColliderChanger : Behaviour
{
    public CapsuleCollider? collider;

    public float size = 0.52f;

    public void Init()
    {
        if (collider is not null)
        {
            collider.Radius = size;
        }
    }
}
