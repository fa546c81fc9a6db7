namespace Strongbox.Engine.Navigation;

// What a map is kept on disk as: its grid, the floors stacked in each column and their links.
// Everything else (the areas, the search buffers) is worked out again from these.
public sealed partial class NavMap
{
    internal ColumnGrid Grid => grid;

    /// <summary>Where each column's floors begin in the node order; one entry more than there are columns.</summary>
    internal ReadOnlySpan<int> ColumnStarts => columnStart;

    internal ReadOnlySpan<float> FloorHeights => nodeY;

    /// <summary>Eight per node, in <see cref="DirX"/>/<see cref="DirZ"/> order; -1 for none.</summary>
    internal ReadOnlySpan<int> Links => links;

    /// <summary>The map with these parts, as a build that made them would give it.</summary>
    internal static NavMap FromParts(NavBuildSettings settings, ColumnGrid grid, int[] columnStart, float[] nodeY, int[] links)
    {
        var nodeColumn = new int[nodeY.Length];
        for (var c = 0; c < columnStart.Length - 1; c++)
            for (var i = columnStart[c]; i < columnStart[c + 1]; i++) nodeColumn[i] = c;
        return new NavMap(settings, grid, columnStart, nodeColumn, nodeY, links);
    }
}
