using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Navigation;

/// <summary>
/// How a walkable map is made: the walker's size and climbing limits (match the character
/// mover's), the cell size, what area to cover and which trigger volumes must be kept clear of.
/// </summary>
public sealed class NavBuildSettings
{
    /// <summary>Side of one grid cell in metres; smaller cells follow walls closer but cost more.</summary>
    public float CellSize { get; init; } = 0.4f;

    /// <summary>Walkers keep this far from walls, drops and blocked volumes.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Free height a floor needs above it to be walked on.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Tallest ledge walked onto without jumping.</summary>
    public float StepHeight { get; init; } = 0.35f;

    /// <summary>Steepest walkable ground, in degrees from flat.</summary>
    public float SlopeLimit { get; init; } = 45f;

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
