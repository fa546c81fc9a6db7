/*
 * Takes objects and components out of the engine and swaps one scene for another. Destroy only
 * records a target: immediate ones wait in destroyQueue until ProcessDestroys drains it, and
 * delayed ones are moved there by QueueDueDestroys. That drain and SwitchTo both end in
 * DestroyNow, which halts components, retires them and then unlinks the target. A scene must come
 * out of BuildScene before SwitchTo can tear down the old one and activate it.
 */
using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.Core;

// Destroying objects and switching scenes.
public sealed partial class EngineHost
{
    /// <summary>Destroys an object or component at the end of the frame, or after a scaled delay.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || !target.IsAlive) return;
        // The due time is absolute scaled time: a 2 s delay asked for at 10 is due at 12, however
        // long that takes in real time.
        if (delaySeconds > 0f) delayedDestroys.Add((target, Time.TimeAsDouble + delaySeconds));
        else if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    private void QueueDueDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        var now = Time.TimeAsDouble;
        // Walking backwards lets RemoveAt drop an entry without skipping the next one.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > now) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
    }

    private void ProcessDestroys()
    {
        // Destroy callbacks may destroy more; keep going until the queue is empty.
        while (destroyQueue.Count > 0)
        {
            (destroyQueue, destroyBatch) = (destroyBatch, destroyQueue);
            // The swap above sends targets queued by callbacks to the other list, so this one is
            // not changed while it is enumerated.
            foreach (var target in destroyBatch) DestroyNow(target, stopRoutines: true);
            destroyBatch.Clear();
        }
    }

    private void DestroyNow(EngineObject target, bool stopRoutines)
    {
        // A child queued after its parent is already dead when its own turn comes.
        if (!target.IsAlive) return;
        switch (target)
        {
            case GameObject go:
                var all = objectScratch.Rent();
                var snapshot = componentScratch.Rent();
                try
                {
                    Collect(go, all);
                    // Two passes, so the running components of the whole subtree get OnDisable
                    // before the first OnDestroy.
                    foreach (var o in all)
                    {
                        snapshot.Clear();
                        snapshot.AddRange(o.ComponentList);
                        foreach (var c in snapshot) Halt(c);
                    }
                    foreach (var o in all)
                    {
                        snapshot.Clear();
                        snapshot.AddRange(o.ComponentList);
                        foreach (var c in snapshot) Retire(c);
                        o.IsAlive = false;
                        if (stopRoutines && Routines.Count > 0) Routines.StopAllOn(o);
                    }
                }
                finally
                {
                    objectScratch.Return(all);
                    componentScratch.Return(snapshot);
                }
                // Unlinking comes last, so callbacks still see the object under its parent.
                var parent = go.Transform.Parent;
                if (parent is null) go.Scene?.RootList.Remove(go);
                else
                {
                    parent.DetachChild(go.Transform);
                    go.Transform.ClearParentLink();
                }
                break;
            case Component c:
                Halt(c);
                Retire(c);
                c.GameObject.ComponentList.Remove(c);
                if (stopRoutines) Routines.StopAll(c);
                break;
        }
    }

    private void Retire(Component c)
    {
        if (!c.IsAlive) return;
        if (c.Awoken) Call(c, CallbackKind.OnDestroy);
        c.IsAlive = false;
        // Halt returns early for a component that is not running, so subscriptions it made in
        // Awake are dropped here.
        c.DropSubscriptions();
    }

    private static void Collect(GameObject go, List<GameObject> list)
    {
        list.Add(go);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, list);
    }

    internal Scene BuildScene(SceneEntry entry, string name)
    {
        var scene = new Scene(this, name, entry.Position);
        var previous = buildTarget;
        buildTarget = scene;
        // A failed build is logged and the scene is still returned with whatever was built so far.
        try { entry.Build(scene); }
        catch (Exception ex) { Log.Exception(ex, $"building scene '{name}'"); }
        finally { buildTarget = previous; }
        return scene;
    }

    /// <summary>Unloads the active scene and brings <paramref name="next"/> to life in tree order.</summary>
    internal void SwitchTo(Scene next)
    {
        var old = Scenes.Active;
        if (old is not null)
        {
            foreach (var root in old.RootList.ToArray()) DestroyNow(root, stopRoutines: false);
            old.IsLive = false;
        }
        destroyQueue.Clear();
        delayedDestroys.RemoveAll(static d => !d.Target.IsAlive);
        Routines.StopDead();
        DelayedCalls.PurgeDead();
        Physics.Clear();
        Navigation.Clear();
        Scenes.Active = next;
        Scenes.LoadCount++;
        Time.SceneLoadTime = Time.TimeAsDouble;
        next.IsLive = true;
        // The whole tree is marked before the first Awake, so a component that a callback attaches
        // to an active object activates at once.
        foreach (var root in next.RootList.ToArray()) MarkBorn(root);
        var active = new List<GameObject>();
        foreach (var root in next.RootList.ToArray()) CollectActive(root, active);
        foreach (var o in active)
            if (o.IsAlive && o.ActiveInHierarchy) ActivateComponents(o);
        RunPendingStarts();
    }
}
