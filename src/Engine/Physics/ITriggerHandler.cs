namespace Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants trigger messages. They reach every behaviour implementing it on
/// the trigger's object and on the object of the collider that entered it (and on the object of each
/// side's rigidbody when the collider sits on a child), once per physics step, enabled or not.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The first step <paramref name="other"/> overlaps.</summary>
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every later step <paramref name="other"/> still overlaps.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The step <paramref name="other"/> stops overlapping, or at once when either side is disabled or destroyed.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
