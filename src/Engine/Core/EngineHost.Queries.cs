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
    public GameObject? Find(string name)
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootList)
            {
                var found = FindIn(root, o => o.Name == name);
                if (found is not null) return found;
            }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootList)
            {
                var found = FindIn(root, o => o.Tag == tag);
                if (found is not null) return found;
            }
        return null;
    }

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
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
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
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.RootList)
            {
                var found = FindIn(root, o => o.Name == name, includeInactive: true);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match, bool includeInactive = false)
    {
        if (!includeInactive && !go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, match, includeInactive);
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
