using System.Collections;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scheduling;

namespace Strongbox.Bench.Core;

/// <summary>
/// A typical busy script: a per-frame update, a routine that waits on a kept seconds object,
/// and a delayed call that re-arms itself so one is always pending.
/// </summary>
public sealed class BenchScript : Component
{
    public float Period = 0.5f;
    public int Updates, Resumes, Calls;

    protected override void Start()
    {
        StartRoutine(Loop());
        Invoke(nameof(Tick), Period * 2f);
    }

    protected override void Update() => Updates++;

    public void Tick()
    {
        Calls++;
        Invoke(nameof(Tick), Period * 2f);
    }

    private IEnumerator Loop()
    {
        var wait = new WaitSeconds(Period);
        while (true)
        {
            yield return wait;
            Resumes++;
        }
    }
}
