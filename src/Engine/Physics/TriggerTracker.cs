using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Our triggers (Jitter2 has none). After each step every trigger asks the broad-phase tree for what its box
/// touches, tests each candidate exactly, and turns the difference from the last step into messages. Messages
/// are queued and delivered after the pass, so a handler that switches colliders off never changes a list
/// being walked; the exits that causes join the same queue.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly LayerCollisionMatrix layers;
    private readonly List<TriggerVolume> volumes = new();
    private readonly List<TriggerEvent> pending = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<TriggerContact> current = new();
    private bool delivering;

    public TriggerTracker(LayerCollisionMatrix layers)
    {
        this.layers = layers;
    }

    public void Add(Collider trigger) => volumes.Add(new TriggerVolume(trigger));

    /// <summary>Ends every overlap <paramref name="collider"/> takes part in, as the trigger or as what entered one.</summary>
    public void Remove(Collider collider)
    {
        for (var i = volumes.Count - 1; i >= 0; i--)
        {
            var volume = volumes[i];
            if (volume.Trigger == collider)
            {
                volume.EndAll(pending);
                volumes.RemoveAt(i);
            }
            else
            {
                volume.End(collider, pending);
            }
        }

        Deliver();
    }

    public void Update(DynamicTree tree)
    {
        for (var i = 0; i < volumes.Count; i++)
        {
            FindOverlaps(tree, volumes[i].Trigger);
            volumes[i].Apply(current, pending);
        }

        Deliver();
    }

    private void FindOverlaps(DynamicTree tree, Collider trigger)
    {
        current.Clear();
        var shape = trigger.Shape;
        if (shape is null)
        {
            return;
        }

        candidates.Clear();
        var box = shape.WorldBoundingBox;
        tree.Query(candidates, box);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is ColliderShape other && Counts(trigger, other.Collider) && Overlap.Test(shape, other))
            {
                current.Add(new TriggerContact(other.Collider, other.Collider.AttachedRigidbody));
            }
        }
    }

    /// <summary>A trigger reports solid colliders that move with a rigidbody (not its own) on a layer it collides with.</summary>
    private bool Counts(Collider trigger, Collider other) =>
        !other.IsTrigger
        && other.AttachedRigidbody is { } body
        && body != trigger.AttachedRigidbody
        && layers.Collides(trigger.GameObject.Layer, other.GameObject.Layer);

    private void Deliver()
    {
        if (delivering)
        {
            return;
        }

        delivering = true;
        try
        {
            for (var i = 0; i < pending.Count; i++)
            {
                var message = pending[i];
                message.Trigger.Notify(message.Phase, message.Other, message.TriggerBody);
                message.Other.Notify(message.Phase, message.Trigger, message.OtherBody);
            }
        }
        finally
        {
            pending.Clear();
            delivering = false;
        }
    }
}
