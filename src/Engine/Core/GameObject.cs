/*
 * Keeps an object's identity and its components, and answers component lookups across the scene
 * tree. Attaching components and working out activity are handed to Host, while the tree itself
 * lives in Transform, whose Children and Parent links the searches walk. Lookups scan the
 * component list in order, skip destroyed components and match by type, so T may be an interface.
 * SetActive changes only the object's own flag and then asks the host to refresh activity.
 */
namespace Strongbox.Engine.Core;

/// <summary>A node of the scene tree: a name, a tag, a layer, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(EngineHost host, string name)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
    }

    public EngineHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scenes.Scene? Scene { get; internal set; }

    /// <summary>False while the object sits in a scene or template still being built.</summary>
    internal bool Born { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and through every parent.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>
    /// The live list behind a read-only type, not a copy: changing the list during a foreach over
    /// it makes the loop throw.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // An unchanged value returns early, so the host refreshes only on a real change.
        if (activeSelf == value) return;
        activeSelf = value;
        Host.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Host.AttachComponent(this, new T());

    public Component AddComponent(Component component) => Host.AttachComponent(this, component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null whenever this
        // returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Matches are appended and the list is not cleared first, which lets CollectInChildren
        // gather a whole subtree into one list.
        foreach (var c in components)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    /// <summary>First match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since activity depends on every
        // parent.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>First match on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores activity, unlike the downward search.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
