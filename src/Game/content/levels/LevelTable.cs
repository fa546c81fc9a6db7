using System.Numerics;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Levels;

/// <summary>
/// Every playable (mode, level index) as one row. The plans below are the tuning; the points
/// come from each setting's layout, so moving a crate means editing one layout, not 85 rows.
/// </summary>
public static class LevelTable
{
    private static readonly IReadOnlyDictionary<int, LevelPlan[]> Plans = new Dictionary<int, LevelPlan[]>
    {
        [1] =
        [
            new(3, 150, LevelTask.KillThenSecure), new(4, 160, LevelTask.KillThenSecure), new(4, 170, LevelTask.KillThenSecure, Drop: true),
            new(5, 180, LevelTask.KillThenSecure), new(5, 190, LevelTask.SecureThenKill), new(6, 200, LevelTask.KillThenSecure),
            new(6, 210, LevelTask.KillThenRescue), new(7, 220, LevelTask.SecureThenKill), new(7, 230, LevelTask.KillThenSecure),
            new(8, 240, LevelTask.KillThenSecure, Drop: true), new(8, 250, LevelTask.KillThenSecure), new(9, 260, LevelTask.SecureThenKill),
            new(9, 270, LevelTask.KillThenRescue), new(10, 285, LevelTask.KillThenSecure), new(11, 300, LevelTask.KillThenSecure),
        ],
        [2] =
        [
            new(4, 150), new(5, 160), new(5, 170), new(6, 180), new(6, 190, LevelTask.KillThenSecure),
            new(7, 200), new(7, 210, LevelTask.KillThenRescue), new(8, 220), new(8, 230, LevelTask.KillThenSecure), new(9, 240),
            new(9, 250, LevelTask.KillThenRescue), new(10, 260), new(10, 270, LevelTask.KillThenSecure, Drop: true), new(11, 285), new(12, 300),
        ],
        [3] =
        [
            new(4, 160), new(5, 175), new(5, 190, LevelTask.KillThenRescue), new(6, 205), new(7, 220, LevelTask.KillThenSecure),
            new(7, 235), new(8, 250, LevelTask.KillThenRescue), new(9, 265), new(10, 280, LevelTask.SecureThenKill), new(11, 300),
        ],
        [4] =
        [
            new(5, 160), new(5, 175), new(6, 190, LevelTask.KillThenSecure), new(7, 205), new(7, 220, LevelTask.KillThenRescue),
            new(8, 235), new(9, 250, LevelTask.KillThenSecure), new(9, 265, LevelTask.KillOnly, Drop: true), new(10, 280), new(12, 300, LevelTask.SecureThenKill),
        ],
        [5] = Mixed(),
    };

    private static readonly LevelRow[] Rows = Plans.OrderBy(p => p.Key)
        .SelectMany(p => p.Value.Select((plan, index) => MakeRow(p.Key, index, plan)))
        .ToArray();

    public static IReadOnlyList<LevelRow> All => Rows;

    /// <summary>Number of levels of a mode (15, 15, 10, 10, 35); 0 for an unknown mode.</summary>
    public static int CountFor(int mode) => Plans.TryGetValue(mode, out var plans) ? plans.Length : 0;

    public static LevelRow[] ForMode(int mode) => Rows.Where(r => r.Mode == mode).ToArray();

    public static LevelRow? Row(int mode, int index) => Rows.FirstOrDefault(r => r.Mode == mode && r.Index == index);

    /// <summary>Per-level-index limits of a mode, as a countdown's table wants them.</summary>
    public static int[] TimeLimits(int mode) => ForMode(mode).Select(r => r.TimeLimit).ToArray();

    /// <summary>Per-level-index enemy counts of a mode, as an objective handler's counter wants them.</summary>
    public static int[] EnemyCounts(int mode) => ForMode(mode).Select(r => r.Enemies).ToArray();

    public static Zone ZoneFor(int mode, int index) => mode switch
    {
        1 => Zone.GoldTrain,
        2 => Zone.GangsterZone,
        3 => Zone.TribalArea,
        4 => Zone.TrainStation,
        _ => Zones.ForMixed(index),
    };

    /// <summary>The mixed mode climbs slowly through the three settings, a little harder each round.</summary>
    private static LevelPlan[] Mixed()
    {
        LevelTask[] tasks = [LevelTask.KillOnly, LevelTask.KillThenSecure, LevelTask.KillOnly, LevelTask.KillThenRescue, LevelTask.SecureThenKill];
        return Enumerable.Range(0, 35)
            .Select(i => new LevelPlan(Math.Min(4 + i / 3, 14), 150 + i * 5, i < 3 ? LevelTask.KillOnly : tasks[i % tasks.Length], Drop: i == 20))
            .ToArray();
    }

    /// <summary>How far from a helicopter drop's landing the nearest enemy post may be.</summary>
    public const float DropClearance = 12f;

    private static LevelRow MakeRow(int mode, int index, LevelPlan plan)
    {
        var zone = ZoneFor(mode, index);
        var origin = Zones.Position(zone);
        var layout = ZoneLayouts.For(zone);
        var (startLocal, yaw) = plan.Drop ? (layout.DropLanding, layout.Starts[0].Yaw) : layout.Starts[index % layout.Starts.Length];

        // A parachutist lands with no cover and no weapon up, so no post waits right at the landing.
        var candidates = plan.Drop
            ? layout.Spawns.Where(p => Vector3.Distance(p, startLocal) >= DropClearance).ToArray()
            : layout.Spawns;
        // Two more posts than enemies, taken round the layout from a point that moves with the level.
        var posts = Math.Min(candidates.Length, plan.Enemies + 2);
        var spawns = Enumerable.Range(0, posts).Select(k => origin + candidates[(index * 5 + k) % candidates.Length]).ToArray();
        var secure = origin + layout.SecureAt;
        var rescue = origin + layout.RescueAt;
        ObjectiveGoal[] objectives = plan.Task switch
        {
            LevelTask.KillThenSecure => [ObjectiveGoal.Kill(plan.Enemies), ObjectiveGoal.Secure(layout.SecureTarget, secure)],
            LevelTask.SecureThenKill => [ObjectiveGoal.Secure(layout.SecureTarget, secure), ObjectiveGoal.Kill(plan.Enemies)],
            LevelTask.KillThenRescue => [ObjectiveGoal.Kill(plan.Enemies), ObjectiveGoal.Rescue("Hostage", rescue)],
            _ => [ObjectiveGoal.Kill(plan.Enemies)],
        };
        var cash = layout.Cash.Take(1 + index % layout.Cash.Length).Select(c => origin + c).ToArray();
        var missionObjects = objectives.Where(o => o.Kind == ObjectiveTypes.Secure).Select(o => o.Where).OfType<Vector3>().ToArray();
        return new LevelRow(mode, index, zone, origin + startLocal, yaw, plan.Enemies, spawns, objectives, plan.Seconds,
            plan.Drop, plan.Drop ? origin + layout.HelicopterHover : null, cash, missionObjects);
    }
}
