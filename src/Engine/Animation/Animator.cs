using Strongbox.Engine.Core;

namespace Strongbox.Engine.Animation;

/// <summary>
/// A small state machine of poses driven by boolean parameters. States and transitions are
/// defined in code; the first state added is where it starts. Each frame (scaled time) it takes
/// the first transition out of the current state whose conditions hold, then advances and poses
/// the current state. Unknown parameters read false.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> parameters = new();
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private AnimatorState? current;
    private string? entry;

    /// <summary>Playback rate of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds spent in the current state, on its own speed.</summary>
    public float StateTime { get; private set; }

    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    public void SetBool(string name, bool value) => parameters[name] = value;

    public bool GetBool(string name) => parameters.TryGetValue(name, out var v) && v;

    public AnimatorState AddState(string name, Action<Animator, float> pose) => Add(new AnimatorState(name, null, pose));

    public AnimatorState AddState(string name, AnimationClip clip, Action<Animator, float>? pose = null) => Add(new AnimatorState(name, clip, pose));

    /// <summary>A transition taken when every (parameter, value) pair matches.</summary>
    public AnimatorTransition AddTransition(string from, string to, params (string Parameter, bool Value)[] conditions) =>
        AddTransitionCore(from, to, conditions);

    /// <summary>A transition from whichever state is current (never into itself).</summary>
    public AnimatorTransition AddAnyStateTransition(string to, params (string Parameter, bool Value)[] conditions) =>
        AddTransitionCore(null, to, conditions);

    /// <summary>Jumps straight into a state from its start.</summary>
    public bool Play(string state)
    {
        if (!states.TryGetValue(state, out var s))
        {
            Log.Write($"No animator state named '{state}' on '{Name}'");
            return false;
        }
        Enter(s);
        return true;
    }

    protected internal override void Start()
    {
        if (current is null && entry is not null) Enter(states[entry]);
    }

    protected internal override void Update()
    {
        if (current is null)
        {
            if (entry is null) return;
            Enter(states[entry]);
        }
        var next = FindTransition();
        if (next is not null) Enter(next);
        StateTime += Time.DeltaTime * Speed * current!.Speed;
        Pose(current);
    }

    private AnimatorState? FindTransition()
    {
        foreach (var t in transitions)
        {
            if (t.From is not null && t.From != current!.Name) continue;
            if (t.To == current!.Name) continue;
            if (!Holds(t)) continue;
            if (t.ExitTime is { } exit && current.Clip is { Length: > 0f } clip && StateTime < exit * clip.Length) continue;
            return states[t.To];
        }
        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        foreach (var (parameter, value) in t.ConditionArray)
            if (GetBool(parameter) != value) return false;
        return true;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        StateTime = 0f;
        Pose(state);
    }

    private void Pose(AnimatorState state)
    {
        if (state.Clip is { } clip) clip.Sample(Transform, AnimationClip.Wrap(StateTime, clip.Length, clip.WrapMode));
        state.Pose?.Invoke(this, StateTime);
    }

    private AnimatorState Add(AnimatorState state)
    {
        states[state.Name] = state;
        entry ??= state.Name;
        return state;
    }

    private AnimatorTransition AddTransitionCore(string? from, string to, (string, bool)[] conditions)
    {
        if (!states.ContainsKey(to)) throw new ArgumentException($"Animator on '{Name}' has no state '{to}' to go to.", nameof(to));
        if (from is not null && !states.ContainsKey(from)) throw new ArgumentException($"Animator on '{Name}' has no state '{from}' to leave.", nameof(from));
        var t = new AnimatorTransition(from, to, conditions);
        transitions.Add(t);
        return t;
    }
}
