/*
 * Adds each callback with its object's name, such as "wake S1", to a list the test shares among
 * markers, so one list shows their order.
 */
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>Marks its object's lifecycle callbacks only.</summary>
public sealed class LifeMark : Component
{
    /// <summary>
    /// Must be set before the object wakes, as Awake already adds to it.
    /// </summary>
    public List<string> Marks = null!;

    protected internal override void Awake() => Marks.Add($"wake {Name}");
    protected internal override void OnEnable() => Marks.Add($"enable {Name}");
    protected internal override void Start() => Marks.Add($"start {Name}");
    protected internal override void OnDisable() => Marks.Add($"disable {Name}");
    protected internal override void OnDestroy() => Marks.Add($"destroy {Name}");
}
