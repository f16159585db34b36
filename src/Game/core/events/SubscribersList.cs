namespace EventBusSystem;

/// <summary>
/// The subscribers of one handler interface in subscription order. While a dispatch walks the list,
/// removals only blank their slot so the walk's indices stay valid; <see cref="Cleanup"/> compacts
/// the list once the dispatch is over.
/// </summary>
public sealed class SubscribersList<TSubscriber>
    where TSubscriber : class
{
    private bool m_NeedsCleanUp;

    public bool Executing { get; set; }

    /// <summary>Subscribers in subscription order; the same one may appear more than once, and null slots only during a dispatch.</summary>
    public List<TSubscriber?> List { get; } = new();

    public void Add(TSubscriber subscriber) => List.Add(subscriber);

    public void Remove(TSubscriber subscriber)
    {
        var index = IndexOf(subscriber);
        if (index < 0)
        {
            return;
        }

        if (Executing)
        {
            List[index] = null;
            m_NeedsCleanUp = true;
        }
        else
        {
            List.RemoveAt(index);
        }
    }

    public void Cleanup()
    {
        if (!m_NeedsCleanUp)
        {
            return;
        }

        List.RemoveAll(static subscriber => subscriber is null);
        m_NeedsCleanUp = false;
    }

    // Subscribers are matched by identity: a handler's own Equals must not make it unsubscribe another.
    private int IndexOf(TSubscriber subscriber)
    {
        for (var i = 0; i < List.Count; i++)
        {
            if (ReferenceEquals(List[i], subscriber))
            {
                return i;
            }
        }

        return -1;
    }
}
