/*
 * Turns the placement plans of five modes into scene objects: a start marker and a sleeping root
 * per level, with enemies, objectives and scripts for just the level being played. BuildAll runs
 * BuildMode for modes 1 to 5 and passes the level to fill, or -1 for none. BuildLevel then hangs
 * enemies, objective points and the kill zone under the chosen root, and AddScripts gives it the
 * objective handler and countdown. Plan positions are relative to the zone, so they serve as local
 * positions under a root placed at the zone's origin.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Characters;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// Builds every mode's level roots from the level table. Each root starts inactive; the played
/// level's holds its own objective handler and countdown, its enemies, its secure point and its
/// kill zone, and wakes when the level manager places it.
/// </summary>
public static class LevelContent
{
    public const string KillZoneTag = "fail";

    /// <summary>Seconds of play before any enemy may open fire, so a mission never starts under fire.</summary>
    public const float OpeningGraceSeconds = 3f;

    /// <summary>What every level's scripts share from the rest of the scene.</summary>
    public sealed record Shared(GameplayHud Hud);

    /// <summary>
    /// Every mode's level roots and start markers; only level <paramref name="playedIndex"/> of mode
    /// <paramref name="playedMode"/> is filled, the others stay empty, asleep placeholders, so a mission
    /// builds one level's enemies and scripts, not all 85. Nothing is filled for a mode outside 1–5.
    /// </summary>
    public static LevelRoots[] BuildAll(Scene scene, Shared shared, int playedMode, int playedIndex)
    {
        // Markers get a parent of their own rather than their level's root, so they stay awake
        // while the roots sleep.
        var markers = scene.Create("Start Markers");
        var all = new LevelRoots[5];
        for (var mode = 1; mode <= 5; mode++)
            all[mode - 1] = BuildMode(scene, mode, markers.Transform, shared, mode == playedMode ? playedIndex : -1);
        return all;
    }

    /// <summary>
    /// Works in two passes: a placeholder for each level, then content for level filled. A filled
    /// of -1, or one past the mode's last level, leaves just the placeholders.
    /// </summary>
    private static LevelRoots BuildMode(Scene scene, int mode, Transform markerGroup, Shared shared, int filled)
    {
        var plans = LevelPlacements.Of(mode);
        var roots = new GameObject[plans.Count];
        var markers = new GameObject[plans.Count];
        // Null except at the filled index; LevelRoots.RegisterControllers skips the nulls.
        var handlers = new WR_ObjectiveHandler?[plans.Count];
        var timers = new TimeController?[plans.Count];
        // Indexed by level index alone: one list per mode, shared by that mode's handlers.
        var objectives = new Level[plans.Count];
        // These cover the whole mode, empty levels included, because the scripts receive arrays
        // with one entry per level index.
        var counts = new int[plans.Count];
        var limits = new int[plans.Count];
        for (var i = 0; i < plans.Count; i++)
        {
            counts[i] = plans[i].Enemies;
            limits[i] = plans[i].TimeLimit;
        }
        for (var i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            var origin = Zones.Position(plan.Zone);
            var marker = scene.Create($"Mode {mode} Start {i + 1}", markerGroup);
            // The marker's parent does not sit at the zone, so the origin is added here to the
            // zone-relative start.
            marker.Transform.Position = origin + plan.Start;
            marker.Transform.Rotation = Rotations.FromEuler(0f, plan.StartYaw, 0f);
            markers[i] = marker;

            var root = scene.Create($"Mode {mode} Level {i + 1}");
            root.Transform.Position = origin;
            // Put to sleep before anything is attached, so the enemies and scripts added below do
            // not wake until the root is switched on.
            root.SetActive(false);
            roots[i] = root;
            // An empty level keeps the array free of nulls; the filled level's entry is replaced
            // below.
            objectives[i] = new Level { All = [] };
        }
        if (filled >= 0 && filled < plans.Count)
        {
            objectives[filled] = BuildLevel(scene.Host, roots[filled], plans[filled]);
            (handlers[filled], timers[filled]) = AddScripts(roots[filled], mode, plans[filled], objectives, counts, limits, shared);
        }
        return new LevelRoots(roots, markers, handlers, timers);
    }

    private static (WR_ObjectiveHandler, TimeController) AddScripts(GameObject root, int mode, LevelPlacement plan, Level[] objectives, int[] counts, int[] limits, Shared shared)
    {
        var handler = root.AddComponent<WR_ObjectiveHandler>();
        handler.AllObjectives = objectives;
        // Matches the number of enemies BuildLevel places first, since LevelPlacements makes one
        // spawn point per enemy.
        handler.Enemies = plan.Enemies;
        handler.toFade = shared.Hud.Cover;
        handler.lastcheckpointtext = shared.Hud.Hint;
        handler.enemytext = shared.Hud.EnemyCounter;
        // The handler takes the counts in a different array per mode. Mode 5 lands in the default
        // branch, as BuildAll passes nothing above 5.
        switch (mode)
        {
            case 1: handler.Counter1 = counts; break;
            case 2: handler.Counter2 = counts; break;
            case 3: handler.Counter3 = counts; break;
            case 4: handler.Counter4 = counts; break;
            default: handler.Counter = counts; break;
        }
        var timer = root.AddComponent<TimeController>();
        timer.timecounterText = shared.Hud.Countdown;
        timer.TimeUptext = shared.Hud.TimeUp;
        timer.timeToCompleteLevels = limits;
        return (handler, timer);
    }

    /// <summary>
    /// Creates the first group of enemies awake, then ties objects to each objective in order. For
    /// rescue then kill, step 0 gets the extraction point and step 1 takes the first group and puts
    /// it to sleep. For kill then kill, step 1 builds a second wave instead. With no kill objective
    /// the first group stays awake and belongs to no step.
    /// </summary>
    private static Level BuildLevel(EngineHost host, GameObject root, LevelPlacement plan)
    {
        var look = Looks.For(plan.Zone);
        var first = new List<GameObject>();
        for (var e = 0; e < plan.SpawnPoints.Length; e++)
            first.Add(Enemy(host, root, look with { Name = $"Enemy {e + 1}" }, plan.SpawnPoints[e], hunt: false));

        var objectives = new Objective[plan.Objectives.Length];
        for (var o = 0; o < objectives.Length; o++)
        {
            var type = plan.Objectives[o];
            AssociatedObject[] objects;
            if (type == ObjectiveTypes.Kill && o == 0) objects = Associate(first, disableOnNext: false);
            else if (type == ObjectiveTypes.Kill && o > 0 && plan.Objectives[0] != ObjectiveTypes.Kill)
            {
                // The area's enemies only turn up once the first step is done.
                foreach (var enemy in first) enemy.SetActive(false);
                objects = Associate(first, disableOnNext: false);
            }
            else if (type == ObjectiveTypes.Kill)
            {
                // Reached when the mission opens with a kill: step 0 already uses the first group,
                // so this step needs enemies of its own.
                var wave = new List<GameObject>();
                for (var w = 0; w < plan.SecondWave; w++)
                {
                    // Reinforcements reuse the spawn points in turn, moved 8 units along Z from
                    // the first group's posts. With 9 enemies the plan gives 9 / 2 = 4 of them, at
                    // points 0 to 3; the remainder wraps the index if the wave outnumbers the
                    // points.
                    var enemy = Enemy(host, root, look with { Name = $"Reinforcement {w + 1}" }, plan.SpawnPoints[w % plan.SpawnPoints.Length] + new Vector3(0f, 0f, 8f), hunt: true);
                    enemy.SetActive(false);
                    wave.Add(enemy);
                }
                objects = Associate(wave, disableOnNext: false);
            }
            else if (type == ObjectiveTypes.Rescue)
            {
                // The hostage waits from the start; the extraction point shows with its objective.
                var (_, extraction) = HostageContent.Build(host, root, plan.SecurePoint, plan.Extraction);
                extraction.GameObject.SetActive(o == 0);
                objects = [new AssociatedObject { AObject = extraction.GameObject, DisableOnNext = true }];
            }
            else
            {
                var point = SecurePointAt(host, root, plan.SecurePoint, $"Secure Point {o + 1}");
                // Secure points of one mission share plan.SecurePoint, so a later one has to sleep
                // or its trigger would overlap the current one.
                point.SetActive(o == 0);
                objects = [new AssociatedObject { AObject = point, DisableOnNext = true }];
            }
            objectives[o] = new Objective { type = type, AsociatedObjects = objects };
        }
        KillZone(host, root, plan.KillZone, plan.KillZoneSize);
        AmmoCrates.AddTo(root, plan);
        return new Level { All = objectives };
    }

    private static AssociatedObject[] Associate(List<GameObject> objects, bool disableOnNext)
    {
        var list = new AssociatedObject[objects.Count];
        for (var i = 0; i < list.Length; i++) list[i] = new AssociatedObject { AObject = objects[i], DisableOnNext = disableOnNext };
        return list;
    }

    /// <summary>
    /// The hunt flag picks between opposed behaviours: false gives a guard that stands watch and
    /// crouches to fire, true a hunter that does neither.
    /// </summary>
    private static GameObject Enemy(EngineHost host, GameObject root, CharacterLook look, Vector3 at, bool hunt)
    {
        var npc = CharacterBuilder.BuildCharacter(host, look, root.Transform);
        npc.Root.Transform.LocalPosition = at;
        npc.Root.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        npc.Logic.StandWatch = !hunt;
        npc.Logic.HuntPlayer = hunt;
        // A guard holding its post ducks behind whatever low cover is in front of it.
        if (npc.Root.GetComponent<CharacterAnimator>() is { } animator) animator.CrouchesToFire = !hunt;
        npc.Logic.OpeningGrace = OpeningGraceSeconds;
        npc.Damage.cash = Looks.Cash;
        npc.Damage.die1 = Looks.Corpse(look);
        return npc.Root;
    }

    private static GameObject SecurePointAt(EngineHost host, GameObject root, Vector3 at, string name)
    {
        var point = host.CreateObject(name, root.Transform);
        point.Transform.LocalPosition = at;
        var trigger = point.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3f, 3f, 3f);
        // Raised by half its height, so the box spans 0 to 3 above the point instead of sinking
        // halfway into the floor.
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        point.AddComponent<SecurePoint>();
        point.AddComponent<Strongbox.ShooterKit.Minimap.MinimapMarker>().Objective = true;
        Mesh(host, point, "Pad", new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.06f, 3f), new Color(0.2f, 0.7f, 1f), PrimitiveShape.Cylinder, unlit: true);
        Mesh(host, point, "Beacon", new Vector3(0f, 2f, 0f), new Vector3(0.25f, 4f, 0.25f), new Color(0.3f, 0.8f, 1f), PrimitiveShape.Cylinder, unlit: true);
        return point;
    }

    private static void KillZone(EngineHost host, GameObject root, Vector3 at, Vector3 size)
    {
        var zone = host.CreateObject("Kill Zone", root.Transform);
        zone.Tag = KillZoneTag;
        zone.Transform.LocalPosition = at;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        // The visible slab follows the trigger's width and depth. With the plan's height of -0.4
        // its centre lands at -0.4 + 0.45 = 0.05 above the root, while the trigger's object sits
        // below it.
        Mesh(host, zone, "Hazard", new Vector3(0f, 0.45f, 0f), new Vector3(size.X, 0.05f, size.Z), new Color(0.6f, 0.08f, 0.05f), PrimitiveShape.Cube, unlit: false);
    }

    private static void Mesh(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, Color color, PrimitiveShape shape, bool unlit) =>
        Shapes.Add(host, parent.Transform, name, shape, at, size, new Material(color) { Unlit = unlit }, castShadows: false);
}
