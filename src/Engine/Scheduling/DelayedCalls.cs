using System.Collections.Concurrent;
using System.Reflection;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Scheduling;

/// <summary>
/// Operations scheduled by name on scaled game time. Calls due in the same frame run in the
/// order they fall due, and in the order they were made when they fall due together.
/// </summary>
public sealed class DelayedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), Caller?> methods = new();

    private struct Entry
    {
        public Component Target;
        public string Name;
        public Caller Method;
        public double Due;
        public float Repeat;
        public long Sequence;
    }

    // Kept sorted latest-first so the next due call is popped from the end.
    private readonly List<Entry> entries = new();
    private readonly Log log;
    private readonly Func<double> now;
    private long sequence;

    internal DelayedCalls(Log log, Func<double> now)
    {
        this.log = log;
        this.now = now;
    }

    public int PendingCount => entries.Count;

    internal void Schedule(Component target, string name, float delay, float repeat)
    {
        var method = methods.GetOrAdd((target.GetType(), name), static key => Caller.For(key.Item1, key.Item2));
        if (method is null)
        {
            log.Error($"{target.GetType().Name} has no operation '{name}' without arguments to call later.");
            return;
        }
        Insert(new Entry
        {
            Target = target,
            Name = name,
            Method = method,
            Due = now() + Math.Max(0f, delay),
            Repeat = repeat,
            Sequence = sequence++,
        });
    }

    internal void Cancel(Component target, string? name) =>
        entries.RemoveAll(e => e.Target == target && (name is null || e.Name == name));

    internal bool IsPending(Component target, string name)
    {
        foreach (var e in entries)
            if (e.Target == target && e.Name == name) return true;
        return false;
    }

    internal void CancelAllOf(Component target) => Cancel(target, null);

    /// <summary>Runs every call that is due; calls scheduled meanwhile for now run too.</summary>
    internal void RunDue()
    {
        var time = now();
        while (entries.Count > 0)
        {
            var last = entries.Count - 1;
            var e = entries[last];
            if (e.Due > time) break;
            entries.RemoveAt(last);
            if (!e.Target.IsAlive) continue;
            if (e.Repeat > 0f)
            {
                e.Due += e.Repeat;
                e.Sequence = sequence++;
                Insert(e);
            }
            try
            {
                e.Method.Call(e.Target);
            }
            catch (Exception ex)
            {
                log.Exception(ex, $"{e.Target.GetType().Name}.{e.Name} (delayed call) on '{e.Target.GameObject.Name}'");
            }
        }
    }

    internal void Clear() => entries.Clear();

    internal void PurgeDead() => entries.RemoveAll(static e => !e.Target.IsAlive);

    /// <summary>
    /// A named operation bound once per script type as a typed delegate: reflection's invoke
    /// allocates on its first calls of each method, which would land mid-game.
    /// </summary>
    private abstract class Caller
    {
        public abstract void Call(Component target);

        public static Caller? For(Type type, string name)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is null) return null;
            var declaring = method.DeclaringType;
            if (method.ReturnType != typeof(void) || declaring is null || !declaring.IsSubclassOf(typeof(Component)))
                return new ReflectedCaller(method);
            return (Caller)Activator.CreateInstance(typeof(TypedCaller<>).MakeGenericType(declaring), method)!;
        }
    }

    /// <summary>An operation that returns a value (the value is dropped): called through reflection.</summary>
    private sealed class ReflectedCaller(MethodInfo method) : Caller
    {
        public override void Call(Component target) => method.Invoke(target, null);
    }

    private sealed class TypedCaller<T>(MethodInfo method) : Caller where T : Component
    {
        private readonly Action<T> call = method.CreateDelegate<Action<T>>();

        public override void Call(Component target) => call((T)target);
    }

    private void Insert(Entry entry)
    {
        // Binary search for the first entry that is due no later than the new one.
        int lo = 0, hi = entries.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var m = entries[mid];
            var later = m.Due > entry.Due || (m.Due == entry.Due && m.Sequence > entry.Sequence);
            if (later) lo = mid + 1;
            else hi = mid;
        }
        entries.Insert(lo, entry);
    }
}
