using System.Collections.Concurrent;

namespace EventBusSystem;

public static class EventBusHelper
{
    // A class's interfaces are the same in every engine, so the cache is shared; engines on other threads may fill it at once.
    private static readonly ConcurrentDictionary<Type, List<Type>> s_CashedSubscriberTypes = new();

    /// <summary>
    /// The handler interfaces of the subscriber's concrete class: every interface it implements,
    /// itself or through a base class, that derives from <see cref="IGlobalSubscriber"/>. The list is
    /// cached per class and shared, so callers must not change it.
    /// </summary>
    public static List<Type> GetSubscriberTypes(IGlobalSubscriber globalSubscriber)
    {
        var type = globalSubscriber.GetType();
        if (s_CashedSubscriberTypes.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var subscriberTypes = new List<Type>();
        foreach (var candidate in type.GetInterfaces())
        {
            if (candidate != typeof(IGlobalSubscriber) && typeof(IGlobalSubscriber).IsAssignableFrom(candidate))
            {
                subscriberTypes.Add(candidate);
            }
        }

        return s_CashedSubscriberTypes.GetOrAdd(type, subscriberTypes);
    }
}
