using Strongbox.Engine.Core;

namespace Strongbox.Engine.Animation;

/// <summary>
/// Plays named keyframed clips on its object's subtree. Each clip has a state with its own
/// speed, time and wrap mode; one state plays at a time, advanced on scaled game time, so it
/// freezes with the game.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly Dictionary<string, AnimationState> states = new();
    private readonly List<AnimationState> order = new();

    /// <summary>The clip played at start when <see cref="PlayAutomatically"/> holds.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public IReadOnlyList<AnimationState> States => order;

    /// <summary>The state named <paramref name="name"/>; a missing one throws with the name, so the caller's step stops with a clear log line.</summary>
    public AnimationState this[string name] =>
        states.TryGetValue(name, out var s) ? s
        : throw new KeyNotFoundException($"No animation state named '{name}' on '{(GameObject is null ? "?" : Name)}'.");

    public bool HasState(string name) => states.ContainsKey(name);

    public bool TryGetState(string name, out AnimationState state) => states.TryGetValue(name, out state!);

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var s in order)
                if (s.Enabled) return true;
            return false;
        }
    }

    public bool IsPlayingState(string name) => states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Adds a clip under its own name (or <paramref name="name"/>); the first clip added becomes the default.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        var state = new AnimationState(name, clip);
        if (states.TryGetValue(name, out var old)) order.Remove(old);
        states[name] = state;
        order.Add(state);
        Clip ??= clip;
        return state;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Play(Find(Clip)?.Name ?? Clip.Name);

    /// <summary>Plays a state from its start and stops the others; false when there is no such state.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Log.Write($"No animation state named '{name}' on '{Name}'");
            return false;
        }
        foreach (var s in order) s.Enabled = false;
        state.Time = state.Speed < 0f ? state.Length : 0f;
        state.Enabled = true;
        state.Clip.Sample(Transform, state.LocalTime);
        return true;
    }

    public void Stop()
    {
        foreach (var s in order) s.Enabled = false;
    }

    /// <summary>Poses the subtree as the playing state stands now, without advancing it.</summary>
    public void Sample()
    {
        foreach (var s in order)
            if (s.Enabled) s.Clip.Sample(Transform, s.LocalTime);
    }

    protected internal override void Start()
    {
        if (PlayAutomatically && Clip is not null && !IsPlaying) Play();
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        foreach (var s in order)
        {
            if (!s.Enabled) continue;
            s.Time += dt * s.Speed;
            s.Clip.Sample(Transform, s.LocalTime);
            var past = s.Speed >= 0f ? s.Time >= s.Length : s.Time <= 0f;
            if (s.WrapMode == WrapMode.Once && past) s.Enabled = false;
        }
    }

    private AnimationState? Find(AnimationClip clip) => order.FirstOrDefault(s => s.Clip == clip);
}
