using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Core;

/// <summary>
/// A script that writes "Label.Callback" to the engine log for every lifecycle callback, and for
/// the per-frame ones when <see cref="RecordFrames"/> is set. <see cref="Hook"/> runs inside each
/// callback so a test can act at an exact point of the frame. (The engine grants this assembly
/// its internals, so overrides here must say "protected internal"; game scripts say "protected".)
/// </summary>
public sealed class Probe : Component
{
    public string? Label;
    public bool RecordFrames;
    public Action<Probe, string>? Hook;
    public int Updates;

    public string Id => Label ?? Name;

    public void Say(string what) => Log.Write($"{Id}.{what}");

    private void Lifecycle(string what)
    {
        Say(what);
        Hook?.Invoke(this, what);
    }

    private void PerFrame(string what)
    {
        if (RecordFrames) Say(what);
        Hook?.Invoke(this, what);
    }

    protected internal override void Awake() => Lifecycle("Awake");
    protected internal override void OnEnable() => Lifecycle("OnEnable");
    protected internal override void Start() => Lifecycle("Start");
    protected internal override void OnDisable() => Lifecycle("OnDisable");
    protected internal override void OnDestroy() => Lifecycle("OnDestroy");
    protected internal override void FixedUpdate() => PerFrame("FixedUpdate");
    protected internal override void LateUpdate() => PerFrame("LateUpdate");
    protected internal override void OnGUI() => PerFrame("OnGUI");

    protected internal override void Update()
    {
        Updates++;
        PerFrame("Update");
    }

    /// <summary>An operation for delayed calls.</summary>
    public void Fire() => Say("Fire");

    public void Other() => Say("Other");
}
