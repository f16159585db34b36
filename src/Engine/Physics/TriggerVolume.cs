/*
 * Turns the overlaps of successive physics steps into enter, stay and exit events for one trigger.
 * Apply compares a step's overlaps with the stored contacts, then stores them for the next
 * comparison; End and EndAll close overlaps between steps. Events are only appended to the
 * caller's list, which delivers them later.
 */
namespace Engine.Physics;

/// <summary>One trigger collider and what overlapped it at the last physics step.</summary>
internal sealed class TriggerVolume
{
    private readonly List<TriggerContact> contacts = new();
    /// <summary>
    /// The trigger's rigidbody at the last Apply. Exits carry it, so they name the body the contact
    /// was last reported with, even if the trigger has since changed bodies.
    /// </summary>
    private Rigidbody? triggerBody;

    public TriggerVolume(Collider trigger)
    {
        Trigger = trigger;
    }

    public Collider Trigger { get; }

    /// <summary>Compares this step's overlaps with the last step's: enter for new ones, stay for kept ones, exit for lost ones.</summary>
    public void Apply(List<TriggerContact> current, List<TriggerEvent> events)
    {
        var body = Trigger.AttachedRigidbody;
        // With contacts A and B and current B and C, this adds stay for B and enter for C; the
        // next loop adds exit for A.
        for (var i = 0; i < current.Count; i++)
        {
            var phase = IndexOf(current[i].Other) >= 0 ? TriggerPhase.Stay : TriggerPhase.Enter;
            events.Add(new TriggerEvent(phase, Trigger, body, current[i].Other, current[i].OtherBody));
        }

        for (var i = 0; i < contacts.Count; i++)
        {
            if (!Contains(current, contacts[i].Other))
            {
                events.Add(Exit(contacts[i]));
            }
        }

        // Copied, since the caller reuses its list for the next trigger. Both this and the new
        // body must wait until the exits above are built from the old values.
        contacts.Clear();
        contacts.AddRange(current);
        triggerBody = body;
    }

    /// <summary>Ends the overlap with <paramref name="other"/>, if there is one.</summary>
    public void End(Collider other, List<TriggerEvent> events)
    {
        var index = IndexOf(other);
        if (index >= 0)
        {
            events.Add(Exit(contacts[index]));
            // Once forgotten, the contact gets no second exit from the next Apply.
            contacts.RemoveAt(index);
        }
    }

    public void EndAll(List<TriggerEvent> events)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            events.Add(Exit(contacts[i]));
        }

        contacts.Clear();
    }

    private TriggerEvent Exit(TriggerContact contact) => new(TriggerPhase.Exit, Trigger, triggerBody, contact.Other, contact.OtherBody);

    private int IndexOf(Collider other)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].Other == other)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Contains(List<TriggerContact> list, Collider other)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Other == other)
            {
                return true;
            }
        }

        return false;
    }
}
