/*
 * Drives iterator methods step by step. Start runs a body up to its first yield at once, SetWait
 * turns the yielded object into a wait kind with its deadline, frame or condition, and the Resume
 * methods advance the routines whose wait is over. Routines share one list in start order.
 * Stopping one only marks it done; the list is compacted after a resume pass or in StopDead, so
 * indexes hold while bodies start and stop routines.
 */
using System.Collections;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Timing;

namespace Strongbox.Engine.Scheduling;

/// <summary>Resumes routines at the point of the frame their wait names.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly Log log;
    private readonly GameTime time;
    /// <summary>
    /// Set by Finish, so a resume pass compacts the list only after something has ended.
    /// </summary>
    private bool anyDone;

    internal RoutineRunner(Log log, GameTime time)
    {
        this.log = log;
        this.time = time;
    }

    public int Count => running.Count;

    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            log.Error($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            return null;
        }
        var routine = new Routine(owner, body);
        // Added before its first step, so a body that stops its owner's routines in that step also
        // finds itself. A body that ends without yielding is returned already done.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        Finish(routine);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner && !r.IsDone) Finish(r);
    }

    /// <summary>Routines die with the activity of their object.</summary>
    internal void StopAllOn(GameObject obj)
    {
        foreach (var r in running)
            if (!r.IsDone && r.Owner.GameObject == obj) Finish(r);
    }

    internal void StopDead()
    {
        foreach (var r in running)
            if (!r.Owner.IsAlive) r.IsDone = true;
        running.RemoveAll(static r => r.IsDone);
    }

    internal void Clear()
    {
        foreach (var r in running) r.IsDone = true;
        running.Clear();
    }

    /// <summary>
    /// A routine waiting on another resumes in the same pass only if the other ended before its
    /// turn; when a child later in the list ends, the parent follows one pass later.
    /// </summary>
    internal void ResumeFrameWaits() => ResumeWhere(static (r, t) => r.WaitKind switch
    {
        RoutineWait.Frame => r.ResumeFrame <= t.FrameCount,
        RoutineWait.ScaledSeconds => t.TimeAsDouble >= r.WaitUntilTime,
        RoutineWait.RealSeconds => t.RealTimeAsDouble >= r.WaitUntilTime,
        RoutineWait.Routine => r.WaitingFor!.IsDone,
        RoutineWait.Condition => r.Condition!(),
        _ => false,
    });

    internal void ResumeEndOfFrame() => ResumeWhere(static (r, _) => r.WaitKind == RoutineWait.EndOfFrame);

    internal void ResumeFixedStep() => ResumeWhere(static (r, _) => r.WaitKind == RoutineWait.FixedStep);

    private void ResumeWhere(Func<Routine, GameTime, bool> due)
    {
        // The count is taken up front: with 3 routines running, one started by a body during this
        // pass lands at index 3 and is first looked at in a later pass.
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive) { Finish(r); continue; }
            bool ready;
            // A WaitUntil condition is caller code and may throw; that ends its own routine while
            // the others still get their turn.
            try { ready = due(r, time); }
            catch (Exception ex)
            {
                log.Exception(ex, $"wait condition of a routine of {r.Owner}");
                Finish(r);
                continue;
            }
            if (ready) Advance(r);
        }
        if (anyDone)
        {
            running.RemoveAll(static r => r.IsDone);
            anyDone = false;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            log.Exception(ex, $"routine of {r.Owner}");
            Finish(r);
            return;
        }
        // The body may have stopped itself during MoveNext. Without the second test, a nested
        // iterator it then yielded would still be started.
        if (!more || r.IsDone)
        {
            Finish(r);
            return;
        }
        SetWait(r, r.Body.Current);
    }

    private void SetWait(Routine r, object? current)
    {
        switch (current)
        {
            case WaitSeconds s:
                r.WaitKind = RoutineWait.ScaledSeconds;
                // The deadline is fixed at the yield: 2 seconds yielded at time 10 resume in the
                // first frame pass at 12 or later.
                r.WaitUntilTime = time.TimeAsDouble + s.Duration;
                break;
            case WaitRealSeconds s:
                r.WaitKind = RoutineWait.RealSeconds;
                r.WaitUntilTime = time.RealTimeAsDouble + s.Duration;
                break;
            case WaitEndOfFrame:
                r.WaitKind = RoutineWait.EndOfFrame;
                break;
            case WaitFixedStep:
                r.WaitKind = RoutineWait.FixedStep;
                break;
            case Routine other:
                r.WaitKind = RoutineWait.Routine;
                r.WaitingFor = other;
                break;
            case IEnumerator nested:
                r.WaitKind = RoutineWait.Routine;
                // Start runs the nested body's first step now and returns null if the owner is
                // dead or inactive; an already finished routine then keeps the parent from waiting
                // on null.
                r.WaitingFor = Start(r.Owner, nested) ?? DoneRoutine(r.Owner);
                break;
            case WaitUntil until:
                r.WaitKind = RoutineWait.Condition;
                r.Condition = until.Condition;
                break;
            default:
                r.WaitKind = RoutineWait.Frame;
                // Null, WaitFrame and unrecognised objects land here. A yield in frame 10 gives
                // 11, so a further pass in frame 10 does not advance the routine again.
                r.ResumeFrame = time.FrameCount + 1;
                break;
        }
    }

    private static Routine DoneRoutine(Component owner) => new(owner, Array.Empty<object>().GetEnumerator()) { IsDone = true };

    private void Finish(Routine r)
    {
        // Completion, a stop and an exception all set the same flag, so a waiting routine resumes
        // without learning which it was.
        r.IsDone = true;
        anyDone = true;
    }
}
