/*
 * Creates objects, attaches components and moves components between waiting, running and halted.
 * Born is the gate: an object made in a live scene has it from the start, while one made during a
 * scene or template build gets it later from SwitchTo or Birth, and no component is activated
 * before that. From there a component goes through ActivateComponent, Run, the start queue and
 * Register, which puts it in the per-frame lists. Halt takes it out again, and a later Run skips
 * Start if it has already happened.
 */
using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.Core;

// Object creation, activation and the start queue.
public sealed partial class EngineHost
{
    /// <summary>
    /// Walks rent their lists because a callback can re-enter the same walk, which then needs a
    /// list of its own.
    /// </summary>
    private readonly ScratchPool<GameObject> objectScratch = new();
    private readonly ScratchPool<Component> componentScratch = new();

    /// <summary>Creates an object in the scene being built, else in the active scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) =>
        CreateObjectIn(parent?.GameObject.Scene ?? buildTarget ?? Scenes.Active ?? persistent, name, parent);

    internal GameObject CreateObjectIn(Scene scene, string name, Transform? parent)
    {
        var go = new GameObject(this, name) { Scene = parent?.GameObject.Scene ?? scene };
        // Stays false in a scene that is not live, inside a template build or under an unborn
        // parent, so components attached meanwhile wait for the finished tree.
        go.Born = go.Scene.IsLive && stagingDepth == 0 && (parent is null || parent.GameObject.Born);
        if (parent is null)
        {
            go.Scene.RootList.Add(go);
            go.ActiveInHierarchy = true;
        }
        else
        {
            go.Transform.SetParent(parent, keepWorldPose: false);
        }
        return go;
    }

    internal Component AttachComponent(GameObject go, Component component)
    {
        // DestroyNow leaves GameObject set, so a destroyed component is refused here too.
        if (component.GameObject is not null) throw new InvalidOperationException($"{component} is already attached.");
        component.GameObject = go;
        component.Callbacks = CallbackTable.For(component);
        go.ComponentList.Add(component);
        // The component is already in the list, so its own Awake can find it there.
        if (go.Born && go.ActiveInHierarchy) ActivateComponent(component);
        return component;
    }

    /// <summary>Keeps the scene's root list in step with parent changes.</summary>
    internal void Reparent(GameObject go, Transform? oldParent, Transform? newParent)
    {
        // An object that loses its parent becomes a root of the scene it is already in; only a new
        // parent from another scene changes its scene.
        if (oldParent is null) go.Scene?.RootList.Remove(go);
        if (newParent is null)
        {
            go.Scene?.RootList.Add(go);
        }
        else if (newParent.GameObject.Scene != go.Scene)
        {
            SetScene(go, newParent.GameObject.Scene);
        }
    }

    private static void SetScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetScene(child.GameObject, scene);
    }

    /// <summary>Keeps an object and its children alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        // Only roots sit in a scene's root list, so asking for a child keeps its entire tree.
        var root = go.Transform.Root.GameObject;
        if (root.Scene == persistent) return;
        root.Scene?.RootList.Remove(root);
        SetScene(root, persistent);
        persistent.RootList.Add(root);
        // The persistent scene is already live, so a tree moved there during a scene build comes
        // to life now and does not wait for SwitchTo.
        if (!root.Born) Birth(root);
    }

    /// <summary>Recomputes activity below <paramref name="go"/> and runs enable/disable callbacks for what changed.</summary>
    internal void RefreshActivation(GameObject go)
    {
        var changed = objectScratch.Rent();
        try
        {
            // Flags for the whole subtree are settled before the first callback, so callbacks
            // never see it half updated.
            Recompute(go, changed);
            foreach (var o in changed)
            {
                if (!o.Born || !o.IsAlive) continue;
                // Reads the flag again because an earlier callback may have switched the object
                // back.
                if (o.ActiveInHierarchy) ActivateComponents(o);
                else DeactivateComponents(o);
            }
        }
        finally { objectScratch.Return(changed); }
    }

    private static void Recompute(GameObject go, List<GameObject> changed)
    {
        var parent = go.Transform.Parent;
        // A child with ActiveSelf true under an inactive parent is inactive. Parents are visited
        // first, so the parent's flag is already current.
        var active = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active != go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = active;
            changed.Add(go);
        }
        foreach (var child in go.Transform.Children) Recompute(child.GameObject, changed);
    }

    private void ActivateComponents(GameObject o)
    {
        var snapshot = componentScratch.Rent();
        try
        {
            snapshot.AddRange(o.ComponentList);
            foreach (var c in snapshot)
            {
                // A callback of an earlier component may have switched off or destroyed the
                // object; the rest then get no Awake from this walk.
                if (!o.ActiveInHierarchy || !o.IsAlive) return;
                ActivateComponent(c);
            }
        }
        finally { componentScratch.Return(snapshot); }
    }

    private void ActivateComponent(Component c)
    {
        if (!c.IsAlive) return;
        if (!c.Awoken)
        {
            // Set before the call so that re-entry cannot run Awake twice. A disabled component on
            // an active object gets Awake too.
            c.Awoken = true;
            Call(c, CallbackKind.Awake);
        }
        // Awake may have destroyed, disabled or already run the component, so each condition is
        // checked after it.
        if (c.Enabled && !c.Running && c.IsAlive && c.GameObject.ActiveInHierarchy) Run(c);
    }

    private void Run(Component c)
    {
        c.Running = true;
        Call(c, CallbackKind.OnEnable);
        // OnEnable may have disabled the component again; registering it then would leave a halted
        // component in the update lists.
        if (!c.Running) return;
        if (c.Started) Register(c);
        else QueueStart(c);
    }

    private void DeactivateComponents(GameObject o)
    {
        var snapshot = componentScratch.Rent();
        try
        {
            snapshot.AddRange(o.ComponentList);
            foreach (var c in snapshot) Halt(c);
        }
        finally { componentScratch.Return(snapshot); }
        // Halt stops no routines, so disabling a single component leaves them alone, while
        // deactivating its object stops them here.
        if (Routines.Count > 0) Routines.StopAllOn(o);
    }

    private void Halt(Component c)
    {
        if (!c.Running) return;
        // Cleared before OnDisable, so a callback that disables the component again cannot cause a
        // second one.
        c.Running = false;
        Unregister(c);
        Call(c, CallbackKind.OnDisable);
        c.DropSubscriptions();
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Until the component is awake on an active object only the flag changes;
        // ActivateComponent reads it later.
        if (!c.IsAlive || c.GameObject is null || !c.GameObject.Born || !c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.Running) Run(c);
        else if (!c.Enabled) Halt(c);
    }

    private void QueueStart(Component c)
    {
        // Disabling and re-enabling before Start has run must not add a second entry.
        if (c.StartQueued) return;
        c.StartQueued = true;
        startQueue.Add(c);
    }

    /// <summary>Runs Start of every component that became live since the last call, in order.</summary>
    internal void RunPendingStarts()
    {
        // Components made live by a Start land in the other list and are handled by another pass
        // before this returns.
        while (startQueue.Count > 0)
        {
            (startQueue, startBatch) = (startBatch, startQueue);
            foreach (var c in startBatch)
            {
                // Cleared even for entries skipped below, so a component halted before its turn
                // can queue again when it is next run.
                c.StartQueued = false;
                if (!c.IsAlive || !c.Running || c.Started) continue;
                c.Started = true;
                Call(c, CallbackKind.Start);
                // Joining the lists only after Start keeps updates from coming first. A Start that
                // throws is logged by Call, and the component still registers.
                if (c.Running && c.IsAlive) Register(c);
            }
            startBatch.Clear();
        }
    }

    private void Register(Component c)
    {
        var mask = c.Callbacks;
        if ((mask & CallbackMask.FixedUpdate) != 0) fixedList.Add(c);
        if ((mask & CallbackMask.Update) != 0) updateList.Add(c);
        if ((mask & CallbackMask.LateUpdate) != 0) lateList.Add(c);
        if ((mask & CallbackMask.Gui) != 0) guiList.Add(c);
    }

    private void Unregister(Component c)
    {
        var mask = c.Callbacks;
        if ((mask & CallbackMask.FixedUpdate) != 0) fixedList.Remove(c);
        if ((mask & CallbackMask.Update) != 0) updateList.Remove(c);
        if ((mask & CallbackMask.LateUpdate) != 0) lateList.Remove(c);
        if ((mask & CallbackMask.Gui) != 0) guiList.Remove(c);
    }

    /// <summary>Brings a built subtree to life: created and enabled callbacks now, Start before its first update.</summary>
    private void Birth(GameObject root)
    {
        MarkBorn(root);
        var changed = objectScratch.Rent();
        try
        {
            CollectActive(root, changed);
            foreach (var o in changed)
                if (o.IsAlive && o.ActiveInHierarchy) ActivateComponents(o);
        }
        finally { objectScratch.Return(changed); }
    }

    private static void MarkBorn(GameObject go)
    {
        go.Born = true;
        foreach (var child in go.Transform.Children) MarkBorn(child.GameObject);
    }

    private static void CollectActive(GameObject go, List<GameObject> list)
    {
        // Nothing below an inactive object can be active, so the branch ends here.
        if (!go.ActiveInHierarchy) return;
        list.Add(go);
        foreach (var child in go.Transform.Children) CollectActive(child.GameObject, list);
    }

    /// <summary>Builds a fresh copy of a template, places it, then brings it to life.</summary>
    public GameObject Instantiate(ObjectTemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        GameObject root;
        // A counter, not a flag, because a template's build may instantiate another template.
        stagingDepth++;
        try { root = template.Build(this); }
        finally { stagingDepth--; }
        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
        // The pose is set before Birth, so Awake and OnEnable already see the final place.
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        // A nested call still has a depth above zero here, so its copy stays unborn until the
        // outer tree is brought to life.
        var live = root.Scene?.IsLive == true && stagingDepth == 0 && (parent is null || parent.GameObject.Born);
        if (live) Birth(root);
        return root;
    }

    public GameObject Instantiate(ObjectTemplate template) =>
        Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
}
