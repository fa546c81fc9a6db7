namespace Strongbox.Engine.Scenes;

/// <summary>The project's scenes by position; several names may reach one builder.</summary>
public sealed class SceneList
{
    private readonly List<SceneEntry> entries = new();
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public IReadOnlyList<SceneEntry> Entries => entries;

    public SceneList Add(Action<Scene> build, params string[] names)
    {
        if (names.Length == 0) throw new ArgumentException("A scene needs at least one name.", nameof(names));
        var entry = new SceneEntry(entries.Count, names, build);
        foreach (var name in names)
            if (!byName.TryAdd(name, entry)) throw new ArgumentException($"Scene name '{name}' is used twice.", nameof(names));
        entries.Add(entry);
        return this;
    }

    /// <summary>What a host running these scenes must have in its registry, installed when the host is made.</summary>
    public Action<Core.EngineHost>? HostServices { get; private set; }

    /// <summary>Adds a step that registers services on every host made with this list.</summary>
    public SceneList WithHostServices(Action<Core.EngineHost> install)
    {
        HostServices += install;
        return this;
    }

    public SceneEntry? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// A position outside the list, such as -1 or Count, gives null instead of throwing, and
    /// SceneManager.Load turns that null into a logged error.
    /// </summary>
    public SceneEntry? At(int position) => position >= 0 && position < entries.Count ? entries[position] : null;
}
