using Strongbox.Engine.Core;

namespace Strongbox.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its name, list position and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(EngineHost host, string name, int position)
    {
        Host = host;
        Name = name;
        Position = position;
        Services = new ServiceRegistry($"scene '{name}'", host.Services);
    }

    /// <summary>The scene's own controllers, falling back to the host's services; dropped with the scene.</summary>
    public ServiceRegistry Services { get; }

    public EngineHost Host { get; }

    public string Name { get; }

    public int Position { get; }

    /// <summary>True once the scene has been switched to and its objects are live.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Fog and ambient light of this scene.</summary>
    public Rendering.RenderSettings Render { get; } = new();

    internal List<GameObject> RootList => roots;

    /// <summary>Creates an object in this scene, under <paramref name="parent"/> when given.</summary>
    public GameObject Create(string name, Transform? parent = null) => Host.CreateObjectIn(this, name, parent);

    public T Create<T>(string name, Transform? parent = null) where T : Component, new() =>
        Create(name, parent).AddComponent<T>();
}
