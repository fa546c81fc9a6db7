using System.Collections;
using System.Numerics;
using Strongbox.Engine.Events;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Scheduling;
using Strongbox.Engine.Store;
using Strongbox.Engine.Timing;

namespace Strongbox.Engine.Core;

/// <summary>
/// A piece of behaviour or data on a game object. Scripts override the callbacks they need;
/// the engine only visits a per-frame callback on types that override it.
/// <para>
/// Bringing a script to life runs, inside whatever made its object active (a scene load, an
/// activation, a copy of a template): Awake once, then OnEnable; Start follows at the next start
/// pass, before the script's first per-frame callback. A scene load does this object by object
/// in tree order, then starts them all.
/// </para>
/// <para>
/// A frame then runs the engine's frame table (EngineHost.Phases.cs), in this order: the clocks
/// advance; input is read; start pass; 0..n fixed steps, each FixedUpdate, physics with its
/// trigger and collision callbacks, then routines waiting for the fixed step; start pass; the
/// interface's controls hear the pointer and keys; Update; routines waiting a frame or seconds;
/// delayed calls; delayed destroys that came due; start pass; LateUpdate; audio; drawing;
/// OnGUI; the interface overlay; end-of-frame routines; destroys (OnDisable then OnDestroy);
/// the scene switch, if a load was asked for.
/// </para>
/// <para>
/// Disabling or destroying a script drops every hook subscription it owns, after OnDisable; so
/// subscribe in OnEnable, and the next enable subscribes again.
/// </para>
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private int fixedSlot = -1, updateSlot = -1, lateSlot = -1, guiSlot = -1;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Running;
    internal CallbackMask Callbacks;
    private List<Subscription>? subscriptions;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public EngineHost Host => GameObject.Host;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    // Shortcuts so scripts read like the rest of the game: Time.TimeScale, Store.GetInt(...).
    protected GameTime Time => Host.Time;
    protected Log Log => Host.Log.Debug;
    protected ISettingsStore Store => Host.Store;
    protected GameRandom Random => Host.Random;
    protected SceneManager Scenes => Host.Scenes;

    /// <summary>A disabled component keeps its data but gets no per-frame callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Host.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsAlive && enabled && GameObject.ActiveInHierarchy && Running;

    // Callbacks. They are protected internal so only the engine calls them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The services this script's scene can reach: its own, then the host's.</summary>
    public ServiceRegistry Services => GameObject.Scene?.Services ?? Host.Services;

    /// <summary>
    /// The <typeparamref name="T"/> this script needs, resolved once when it wakes. Missing is a
    /// wiring fault that names the script, its object and the type.
    /// </summary>
    protected T Require<T>() where T : class =>
        Services.TryGet<T>(out var service)
            ? service
            : throw new MissingServiceException(
                $"{GetType().Name} on '{GameObject.Name}' needs a {typeof(T).Name}, and the {Services.Owner} has none.");

    /// <summary>Schedules an operation of this script by name after a delay in game seconds.</summary>
    public void Invoke(string operation, float delaySeconds) => Host.DelayedCalls.Schedule(this, operation, delaySeconds, 0f);

    /// <summary>Schedules an operation by name, then again every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string operation, float delaySeconds, float repeatSeconds) =>
        Host.DelayedCalls.Schedule(this, operation, delaySeconds, repeatSeconds);

    public void CancelInvoke(string operation) => Host.DelayedCalls.Cancel(this, operation);

    public void CancelInvoke() => Host.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string operation) => Host.DelayedCalls.IsPending(this, operation);

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Host.Routines.Stop(routine);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Host.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(ObjectTemplate template) => Host.Instantiate(template);

    public void Destroy(EngineObject? target, float delaySeconds = 0f) => Host.Destroy(target, delaySeconds);

    public GameObject? Find(string name) => Host.Find(name);

    /// <summary>Hook subscriptions this script holds until it is disabled or destroyed.</summary>
    internal int SubscriptionCount => subscriptions?.Count ?? 0;

    internal void Own(Subscription subscription) => (subscriptions ??= new()).Add(subscription);

    internal void Forget(Subscription subscription) => subscriptions?.Remove(subscription);

    internal void DropSubscriptions()
    {
        if (subscriptions is null) return;
        foreach (var s in subscriptions) s.Release();
        subscriptions.Clear();
    }

    internal int SlotOf(CallbackMask phase) => phase switch
    {
        CallbackMask.FixedUpdate => fixedSlot,
        CallbackMask.Update => updateSlot,
        CallbackMask.LateUpdate => lateSlot,
        _ => guiSlot,
    };

    internal void SetSlot(CallbackMask phase, int slot)
    {
        switch (phase)
        {
            case CallbackMask.FixedUpdate: fixedSlot = slot; break;
            case CallbackMask.Update: updateSlot = slot; break;
            case CallbackMask.LateUpdate: lateSlot = slot; break;
            default: guiSlot = slot; break;
        }
    }

    public override string ToString() => $"{GetType().Name} on '{(GameObject is null ? "?" : GameObject.Name)}'";
}
