using Strongbox.Engine.Core;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Replay;

/// <summary>
/// The parts of a state hash. The engine hashes clocks, the random source, the store and every
/// object's place; layers above add theirs (health, objectives) by name.
/// </summary>
public sealed class StateHashSections
{
    private readonly List<KeyValuePair<string, Action<StateHasher>>> extra = new();

    /// <summary>Adds or replaces a named part.</summary>
    public void Add(string name, Action<StateHasher> write)
    {
        extra.RemoveAll(e => e.Key == name);
        extra.Add(new(name, write));
    }

    public StateHash Compute(EngineHost host)
    {
        var sections = new List<KeyValuePair<string, ulong>>(4 + extra.Count)
        {
            Section("clocks", host, static (h, e) => HashClocks(h, e)),
            Section("random", host, static (h, e) =>
            {
                h.Add(e.Random.Seed);
                h.Add(e.Random.Draws);
            }),
            Section("store", host, static (h, e) => HashStore(h, e.Store)),
            Section("positions", host, static (h, e) =>
            {
                foreach (var scene in e.LiveScenesForHash())
                {
                    h.Add(scene.Name);
                    var roots = scene.RootList;
                    for (var i = 0; i < roots.Count; i++) HashObject(h, roots[i]);
                }
            }),
        };
        foreach (var (name, write) in extra)
        {
            var hasher = new StateHasher();
            try { write(hasher); }
            catch (Exception ex)
            {
                host.Log.Exception(ex, $"state hash part '{name}'");
                hasher.Add("failed");
            }
            sections.Add(new(name, hasher.Value));
        }
        return new StateHash(sections);
    }

    private static KeyValuePair<string, ulong> Section(string name, EngineHost host, Action<StateHasher, EngineHost> write)
    {
        var h = new StateHasher();
        write(h, host);
        return new(name, h.Value);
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

    private static void HashStore(StateHasher h, ISettingsStore store)
    {
        if (store is not ISettingsSnapshot snapshot) return;
        foreach (var s in snapshot.Snapshot())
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
