using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Texts;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Gameplay.Guide;

/// <summary>
/// What the HUD tells the player to do now and where: the objective line, and a marker on the
/// current target that leads along the walkable route. A place to reach and a tied or
/// following hostage are marked from the start of their objective; enemies only once the
/// last few have stayed out of sight a while, as a hunt for a hidden straggler is no fun.
/// </summary>
public sealed class ObjectiveGuide : Component
{
    private readonly GuideRoute route = new();
    private readonly StragglerReveal stragglers = new();

    private WR_ObjectiveHandler? objectives;
    private GlobalScripts run = null!;
    private GameObject? player;
    private Objective? current;
    private int currentProgress = -1;
    private int lineKilled = -1;
    private int lineTotal = -1;

    public string Line { get; private set; } = "";

    public bool MarkerShown { get; private set; }

    /// <summary>The target's world point (its feet).</summary>
    public Vector3 MarkerTarget { get; private set; }

    /// <summary>The route corner the marker points along; the target itself on the last leg.</summary>
    public Vector3 MarkerPoint { get; private set; }

    /// <summary>Metres left to the target along the route.</summary>
    public float MarkerDistance { get; private set; }

    /// <summary>The hidden enemy given away, while one is.</summary>
    public NpcDamage? RevealedEnemy => stragglers.Revealed;

    protected override void Awake()
    {
        run = Require<GlobalScripts>();
        // A scene without a chosen level has no objectives; the guide then says nothing.
        objectives = Services.Find<WR_ObjectiveHandler>();
    }

    protected override void LateUpdate()
    {
        var objective = CurrentObjective(out var progress);
        if (!ReferenceEquals(objective, current) || progress != currentProgress) Begin(objective, progress);
        Vector3? target = objective?.type switch
        {
            ObjectiveTypes.Kill when objectives is not null => KillTarget(objectives, objective, progress),
            ObjectiveTypes.Rescue => RescueTarget(objective),
            ObjectiveTypes.Secure => SecureTarget(objective, progress),
            _ => Nothing(),
        };
        Mark(target);
    }

    private Objective? CurrentObjective(out int progress)
    {
        progress = objectives?.Progress ?? -1;
        var levels = objectives?.AllObjectives;
        var index = run.CurrLevelIndex;
        if (levels is null || index < 0 || index >= levels.Length) return null;
        var all = levels[index].All;
        return progress >= 0 && progress < all.Length ? all[progress] : null;
    }

    private void Begin(Objective? objective, int progress)
    {
        current = objective;
        currentProgress = progress;
        stragglers.Reset();
        route.Reset();
        Line = "";
    }

    private Vector3? Nothing()
    {
        Line = "";
        return null;
    }

    private Vector3? KillTarget(WR_ObjectiveHandler handler, Objective objective, int progress)
    {
        var total = Math.Max(KillTotal(handler, objective, progress), handler.Enemies);
        var killed = Math.Clamp(total - handler.Enemies, 0, total);
        if (killed != lineKilled || total != lineTotal || Line.Length == 0)
        {
            (lineKilled, lineTotal) = (killed, total);
            Line = ObjectiveTexts.Kill(SettingZone(), killed, total);
        }
        stragglers.Update(Host, objective, handler.Enemies, Player(), Time.DeltaTime);
        return stragglers.Revealed?.Transform.Position;
    }

    // The first kill objective counts from the mode's table, a later one from its own enemies.
    private int KillTotal(WR_ObjectiveHandler handler, Objective objective, int progress)
    {
        if (progress > 0) return objective.AsociatedObjects.Length;
        var counts = Store.GetInt(StoreKeys.Mode) switch
        {
            1 => handler.Counter1,
            2 => handler.Counter2,
            3 => handler.Counter3,
            4 => handler.Counter4,
            _ => handler.Counter,
        };
        var index = run.CurrLevelIndex;
        return index >= 0 && index < counts.Length ? counts[index] : objective.AsociatedObjects.Length;
    }

    private Vector3? RescueTarget(Objective objective)
    {
        var extraction = First<ExtractionPoint>(objective);
        var hostage = extraction?.hostage;
        if (extraction is null || !hostage.Exists())
        {
            Line = ObjectiveTexts.FreeHostage;
            return null;
        }
        Line = hostage.State == HostageState.Bound ? ObjectiveTexts.FreeHostage : ObjectiveTexts.BringHostage;
        return hostage.State switch
        {
            HostageState.Bound => hostage.Transform.Position,
            HostageState.Following => extraction.Transform.Position,
            _ => null,
        };
    }

    private Vector3? SecureTarget(Objective objective, int progress)
    {
        if (Line.Length == 0)
        {
            var row = LevelTable.Row(Store.GetInt(StoreKeys.Mode), run.CurrLevelIndex);
            var goal = row is not null && progress < row.Objectives.Length ? row.Objectives[progress] : null;
            Line = ObjectiveTexts.Reach(goal?.Target ?? "");
        }
        var point = First<SecurePoint>(objective);
        return point is { Secured: false } ? point.Transform.Position : null;
    }

    private static T? First<T>(Objective objective) where T : Component
    {
        foreach (var entry in objective.AsociatedObjects)
            if (entry.AObject.Exists() && entry.AObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    private void Mark(Vector3? target)
    {
        if (target is not { } at || Player() is not { } from)
        {
            MarkerShown = false;
            return;
        }
        route.Follow(Host.Navigation, from, at, Time.DeltaTime);
        MarkerShown = true;
        MarkerTarget = at;
        MarkerPoint = route.NextCorner;
        MarkerDistance = route.Distance;
    }

    private Zone SettingZone() => LevelTable.ZoneFor(Store.GetInt(StoreKeys.Mode), run.CurrLevelIndex);

    // Looked up again only when gone (the rig steps aside during a helicopter drop).
    private Vector3? Player()
    {
        if (!player.Exists()) player = Host.FindWithTag(PlayerRigBuilder.PlayerTag);
        return player is not null && player.Exists() ? player.Transform.Position : null;
    }
}
