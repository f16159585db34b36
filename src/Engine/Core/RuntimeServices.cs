namespace Engine.Core;

/// <summary>
/// State that a part of the engine or the game keeps for one engine's life, one object of each
/// type. A fresh engine starts with none, so a game booted twice, or in two engines side by side,
/// never sees the other's state. Keyed by type: give each kind of state a type of its own.
/// </summary>
public sealed class RuntimeServices : IDisposable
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

    /// <summary>Hands this engine its <typeparamref name="T"/>, made by whoever puts the engine together.</summary>
    /// <exception cref="InvalidOperationException">The engine already has one.</exception>
    public void Add<T>(T service)
        where T : class
    {
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException("The engine already has a " + typeof(T).Name + ".");
        }
    }

    /// <summary>The <typeparamref name="T"/> handed to this engine.</summary>
    /// <exception cref="InvalidOperationException">None was: the engine was not put together with one.</exception>
    public T Require<T>()
        where T : class => services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException("This engine has no " + typeof(T).Name + ": start it through a host.");

    /// <summary>Releases the services that hold resources, when the engine ends.</summary>
    public void Dispose()
    {
        foreach (var service in services.Values)
        {
            (service as IDisposable)?.Dispose();
        }

        services.Clear();
    }
}
