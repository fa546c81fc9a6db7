using Strongbox.Engine.Core;

namespace Strongbox.Game.Mission;

/// <summary>An object that belongs to an objective; for a kill objective, one per enemy.</summary>
public sealed class AssociatedObject
{
    /// <summary>Hide <see cref="AObject"/> once the objective that lists it is finished.</summary>
    public bool DisableOnNext;

    public required GameObject AObject;
}
