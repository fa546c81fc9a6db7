namespace Strongbox.Engine.Core;

// Per-engine singletons for layers above the engine (the kit's hooks, the game's services),
// so nothing process-wide leaks between two engines in one process.
public sealed partial class EngineHost
{
    private readonly Dictionary<Type, object> services = new();

    public T GetService<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        services[typeof(T)] = created;
        return created;
    }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public bool TryGetService<T>(out T? service) where T : class
    {
        var found = services.TryGetValue(typeof(T), out var value);
        service = value as T;
        return found;
    }
}
