using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Gameplay.Guide;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.Game.Mission;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;
using Strongbox.ShooterKit;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// What a player of this game goes by: the briefing's start button, the story's skip button,
/// the current objective and its beacon, and the settings' posts a player gets to know. The
/// helicopter drop is sat out, as the player's hands are off the controls during it.
/// </summary>
public sealed class MissionBot : IBotMission
{
    public const string StartButton = "Start Button";
    public const string SuccessPanel = "Success Panel";
    public const string FailedPanel = "Failed Panel";

    private readonly EngineHost host;
    private readonly List<Vector3> searchPoints = new();
    // Keyed by the load as well: a retry reloads the same level, and it may be laid out afresh.
    private (int Load, int Mode, int Index) searchFor = (-1, -1, -1);

    private readonly GlobalScripts globalScripts;
    private readonly ObjectsByName parts;
    private Hostage? captive;
    private int hostageLoad = -1;
    private float nextHostageSearch;
    private GameObject? player;
    private readonly HostageEscort escort = new();

    public MissionBot(EngineHost host)
    {
        this.host = host;
        globalScripts = host.Services.Get<GlobalScripts>();
        parts = new ObjectsByName(host);
    }

    public IReadOnlyList<Vector3> SearchPoints
    {
        get
        {
            var level = (host.Scenes.LoadCount, host.Store.GetInt(StoreKeys.Mode), globalScripts.CurrLevelIndex);
            if (level != searchFor) FillSearchPoints(level);
            return searchPoints;
        }
    }

    /// <summary>Every dot on this game's radar is an enemy; friends and hostages carry none.</summary>
    public bool IsHostile(in MinimapBlip blip) => true;

    /// <summary>A shot whose line may pass within a body's width of the hostage is not taken.</summary>
    public bool HoldFire(Vector3 from, Vector3 to, float missRadius) => HoldFire(from, to, missRadius, float.PositiveInfinity);

    /// <summary>As above, for shots that stop <paramref name="reach"/> metres out.</summary>
    public bool HoldFire(Vector3 from, Vector3 to, float missRadius, float reach)
    {
        if (FindHostage() is not { } hostage) return false;
        if (hostage.State is HostageState.Dead or HostageState.Rescued) return false;
        var at = hostage.Transform.Position + new Vector3(0f, 1f, 0f);
        var line = to - from;
        var length = line.Length();
        if (length < 1e-3f) return false;
        // A miss flies on past the target, so the line beyond counts too, unless the target is so
        // near that the sights on its body cannot miss it.
        var along = MathF.Max(0f, Vector3.Dot(at - from, line / length));
        if (along > length && length < SureShotRange) return false;
        if (along > reach) return false;
        var nearest = from + line / length * along;
        // A shot that lands within the miss radius at the target strays in proportion on the way.
        return Vector3.Distance(nearest, at) < HostageClearance + missRadius * along / length;
    }

    public BotOrder NextOrder()
    {
        if (Shown(SuccessPanel) || Shown(FailedPanel)) return BotOrder.Wait;
        if (ClickPoint(StoryCutScene.SkipName) is { } skip) return BotOrder.Click(skip);
        if (ClickPoint(StartButton) is { } start) return BotOrder.Click(start);
        // The bot outlives scenes, so it asks the scene being played each time.
        if (host.Scenes.Active?.Services.Find<WR_ObjectiveHandler>() is not { } objectives) return BotOrder.Wait;
        var levels = objectives.AllObjectives;
        var index = globalScripts.CurrLevelIndex;
        if (index < 0 || index >= levels.Length) return BotOrder.Hunt;
        var list = levels[index].All;
        if (objectives.Progress < 0 || objectives.Progress >= list.Length) return BotOrder.Wait;
        var objective = list[objectives.Progress];
        var hostage = FindHostage();
        var me = FindPlayerPosition() ?? default;
        if (objective.type == ObjectiveTypes.Kill) return BotOrder.Hunt;
        // Leading the hostage out: back for them only once they have fallen behind.
        if (objective.type == ObjectiveTypes.Rescue && hostage is { Following: true }
            && escort.BackTo(me, InView(hostage.Transform) ? hostage.Transform.Position : null, host.Time.TimeSinceStart) is { } behind)
            return BotOrder.Reach(behind);
        // Secure and rescue: walk to the marker once it shows; until then deal with whoever is about.
        return TryGetMarker(out var target) ? BotOrder.Reach(target) : BotOrder.Hunt;
    }

    public bool EdgeWarningShown => parts.Find(KillZoneWarningBanner.BannerName) is { ActiveInHierarchy: true };

    /// <summary>The HUD's objective marker, as the player sees it: shown or not, and where it stands.</summary>
    public bool TryGetMarker(out Vector3 point)
    {
        var guide = host.Scenes.Active?.Services.Find<ObjectiveGuide>();
        point = guide is { MarkerShown: true } shown ? shown.MarkerTarget : default;
        return guide is { MarkerShown: true };
    }

    // Looked up once a load, and while there is none (it may show up with its objective) once a second.
    private Hostage? FindHostage()
    {
        var now = host.Time.RealTimeSinceStart;
        if (host.Scenes.LoadCount != hostageLoad || (!captive.Exists() && now >= nextHostageSearch))
        {
            if (host.Scenes.LoadCount != hostageLoad) escort.Forget();
            hostageLoad = host.Scenes.LoadCount;
            nextHostageSearch = now + 1f;
            captive = host.FindWithTag(Hostage.HostageTag)?.GetComponent<Hostage>();
        }
        return captive.Exists() ? captive : null;
    }

    private bool InView(Transform body)
    {
        if (Camera.Main(host) is not { } camera) return false;
        var view = new BotView(camera.Transform, camera, host.Input.ScreenSize);
        // Head, chest or knees: any of them on screen with nothing in between shows the hostage.
        foreach (var height in BodyHeights)
        {
            var point = body.Position + new Vector3(0f, height, 0f);
            if (view.Shows(point) && BotEyes.RayReaches(host, view.Origin, point, body, KitLayers.PlayerShots)) return true;
        }
        return false;
    }

    private static readonly float[] BodyHeights = [1.6f, 1f, 0.5f];
    private const float SweepStep = 14f;
    private static readonly float[] SweepHeights = [0.5f, 3f, 5f];
    private const float HostageClearance = 0.6f;
    private const float SureShotRange = 4f;

    private bool HasPointNear(Vector3 spot)
    {
        foreach (var p in searchPoints)
            if (Vector3.Distance(p, spot) < SweepStep / 2f) return true;
        return false;
    }

    // Looked up again only when gone.
    private Vector3? FindPlayerPosition()
    {
        if (!player.Exists()) player = host.FindWithTag("Player");
        return player.Exists() ? player.Transform.Position : null;
    }

    private bool Shown(string name) => parts.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The centre of a button a player could press now, or null when there is none.</summary>
    private Vector2? ClickPoint(string name)
    {
        if (parts.Find(name) is not { ActiveInHierarchy: true } go) return null;
        if (go.GetComponent<Selectable>() is not { Enabled: true, Interactable: true } control) return null;
        var centre = control.ScreenRect.Center;
        return host.Ui.Raycast(centre) is { } hit && UiSystem.OwnerOf(hit) == control ? centre : null;
    }

    // A sweep of the setting, as a player walks a map they do not know yet: a spot every few
    // metres of walkable ground the player can get to. Where the map cannot say (a scene
    // without one, or the player off it), the setting's guard posts, which a player soon learns.
    private void FillSearchPoints((int Load, int Mode, int Index) level)
    {
        searchPoints.Clear();
        if (LevelTable.Row(level.Mode, level.Index) is not { } row) return;
        if (FindPlayerPosition() is not { } me) return;
        searchFor = level;
        var origin = Zones.Position(row.Zone);
        var bounds = EnvironmentTemplates.LocalBounds(row.Zone);
        if (host.Navigation.MapFor(NavigationPaths.Walker) is { } map && map.TryNearestWalkable(me, 2f, out var start))
        {
            for (var x = bounds.Min.X + SweepStep / 2f; x < bounds.Max.X; x += SweepStep)
                for (var z = bounds.Min.Z + SweepStep / 2f; z < bounds.Max.Z; z += SweepStep)
                    foreach (var y in SweepHeights)
                    {
                        if (!map.TryNearestWalkable(origin + new Vector3(x, y, z), SweepStep / 2f, out var spot) || !map.IsReachable(start, spot)) continue;
                        if (!HasPointNear(spot)) searchPoints.Add(spot);
                    }
        }
        if (searchPoints.Count > 0) return;
        foreach (var post in ZoneLayouts.For(row.Zone).Spawns) searchPoints.Add(origin + post);
    }
}
