using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Events;

/// <summary>
/// A question a script can take over, such as where to find the player. The newest live
/// subscription answers; when its owner is disabled or destroyed, the one before it answers
/// again, or nobody, and the asker falls back to its own answer.
/// </summary>
public sealed class Resolver<T, TResult>(string name)
{
    private readonly HookListeners listeners = new();

    public string Name { get; } = name;

    public bool HasAnswer => listeners.Current.Length > 0;

    /// <summary>Answers for as long as <paramref name="owner"/> stays enabled and alive.</summary>
    public Subscription Subscribe(Component owner, Func<T, TResult> answer) => listeners.Add(owner ?? throw new ArgumentNullException(nameof(owner)), answer);

    /// <summary>Answers until the returned subscription is disposed; for answerers that are not scripts.</summary>
    public Subscription Subscribe(Func<T, TResult> answer) => listeners.Add(null, answer);

    /// <summary>The newest answer; the default when there is none or it throws (then logged).</summary>
    public TResult? Ask(Log log, T question)
    {
        var current = listeners.Current;
        if (current.Length == 0) return default;
        var newest = current[^1];
        try { return ((Func<T, TResult>)newest.Handler)(question); }
        catch (Exception ex)
        {
            log.Exception(ex, newest.Describe(Name));
            return default;
        }
    }
}
