using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Replay;

/// <summary>
/// The parts of a state hash. The engine hashes clocks, the random source, the store and every
/// object's place; layers above add theirs (health, objectives) by name.
/// </summary>
public sealed class StateHashSections
{
    private readonly List<KeyValuePair<string, Action<StateHasher>>> extra = new();
    private readonly StateHasher hasher = new();
    private readonly List<StoredSetting> settings = new();

    /// <summary>Adds or replaces a named part.</summary>
    public void Add(string name, Action<StateHasher> write)
    {
        extra.RemoveAll(e => e.Key == name);
        extra.Add(new(name, write));
    }

    public StateHash Compute(EngineHost host)
    {
        var hash = StateHash.Buffer();
        Compute(host, hash);
        return hash;
    }

    /// <summary>
    /// Fills <paramref name="into"/> (made with <see cref="StateHash.Buffer"/>) with the state's
    /// hash, in place of its last one: a recorder hashing once a second makes nothing new.
    /// </summary>
    public void Compute(EngineHost host, StateHash into)
    {
        var sections = into.Refill();
        sections.Clear();
        var h = hasher;
        h.Reset();
        HashClocks(h, host);
        sections.Add(new("clocks", h.Value));
        h.Reset();
        h.Add(host.Random.Seed);
        h.Add(host.Random.Draws);
        sections.Add(new("random", h.Value));
        h.Reset();
        HashStore(h, host.Store);
        sections.Add(new("store", h.Value));
        h.Reset();
        if (host.Scenes.Active is { } active) HashScene(h, active);
        HashScene(h, host.PersistentSceneForHash);
        sections.Add(new("positions", h.Value));
        for (var i = 0; i < extra.Count; i++)
        {
            var (name, write) = extra[i];
            h.Reset();
            try { write(h); }
            catch (Exception ex)
            {
                host.Log.Exception(ex, $"state hash part '{name}'");
                h.Add("failed");
            }
            sections.Add(new(name, h.Value));
        }
    }

    private static void HashScene(StateHasher h, Scene scene)
    {
        h.Add(scene.Name);
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) HashObject(h, roots[i]);
    }

    private static void HashClocks(StateHasher h, EngineHost e)
    {
        var t = e.Time;
        h.Add(t.FrameCount);
        h.Add(t.TimeAsDouble);
        h.Add(t.RealTimeAsDouble);
        h.Add(t.FixedTime);
        h.Add(t.TimeScale);
    }

    private void HashStore(StateHasher h, ISettingsStore store)
    {
        if (store is not ISettingsSnapshot snapshot) return;
        snapshot.SnapshotInto(settings);
        foreach (var s in settings)
        {
            h.Add(s.Key);
            h.Add((int)s.Kind);
            h.Add(s.Int);
            h.Add(s.Float);
            h.Add(s.Text);
        }
    }

    /// <summary>
    /// Places of the active objects in tree order. An inactive subtree counts only by its switch:
    /// nothing in it runs, and whatever moves it shows once it is switched on again. Hashing
    /// every dormant level of a scene would cost more than the frames it checks.
    /// </summary>
    private static void HashObject(StateHasher h, GameObject o)
    {
        h.Add(o.ActiveSelf);
        if (!o.ActiveSelf) return;
        h.Add(o.Transform.LocalPosition);
        h.Add(o.Transform.LocalRotation);
        var children = o.Transform.Children;
        h.Add(children.Count);
        // Indexed: an interface enumerator per object would allocate on every check.
        for (var i = 0; i < children.Count; i++) HashObject(h, children[i].GameObject);
    }
}
