using System.Numerics;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Physics;

namespace Strongbox.Engine.Tests.Navigation;

/// <summary>
/// The path search against a plain Dijkstra worked out from the fixture's own layout: a field of
/// floor tiles, one per cell, with holes punched at random. With no walker radius every tile is
/// one walkable cell, so the reference needs nothing from the map but the tiles it was built from.
/// </summary>
public sealed class NavReferenceTests
{
    private const float Cell = 0.5f;
    private const int Side = 20;

    [Theory]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.35)]
    [InlineData(3, 0.45)]
    public void Every_path_is_as_short_as_the_cheapest_walk_over_the_tiles_and_found_exactly_when_one_exists(int seed, double holes)
    {
        var tiles = Tiles(seed, holes);
        using var host = TestHost.ForScene(scene =>
        {
            for (var x = 0; x < Side; x++)
                for (var z = 0; z < Side; z++)
                    if (tiles[x, z]) PhysicsScene.Box(scene, "Tile", Centre(x, z) - new Vector3(0f, 0.1f, 0f), new Vector3(Cell, 0.2f, Cell));
        });
        var map = host.Host.Navigation.Build(new NavBuildSettings { CellSize = Cell, Walker = WalkerProfile.Standard with { Radius = 0f } });
        var count = 0;
        foreach (var t in tiles) if (t) count++;
        Assert.Equal(count, map.NodeCount);

        var dice = new Random(seed * 101);
        var path = new List<Vector3>();
        var misses = 0;
        for (var pair = 0; pair < 150; pair++)
        {
            var (ax, az) = AnyTile(tiles, dice);
            var (bx, bz) = AnyTile(tiles, dice);
            var cheapest = Dijkstra(tiles, ax, az, bx, bz);
            var found = map.TryFindPath(Centre(ax, az), Centre(bx, bz), path);

            Assert.Equal(float.IsFinite(cheapest), found);
            if (!found) { misses++; continue; }
            Assert.Equal(Centre(ax, az), path[0]);
            Assert.Equal(Centre(bx, bz), path[^1]);
            var length = 0f;
            for (var i = 1; i < path.Count; i++)
            {
                Assert.True(OverTiles(tiles, path[i - 1], path[i]), $"leg {i} from ({ax},{az}) to ({bx},{bz}) crosses or clips a hole");
                length += Vector3.Distance(path[i - 1], path[i]);
            }
            // Straightening corners only ever shortens a cell walk, so no path may be longer than the cheapest one.
            Assert.True(length <= cheapest * 1.002f + 1e-3f,
                $"({ax},{az}) to ({bx},{bz}): path is {length:0.000} m, the cheapest walk over the tiles {cheapest:0.000} m");
        }
        // The holes must split the field somewhere, or "no path" is never tried.
        if (holes > 0.4) Assert.True(misses > 0, "every pair was joined");
    }

    /// <summary>
    /// True when feet a few millimetres across stay over tiles the whole leg: a leg through the
    /// corner where two holes meet clips them, though its line touches neither.
    /// </summary>
    private static bool OverTiles(bool[,] tiles, Vector3 a, Vector3 b)
    {
        const float feet = 1e-3f;
        var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / (feet / 2f));
        for (var s = 0; s <= steps; s++)
        {
            var p = Vector3.Lerp(a, b, (float)s / Math.Max(1, steps));
            for (var k = 0; k < 4; k++)
            {
                var x = (int)MathF.Floor((p.X + (k == 0 ? feet : k == 1 ? -feet : 0f)) / Cell);
                var z = (int)MathF.Floor((p.Z + (k == 2 ? feet : k == 3 ? -feet : 0f)) / Cell);
                if (!Tile(tiles, x, z)) return false;
            }
        }
        return true;
    }

    private static Vector3 Centre(int x, int z) => new((x + 0.5f) * Cell, 0f, (z + 0.5f) * Cell);

    private static bool[,] Tiles(int seed, double holes)
    {
        var dice = new Random(seed);
        var tiles = new bool[Side, Side];
        for (var x = 0; x < Side; x++)
            for (var z = 0; z < Side; z++)
                tiles[x, z] = dice.NextDouble() >= holes;
        return tiles;
    }

    private static (int X, int Z) AnyTile(bool[,] tiles, Random dice)
    {
        while (true)
        {
            var x = dice.Next(Side);
            var z = dice.Next(Side);
            if (tiles[x, z]) return (x, z);
        }
    }

    /// <summary>
    /// Cheapest walk in metres between tile centres: a step to any of the eight neighbours, a
    /// diagonal only where both tiles beside it are there too (a walker does not cut a hole's corner).
    /// Infinity when no walk joins them.
    /// </summary>
    private static float Dijkstra(bool[,] tiles, int ax, int az, int bx, int bz)
    {
        var best = new float[Side, Side];
        for (var x = 0; x < Side; x++)
            for (var z = 0; z < Side; z++)
                best[x, z] = float.PositiveInfinity;
        var done = new bool[Side, Side];
        best[ax, az] = 0f;
        while (true)
        {
            int cx = -1, cz = -1;
            for (var x = 0; x < Side; x++)
                for (var z = 0; z < Side; z++)
                    if (!done[x, z] && float.IsFinite(best[x, z]) && (cx < 0 || best[x, z] < best[cx, cz])) (cx, cz) = (x, z);
            if (cx < 0) return float.PositiveInfinity;
            if (cx == bx && cz == bz) return best[cx, cz];
            done[cx, cz] = true;
            for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!Tile(tiles, nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!Tile(tiles, cx + dx, cz) || !Tile(tiles, cx, cz + dz))) continue;
                    var step = (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f) * Cell;
                    if (best[cx, cz] + step < best[nx, nz]) best[nx, nz] = best[cx, cz] + step;
                }
        }
    }

    private static bool Tile(bool[,] tiles, int x, int z) => x >= 0 && z >= 0 && x < Side && z < Side && tiles[x, z];
}
