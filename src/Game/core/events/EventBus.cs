using Engine.Core;

namespace EventBusSystem;

/// <summary>
/// Publish/subscribe by interface: a subscriber receives every event whose handler interface its
/// class implements. Raising an event allocates nothing beyond the caller's delegate, so pass a
/// cached (static) lambda on per-frame paths. Main thread only. The subscriptions belong to the
/// running engine: a fresh engine starts with none.
/// </summary>
public static class EventBus
{
    private static Dictionary<Type, SubscribersList<IGlobalSubscriber>> SubscribersByHandler => Runtime.Current.Services.Get<Subscriptions>().ByHandler;

    /// <summary>Subscribes to every handler interface of the object; subscribing twice delivers every event twice.</summary>
    public static void Subscribe(IGlobalSubscriber subscriber)
    {
        ArgumentNullException.ThrowIfNull(subscriber);
        var subscriberTypes = EventBusHelper.GetSubscriberTypes(subscriber);
        for (var i = 0; i < subscriberTypes.Count; i++)
        {
            var subscriberType = subscriberTypes[i];
            if (!SubscribersByHandler.TryGetValue(subscriberType, out var subscribers))
            {
                subscribers = new SubscribersList<IGlobalSubscriber>();
                SubscribersByHandler.Add(subscriberType, subscribers);
            }

            subscribers.Add(subscriber);
        }
    }

    /// <summary>Takes back one subscription of the object; a subscriber removed during a dispatch gets no further call from it.</summary>
    public static void Unsubscribe(IGlobalSubscriber? subscriber)
    {
        if (subscriber is null)
        {
            return;
        }

        var subscriberTypes = EventBusHelper.GetSubscriberTypes(subscriber);
        for (var i = 0; i < subscriberTypes.Count; i++)
        {
            if (SubscribersByHandler.TryGetValue(subscriberTypes[i], out var subscribers))
            {
                subscribers.Remove(subscriber);
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="action"/> on every subscriber of <typeparamref name="TSubscriber"/> in
    /// subscription order. A handler that throws is logged and the rest are still called.
    /// </summary>
    /// <remarks>
    /// A subscriber added by a handler is appended and, as the walk re-reads the count, called in
    /// this same dispatch. A handler may raise the same event again: the nested dispatch leaves the
    /// list uncompacted and only the outermost one cleans up, so the outer walk's indices stay valid.
    /// </remarks>
    public static void RaiseEvent<TSubscriber>(Action<TSubscriber> action)
        where TSubscriber : class, IGlobalSubscriber
    {
        if (!SubscribersByHandler.TryGetValue(typeof(TSubscriber), out var subscribers))
        {
            return;
        }

        var outermost = !subscribers.Executing;
        subscribers.Executing = true;
        try
        {
            var slots = subscribers.List;
            for (var i = 0; i < slots.Count; i++)
            {
                var subscriber = slots[i];
                if (subscriber is null)
                {
                    continue;
                }

                try
                {
                    action((TSubscriber)subscriber);
                }
                catch (Exception exception)
                {
                    Log.Error("EventBus: a " + typeof(TSubscriber).Name + " handler threw: ", exception);
                }
            }
        }
        finally
        {
            if (outermost)
            {
                subscribers.Executing = false;
                subscribers.Cleanup();
            }
        }
    }

    private sealed class Subscriptions
    {
        public Dictionary<Type, SubscribersList<IGlobalSubscriber>> ByHandler { get; } = new();
    }
}
