using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Navigation;

/// <summary>The horizontal grid of a map: columns of <see cref="Cell"/> metres from an origin corner, row by row along Z.</summary>
internal sealed class ColumnGrid(float originX, float originZ, float cell, int width, int depth, float minY, float maxY)
{
    public float OriginX { get; } = originX;
    public float OriginZ { get; } = originZ;
    public float Cell { get; } = cell;
    public int Width { get; } = width;
    public int Depth { get; } = depth;
    public float MinY { get; } = minY;
    public float MaxY { get; } = maxY;

    public int Index(int x, int z) => z * Width + x;

    public (int X, int Z) CoordsOf(int column) => (column % Width, column / Width);

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public (float X, float Z) CenterOf(int x, int z) => (OriginX + (x + 0.5f) * Cell, OriginZ + (z + 0.5f) * Cell);

    /// <summary>The columns whose centres may lie inside the box, clipped to the grid.</summary>
    public void Range(in Aabb box, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - OriginX) / Cell));
        z0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - OriginZ) / Cell));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((box.Max.X - OriginX) / Cell));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((box.Max.Z - OriginZ) / Cell));
    }
}
