/*
 * Hands one trigger message to the handlers on an object. Deliver first lets Refresh bring the
 * cached list up to date, then calls the method that matches the phase on each handler, in
 * component order.
 */
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The <see cref="ITriggerHandler"/> components of one object, found once and found again only when the
/// object's component list has changed (components are only ever appended, so its count and last entry tell).
/// </summary>
internal sealed class TriggerReceivers
{
    private readonly List<ITriggerHandler> handlers = new(2);
    /// <summary>
    /// No list has a count of -1, so the first Refresh fills the cache.
    /// </summary>
    private int seenCount = -1;
    private Component? seenLast;

    public void Deliver(GameObject owner, TriggerPhase phase, Collider other)
    {
        Refresh(owner);
        for (var i = 0; i < handlers.Count; i++)
        {
            var handler = handlers[i];
            // Checked right before each call, so a handler destroyed by an earlier one in this
            // loop is skipped too.
            if (((Component)handler).IsDestroyed)
            {
                continue;
            }

            // The try sits inside the loop, so a handler that throws is logged and the next ones
            // still get the message.
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    case TriggerPhase.Exit:
                        handler.OnTriggerExit(other);
                        break;
                    default:
                        throw new ArgumentOutOfRangeException(nameof(phase));
                }
            }
            catch (Exception e)
            {
                Log.Error(handler.GetType().Name + ".OnTrigger" + phase + " on \"" + owner.Name + "\" failed: ", e);
            }
        }
    }

    private void Refresh(GameObject owner)
    {
        var components = owner.Components;
        // Needs at least one component; on an empty list this index throws.
        var last = components[^1];
        if (components.Count == seenCount && ReferenceEquals(last, seenLast))
        {
            return;
        }

        seenCount = components.Count;
        seenLast = last;
        handlers.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler handler)
            {
                handlers.Add(handler);
            }
        }
    }
}
