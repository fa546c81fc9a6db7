using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// The ground the bot has seen and the ground it has walked, kept in cells of a few metres. A
/// few rays a frame go out through the screen below its middle; where one lands on walkable
/// ground the cell is seen. Cells near where the bot stands count as walked. Seen but not
/// walked cells are the openings worth trying when nothing else says where to go.
/// </summary>
public sealed class BotExplorer
{
    public const float CellSize = 3f;
    private const float CellHeight = 2.5f;
    private const float WalkedRadius = 6f;
    private const float LevelRise = 2f;
    private const float RayRange = 60f;
    private const int RaysPerFrame = 6;
    private const int Across = 9;
    private static readonly float[] Downs = [-0.15f, -0.35f, -0.6f, -0.9f];

    private readonly Dictionary<long, Cell> cells = new(4096);
    private int nextRay;

    private struct Cell
    {
        public Vector3 Point;
        public bool Walked;
        public float FailedUntil;
    }

    public int SeenCount => cells.Count;

    public void Forget()
    {
        cells.Clear();
        nextRay = 0;
    }

    /// <summary>This frame's share of looking, and the cells round the bot's feet marked walked.</summary>
    public void Scan(EngineHost host, in BotView view, Vector3 feet, IBotPathfinder paths)
    {
        var total = Across * Downs.Length;
        for (var i = 0; i < RaysPerFrame; i++, nextRay = (nextRay + 1) % total)
        {
            var across = (nextRay % Across) / (float)(Across - 1) * 1.8f - 0.9f;
            var direction = view.Through(across, Downs[nextRay / Across]);
            if (!host.Physics.Raycast(view.Origin, direction, RayRange, out var hit, LayerMask.DefaultRaycastLayers)) continue;
            if (hit.Normal.Y < 0.6f || !paths.TryNearestWalkable(hit.Point, 0.8f, out var ground)) continue;
            var key = Key(ground);
            if (!cells.ContainsKey(key)) cells[key] = new Cell { Point = ground };
        }
        MarkWalked(feet);
    }

    private void MarkWalked(Vector3 feet)
    {
        var reach = (int)MathF.Ceiling(WalkedRadius / CellSize);
        var (cx, cy, cz) = CellOf(feet);
        for (var x = -reach; x <= reach; x++)
            for (var z = -reach; z <= reach; z++)
                for (var y = -1; y <= 1; y++)
                {
                    var key = Key(cx + x, cy + y, cz + z);
                    if (!cells.TryGetValue(key, out var cell) || cell.Walked) continue;
                    var d = cell.Point - feet;
                    if (new Vector2(d.X, d.Z).Length() > WalkedRadius || MathF.Abs(d.Y) > CellHeight) continue;
                    cell.Walked = true;
                    cells[key] = cell;
                }
    }

    /// <summary>
    /// The seen opening to try next: the nearest unwalked cell at least <paramref name="farther"/>
    /// metres off, else the nearest at all; cells that led nowhere lately are passed over.
    /// </summary>
    public bool TryNextOpening(Vector3 at, float clock, float farther, out Vector3 point)
    {
        var best = float.MaxValue;
        var bestNear = float.MaxValue;
        point = default;
        var near = default(Vector3);
        foreach (var cell in cells.Values)
        {
            if (cell.Walked || cell.FailedUntil > clock) continue;
            var d = cell.Point - at;
            // Ground far above or below is seen, but the way there is not: a roof's edge, a drop.
            if (MathF.Abs(d.Y) > LevelRise) continue;
            var cost = new Vector2(d.X, d.Z).Length() + MathF.Abs(d.Y) * 2f;
            if (cost >= farther && cost < best) { best = cost; point = cell.Point; }
            if (cost < bestNear) { bestNear = cost; near = cell.Point; }
        }
        if (best < float.MaxValue) return true;
        point = near;
        return bestNear < float.MaxValue;
    }

    /// <summary>An opening the bot could not get to: left alone for a while.</summary>
    public void Failed(Vector3 point, float until)
    {
        var key = Key(point);
        if (!cells.TryGetValue(key, out var cell)) return;
        cell.FailedUntil = until;
        cells[key] = cell;
    }

    /// <summary>Whether a point lies in a cell the bot has seen.</summary>
    public bool HasSeen(Vector3 point) => cells.ContainsKey(Key(point));

    private static (int, int, int) CellOf(Vector3 p) =>
        ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellHeight), (int)MathF.Floor(p.Z / CellSize));

    private static long Key(Vector3 p)
    {
        var (x, y, z) = CellOf(p);
        return Key(x, y, z);
    }

    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);
}
