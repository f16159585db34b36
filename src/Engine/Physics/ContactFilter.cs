using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>The broad-phase filter: triggers never touch anything, and the layer matrix decides the rest.</summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix layers;

    public ContactFilter(LayerCollisionMatrix layers)
    {
        this.layers = layers;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return true;
        }

        var first = a.Collider;
        var second = b.Collider;
        return !first.IsTrigger && !second.IsTrigger && layers.Collides(first.GameObject.Layer, second.GameObject.Layer);
    }
}
