namespace Engine.Core;

/// <summary>
/// State that code above the engine keeps for one engine's life, one object of each type, made on
/// first use. A fresh engine starts with none, so a game booted twice, or in two engines side by
/// side, never sees the other's state. Keyed by type: give each kind of state a type of its own.
/// </summary>
public sealed class RuntimeServices
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>This engine's <typeparamref name="T"/>, made with its parameterless constructor the first time it is asked for.</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var service))
        {
            return (T)service;
        }

        var created = new T();
        services.Add(typeof(T), created);
        return created;
    }
}
