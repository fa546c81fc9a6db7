using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.Core;

// Finding objects among the live, active ones.
public sealed partial class EngineHost
{
    private IEnumerable<Scene> LiveScenes()
    {
        if (Scenes.Active is { } active) yield return active;
        yield return persistent;
    }

    /// <summary>The first active object with this name, in tree order.</summary>
    public GameObject? Find(string name) => FindFirstWhere(name, byTag: false, includeInactive: false);

    public GameObject? FindWithTag(string tag) => FindFirstWhere(tag, byTag: true, includeInactive: false);

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootList) CollectWhere(root, o => o.Tag == tag, list);
        return list.ToArray();
    }

    /// <summary>The first component of a type on an active object.</summary>
    public T? FindFirst<T>() where T : class
    {
        if (Scenes.Active is { } active)
            foreach (var root in active.RootList)
                if (root.GetComponentInChildren<T>() is { } found) return found;
        foreach (var root in persistent.RootList)
            if (root.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    public T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootList) root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills the caller's list (cleared first) so a repeated query makes no garbage.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        if (Scenes.Active is { } active)
            foreach (var root in active.RootList) root.CollectInChildren(into, includeInactive);
        foreach (var root in persistent.RootList) root.CollectInChildren(into, includeInactive);
    }

    /// <summary>Any object, active or not, with this name; for tests and tools.</summary>
    public GameObject? FindIncludingInactive(string name) => FindFirstWhere(name, byTag: false, includeInactive: true);

    // Scripts look things up by name or tag every frame, so the walk captures nothing and makes no garbage.
    private GameObject? FindFirstWhere(string key, bool byTag, bool includeInactive)
    {
        if (Scenes.Active is { } active)
            foreach (var root in active.RootList)
            {
                var found = FindIn(root, key, byTag, includeInactive);
                if (found is not null) return found;
            }
        foreach (var root in persistent.RootList)
        {
            var found = FindIn(root, key, byTag, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string key, bool byTag, bool includeInactive)
    {
        if (!includeInactive && !go.ActiveInHierarchy) return null;
        if ((byTag ? go.Tag : go.Name) == key) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, key, byTag, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectWhere(GameObject go, Func<GameObject, bool> match, List<GameObject> list)
    {
        if (!go.ActiveInHierarchy) return;
        if (match(go)) list.Add(go);
        foreach (var child in go.Transform.Children) CollectWhere(child.GameObject, match, list);
    }
}
