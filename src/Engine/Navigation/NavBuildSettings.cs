using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// How a walkable map is made: the walker it is for, the cell size, what area to cover and
/// which trigger volumes must be kept clear of.
/// </summary>
public sealed record NavBuildSettings
{
    /// <summary>Whose size and climbing limits the map follows.</summary>
    public WalkerProfile Walker { get; init; } = WalkerProfile.Standard;

    /// <summary>Side of one grid cell in metres; smaller cells follow walls closer but cost more.</summary>
    public float CellSize { get; init; } = 0.4f;

    public float AgentRadius => Walker.Radius;

    public float AgentHeight => Walker.Height;

    public float StepHeight => Walker.StepHeight;

    public float SlopeLimit => Walker.SlopeLimit;

    /// <summary>World area to cover; null covers every static collider.</summary>
    public Aabb? Bounds { get; init; }

    /// <summary>Layers whose colliders count as ground or obstacles.</summary>
    public int LayerMask { get; init; } = Physics.LayerMask.All;

    /// <summary>Trigger volumes with one of these tags are never walked into.</summary>
    public IReadOnlyList<string> BlockedTriggerTags { get; init; } = [];

    /// <summary>Extra room kept around blocked volumes, on top of the walker's radius.</summary>
    public float BlockedMargin { get; init; } = 0.5f;

    /// <summary>Solid colliders this says yes to are walked through, as a door that opens when approached.</summary>
    public Func<Collider, bool>? Passable { get; init; }

    /// <summary>Largest number of grid columns a build may use; a bigger area is refused.</summary>
    public int MaxColumns { get; init; } = 4_000_000;
}
