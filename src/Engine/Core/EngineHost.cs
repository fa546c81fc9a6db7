/*
 * Holds the state that one engine's frame, object and scene code share, and gives outside callers
 * their way in. The constructor wires up the subsystems; LoadSceneNow can then build a scene and
 * switch to it, and frames work on the component lists and queues declared here. Call and
 * SafeRender stand between the engine and the code it runs: they log an exception and return, so a
 * failing script callback or drawing pass does not end the frame.
 */
using Strongbox.Engine.Audio;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Scheduling;
using Strongbox.Engine.Store;
using Strongbox.Engine.Timing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Core;

/// <summary>
/// One running engine: the clocks, the live scene and every subsystem. A frame runs the frame
/// table (EngineHost.Phases.cs): fixed steps, update, routines and delayed calls, late update,
/// drawing, the GUI, end-of-frame routines, then destroys and any pending scene load.
/// </summary>
public sealed partial class EngineHost
{
    /// <summary>
    /// Components enter these lists through Register, once running and started. One with both
    /// Update and LateUpdate sits in two lists and counts twice in UpdatingComponentCount.
    /// </summary>
    private readonly ComponentList fixedList = new(CallbackMask.FixedUpdate);
    private readonly ComponentList updateList = new(CallbackMask.Update);
    private readonly ComponentList lateList = new(CallbackMask.LateUpdate);
    private readonly ComponentList guiList = new(CallbackMask.Gui);
    /// <summary>
    /// Each queue is paired with a batch list. The two are swapped before a pass, so callbacks can
    /// add to the queue while the batch is enumerated, and both lists are reused.
    /// </summary>
    private List<Component> startQueue = new();
    private List<Component> startBatch = new();
    private List<EngineObject> destroyQueue = new();
    private List<EngineObject> destroyBatch = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly Scene persistent;
    private readonly SaveNotice saveNotice;
    /// <summary>
    /// Set only while BuildScene runs; parentless objects made by CreateObject then go to this
    /// scene and not to the active one.
    /// </summary>
    private Scene? buildTarget;
    /// <summary>
    /// Above zero while a template is being built, which keeps new objects unborn.
    /// </summary>
    private int stagingDepth;

    /// <summary>
    /// Order matters: Log and Time are set before the parts that take them, and subsystems given
    /// this host receive it while later properties are still null.
    /// </summary>
    public EngineHost(EngineOptions options)
    {
        Log = options.Log;
        Store = options.Store;
        saveNotice = new SaveNotice(options.SaveNotice);
        Random = new GameRandom(options.Seed);
        Time = new GameTime();
        Scenes = new SceneManager(this, options.Scenes);
        DelayedCalls = new DelayedCalls(Log, () => Time.TimeAsDouble);
        Routines = new RoutineRunner(Log, Time);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Audio = new AudioSystem(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Render = new RenderRegistry();
        Gui = new ImmediateGui(this);
        // Live from the start, so objects placed here can be born before any scene is loaded.
        persistent = new Scene(this, "DontDestroyOnLoad", -1) { IsLive = true };
        // Runs last, so the callback finds every subsystem in place.
        options.Scenes.HostServices?.Invoke(this);
    }

    public GameTime Time { get; }
    public Log Log { get; }
    public ISettingsStore Store { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public DelayedCalls DelayedCalls { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public AudioSystem Audio { get; }
    public InputSystem Input { get; }
    public UiSystem Ui { get; }
    public RenderRegistry Render { get; }
    public ImmediateGui Gui { get; }

    /// <summary>The drawing backend, when there is a window.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The window's mode, size and pacing, when there is a window.</summary>
    public IVideoOutput? Video { get; set; }

    /// <summary>Fog and ambient of the active scene.</summary>
    public RenderSettings RenderSettings => Scenes.Active?.Render ?? persistent.Render;

    public bool QuitRequested { get; private set; }

    /// <summary>Number of components currently getting per-frame callbacks.</summary>
    public int UpdatingComponentCount => updateList.Count + lateList.Count + fixedList.Count + guiList.Count;

    /// <summary>
    /// Only raises the flag. Frame does not read it, so the current frame runs to its end and the
    /// code driving the frames has to stop.
    /// </summary>
    public void Quit()
    {
        Log.Write("Quit requested");
        QuitRequested = true;
    }

    /// <summary>Loads a scene at once, outside any frame; used at start-up and by tests.</summary>
    public bool LoadSceneNow(string name)
    {
        var entry = Scenes.List.Find(name);
        // An unknown name leaves the active scene untouched.
        if (entry is null)
        {
            Log.Error($"Scene '{name}' is not in the scene list; nothing loaded.");
            return false;
        }
        OnSceneLoadStarting(name);
        // The new scene is built in full before SwitchTo destroys the old one, so build code still
        // sees the old scene as Scenes.Active.
        SwitchTo(BuildScene(entry, name));
        return true;
    }

    public bool LoadSceneNow(int position)
    {
        var entry = Scenes.List.At(position);
        if (entry is null)
        {
            Log.Error($"No scene at list position {position}; nothing loaded.");
            return false;
        }
        // Listeners expect a name, so the entry's first one stands for the position; an entry
        // therefore needs at least one name.
        OnSceneLoadStarting(entry.Names[0]);
        SwitchTo(BuildScene(entry, entry.Names[0]));
        return true;
    }

    private void SafeRender(Action<IFrameRenderer, EngineHost> draw)
    {
        // Without a window there is no renderer, and the drawing phases do nothing.
        if (Renderer is null) return;
        try { draw(Renderer, this); }
        catch (Exception ex) { Log.Exception(ex, "drawing"); }
    }

    /// <summary>
    /// Callers are not told of a failure: a component whose Awake throws still counts as awoken and
    /// goes on to OnEnable.
    /// </summary>
    internal void Call(Component c, CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: c.Awake(); break;
                case CallbackKind.OnEnable: c.OnEnable(); break;
                case CallbackKind.Start: c.Start(); break;
                // An earlier callback in the same pass may have halted this component, so the
                // per-frame kinds check Running. OnDisable and OnDestroy cannot, since Halt clears
                // it before they run.
                case CallbackKind.FixedUpdate: if (c.Running) c.FixedUpdate(); break;
                case CallbackKind.Update: if (c.Running) c.Update(); break;
                case CallbackKind.LateUpdate: if (c.Running) c.LateUpdate(); break;
                case CallbackKind.OnGUI: if (c.Running) c.OnGUI(); break;
                case CallbackKind.OnDisable: c.OnDisable(); break;
                case CallbackKind.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c.GetType().Name}.{kind} on '{c.GameObject?.Name}'");
        }
    }

    /// <summary>Calls a callback on every live script of an object, each guarded on its own.</summary>
    public void SendToScripts(GameObject target, Action<Component> callback, string what)
    {
        var snapshot = componentScratch.Rent();
        try
        {
            snapshot.AddRange(target.ComponentList);
            foreach (var c in snapshot)
            {
                // Being alive is the only condition, so disabled components are called too. The
                // check is made per step because an earlier callback may have ended this one.
                if (!c.IsAlive) continue;
                try { callback(c); }
                catch (Exception ex) { Log.Exception(ex, $"{c.GetType().Name}.{what} on '{target.Name}'"); }
            }
        }
        finally { componentScratch.Return(snapshot); }
    }
}
