using System.Collections;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Scheduling;

/// <summary>A running iterator method, resumed by the engine; yield it to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator Body { get; }

    public bool IsDone { get; internal set; }

    internal RoutineWait WaitKind;
    internal double WaitUntilTime;
    internal Routine? WaitingFor;
    internal Func<bool>? Condition;
    internal int ResumeFrame;
}

internal enum RoutineWait
{
    Frame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Routine,
    Condition,
}
