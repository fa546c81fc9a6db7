using System.Collections.Frozen;
using Strongbox.Engine.Core;
using Strongbox.Engine.Replay;
using Strongbox.Game.Frontend;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Scenes;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.State;

/// <summary>
/// What a replay must carry besides the engine's own state: the run values that scenes hand
/// one another within a run (level, weapon, counters, pending rewards), each by a stable name
/// and with the range a run can reach, and the parts of the state hash only the game knows
/// (hit points, objectives and the countdown).
/// </summary>
public static class RunStateForReplay
{
    // Older recordings named each value by its full type name ("Strongbox.Game.State.GlobalScripts.CurrLevelIndex").
    private const string OldPrefix = "Strongbox.";

    private static readonly int LevelsInLongestMode = GameModes.All.Max(m => m.Levels);

    private static readonly RunValue[] Values =
    [
        RunValue.Int("GlobalScripts.CurrLevelIndex", r => r.Run.CurrLevelIndex, (r, v) => r.Run.CurrLevelIndex = v, 0, LevelsInLongestMode - 1),
        // The level number keeps counting past a mode's last level, so only its sign is bounded.
        RunValue.Int("GlobalScripts.CurrLevelIndex1", r => r.Run.CurrLevelIndex1, (r, v) => r.Run.CurrLevelIndex1 = v, 0, int.MaxValue),
        RunValue.Int("GlobalScripts.weaponIndex", r => r.Run.weaponIndex, (r, v) => r.Run.weaponIndex = v, 0, PlayerWeapons.SlotCount - 1),
        RunValue.Float("GlobalScripts.remaingHealth", r => r.Run.remaingHealth, (r, v) => r.Run.remaingHealth = v),
        RunValue.Int("GlobalScripts.headShotcounter", r => r.Run.headShotcounter, (r, v) => r.Run.headShotcounter = v, 0, int.MaxValue),
        RunValue.Int("GlobalScripts.enemyKillcounter", r => r.Run.enemyKillcounter, (r, v) => r.Run.enemyKillcounter = v, 0, int.MaxValue),
        RunValue.Bool("GlobalScripts.store", r => r.Run.store, (r, v) => r.Run.store = v),
        RunValue.Bool("GlobalScripts.playClick", r => r.Run.playClick, (r, v) => r.Run.playClick = v),
        RunValue.Bool("GlobalScripts.headShot", r => r.Run.headShot, (r, v) => r.Run.headShot = v),
        RunValue.Int("RewardedVideo.RewardNo", r => r.Reward.RewardNo, (r, v) => r.Reward.RewardNo = v,
            RewardedVideo.FallbackPlacement, RewardedVideo.FirstPlacement),
        RunValue.Bool("RewardedVideo.isRewarded", r => r.Reward.isRewarded, (r, v) => r.Reward.isRewarded = v),
        RunValue.Bool("WR_MainMenu.backfromweaponselection", r => r.FrontEnd.backfromweaponselection, (r, v) => r.FrontEnd.backfromweaponselection = v),
        RunValue.Text("MissionSelection.levelLoaded", r => r.FrontEnd.levelLoaded, (r, v) => r.FrontEnd.levelLoaded = v, IsSceneName),
    ];

    /// <summary>The stable names of the run values, in the order they are recorded and hashed.</summary>
    public static IEnumerable<string> Names => Values.Select(v => v.Name);

    /// <summary>The host's run values, by stable name, in invariant text.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Capture(EngineHost host)
    {
        var run = RunObjects.Of(host);
        var list = new List<KeyValuePair<string, string>>(Values.Length);
        foreach (var v in Values) list.Add(new(v.Name, v.Read(run)));
        return list;
    }

    /// <summary>
    /// Why the recording's run values cannot be played, or null when every one reads and lies
    /// within what a run can reach. Names this build lacks are not a reason (they are skipped).
    /// </summary>
    public static string? Refusal(ReplayStart start)
    {
        var probe = new RunObjects(new GlobalScripts(), new RewardedVideoRun(), new FrontEndRun());
        foreach (var (name, text) in start.Context)
        {
            if (Find(name) is { } value && value.Write(probe, text) is { } problem)
                return $"run value '{value.Name}' {problem}";
        }
        return null;
    }

    /// <summary>
    /// Sets the host's run values to the recorded ones; false, with nothing changed and the reason
    /// logged, when one is out of range. Names this build lacks are logged and skipped.
    /// </summary>
    public static bool Restore(ReplayStart start, EngineHost host)
    {
        if (Refusal(start) is { } refusal)
        {
            host.Log.Error($"Cannot replay: {refusal}");
            return false;
        }
        var run = RunObjects.Of(host);
        foreach (var (name, text) in start.Context)
        {
            if (Find(name) is { } value) value.Write(run, text);
            else host.Log.Write($"Replay names a run value '{name}' this build does not have; skipped");
        }
        return true;
    }

    private static RunValue? Find(string name)
    {
        foreach (var v in Values) if (v.Name == name || IsOldName(name, v.Name)) return v;
        return null;
    }

    private static bool IsOldName(string name, string stable) =>
        name.StartsWith(OldPrefix, StringComparison.Ordinal) && name.EndsWith("." + stable, StringComparison.Ordinal);

    /// <summary>The recorded value of the stable <paramref name="name"/>, read under its old full name too; "" when absent.</summary>
    public static string Recorded(ReplayStart start, string name)
    {
        foreach (var (key, text) in start.Context)
            if (key == name || IsOldName(key, name)) return text;
        return "";
    }

    private static readonly FrozenSet<string> SceneNamesInList =
        GameScenes.Create().Entries.SelectMany(e => e.Names).ToFrozenSet(StringComparer.Ordinal);

    private static bool IsSceneName(string? name) => name is null || SceneNamesInList.Contains(name);

    public static void AddHashParts(EngineHost host)
    {
        var run = RunObjects.Of(host);
        host.StateHash.Add("run values", h =>
        {
            foreach (var v in Values) v.Hash(run, h);
        });
        host.StateHash.Add("health", h =>
        {
            if (host.Scenes.Active?.Roots is not { } roots) return;
            for (var i = 0; i < roots.Count; i++) HashHitPoints(h, roots[i]);
        });
        host.StateHash.Add("objectives", h =>
        {
            var services = host.Scenes.Active?.Services;
            if (services?.Find<WR_ObjectiveHandler>() is { } o)
            {
                h.Add(o.Progress);
                h.Add(o.Enemies);
                // One by one, not through a list of the five: this runs once a second in play.
                HashCounters(h, o.Counter);
                HashCounters(h, o.Counter1);
                HashCounters(h, o.Counter2);
                HashCounters(h, o.Counter3);
                HashCounters(h, o.Counter4);
            }
            if (services?.Find<TimeController>() is { } t) h.Add(t.remainingTime);
        });
    }

    private static void HashCounters(StateHasher h, int[] counters)
    {
        foreach (var c in counters) h.Add(c);
    }

    // Walked by index, without the allocating queries, since it runs once a second in play.
    private static void HashHitPoints(StateHasher h, GameObject o)
    {
        // An inactive object ends the walk for its whole subtree, so hit points beneath it are not
        // hashed.
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<FpsPlayer>() is { } player) h.Add(player.HitPoints);
        if (o.GetComponent<NpcDamage>() is { } npc) h.Add(npc.HitPoints);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) HashHitPoints(h, children[i].GameObject);
    }
}
