/*
 * Raises an exception at one named point of a script's run, which may also be the delayed call
 * Later or the routine Steps, both set going by Start. Each point passes through Step, which
 * throws before it logs.
 */
using System.Collections;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Core;

/// <summary>Throws from the one callback named in <see cref="ThrowIn"/>, and logs every callback it finishes.</summary>
public sealed class Thrower : Component
{
    public string ThrowIn = "";

    private void Step(string what)
    {
        if (what == ThrowIn) throw new InvalidOperationException($"boom in {what}");
        // Other points finish without a line.
        if (what is "Awake" or "Start" or "Update") Log.Write($"{Name}.{what} done");
    }

    protected internal override void Awake() => Step("Awake");
    protected internal override void OnEnable() => Step("OnEnable");
    protected internal override void Start()
    {
        // A throw here leaves the delayed call and the routine unscheduled.
        Step("Start");
        Invoke(nameof(Later), 0.05f);
        StartRoutine(Steps());
    }
    protected internal override void FixedUpdate() => Step("FixedUpdate");
    protected internal override void Update() => Step("Update");
    protected internal override void LateUpdate() => Step("LateUpdate");
    protected internal override void OnGUI() => Step("OnGUI");
    protected internal override void OnDisable() => Step("OnDisable");
    protected internal override void OnDestroy() => Step("OnDestroy");

    public void Later() => Step("Later");

    private IEnumerator Steps()
    {
        // Yielding first puts the throw in a later resumption of the routine.
        yield return null;
        Step("Routine");
        Log.Write($"{Name}.Routine done");
    }
}
