/*
 * Compares the map-wide values first, then walks the cells by index and stops at the first
 * mismatch, so two maps holding the same cells in a different order count as different.
 */
using System.Globalization;
using Strongbox.Engine.Navigation;

namespace Strongbox.Engine.Testing;

/// <summary>Tells two walkable maps apart by everything a walker can ask of them.</summary>
public static class NavMapComparison
{
    /// <summary>The first thing that differs, in words, or null when the maps answer alike.</summary>
    public static string? FirstDifference(NavMap expected, NavMap actual)
    {
        if (expected.CellSize != actual.CellSize) return Say($"cell size {expected.CellSize} against {actual.CellSize}");
        if (expected.Walker != actual.Walker) return Say($"walker {expected.Walker} against {actual.Walker}");
        // Must come before the loop, which takes its bound from the expected map and uses each
        // index on both; 3 cells against 4 ends here.
        if (expected.NodeCount != actual.NodeCount) return Say($"{expected.NodeCount} cells against {actual.NodeCount}");
        if (expected.AreaCount != actual.AreaCount) return Say($"{expected.AreaCount} areas against {actual.AreaCount}");
        for (var n = 0; n < expected.NodeCount; n++)
        {
            if (expected.NodePosition(n) != actual.NodePosition(n)) return Say($"cell {n} at {expected.NodePosition(n)} against {actual.NodePosition(n)}");
            if (expected.AreaOf(n) != actual.AreaOf(n)) return Say($"cell {n} in area {expected.AreaOf(n)} against {actual.AreaOf(n)}");
            for (var d = 0; d < 8; d++)
                if (expected.Neighbour(n, d) != actual.Neighbour(n, d))
                    return Say($"cell {n} leads {d} to {expected.Neighbour(n, d)} against {actual.Neighbour(n, d)}");
        }
        return null;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so numbers read the same under any
    /// culture; a plain string parameter would arrive already formatted in the current one.
    /// </summary>
    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
