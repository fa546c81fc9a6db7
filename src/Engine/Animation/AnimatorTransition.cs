namespace Strongbox.Engine.Animation;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another, taken
/// when every condition holds. With <see cref="ExitTime"/> set it also waits until the state's
/// clip has played that fraction through (1 = to its end).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, (string Parameter, bool Value)[] conditions)
    {
        From = from;
        To = to;
        conditionArray = conditions;
    }

    private readonly (string Parameter, bool Value)[] conditionArray;

    internal (string Parameter, bool Value)[] ConditionArray => conditionArray;

    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<(string Parameter, bool Value)> Conditions => conditionArray;

    public float? ExitTime { get; set; }
}
