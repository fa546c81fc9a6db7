namespace Strongbox.Engine.Core;

/// <summary>
/// The one way a script reaches a shared object (run state, store, a scene's controllers).
/// A scene's registry falls back to its host's, so a scene sees the host's services and its own,
/// never another scene's. Nothing is ever made on demand: what is not registered is missing.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();
    private readonly ServiceRegistry? parent;

    public ServiceRegistry(string owner, ServiceRegistry? parent = null)
    {
        Owner = owner;
        this.parent = parent;
    }

    /// <summary>Who the registry belongs to ("host", "scene 'WR_GamePlay'"), for messages.</summary>
    public string Owner { get; }

    /// <summary>Registers <paramref name="service"/> as the <typeparamref name="T"/>; a second one of the same type is a wiring fault.</summary>
    public T Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (services.TryGetValue(typeof(T), out var existing) && !ReferenceEquals(existing, service))
            throw new InvalidOperationException($"The {Owner} already has a {typeof(T).Name}; a second one would leave half the scene talking to each.");
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>Registers or swaps the <typeparamref name="T"/>; for stand-ins that tests and start-up choose.</summary>
    public T Replace<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>Takes <paramref name="service"/> out, only if it is still the registered one.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var existing) && ReferenceEquals(existing, service))
            services.Remove(typeof(T));
    }

    public bool TryGet<T>(out T service) where T : class
    {
        for (var r = this; r is not null; r = r.parent)
        {
            if (r.services.TryGetValue(typeof(T), out var found) && IsUsable(found))
            {
                service = (T)found;
                return true;
            }
        }
        service = null!;
        return false;
    }

    public T? Find<T>() where T : class => TryGet<T>(out var s) ? s : null;

    /// <summary>The registered <typeparamref name="T"/>; missing is a wiring fault that names what was asked for.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new MissingServiceException($"No {typeof(T).Name} is registered with the {Owner}.");

    // A destroyed controller compares as gone, the same as never registered.
    private static bool IsUsable(object service) => service is not EngineObject o || o.IsAlive;
}
