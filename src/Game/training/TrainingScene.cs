using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Mission;
using Strongbox.Game.Options;
using Strongbox.Game.Overlays;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.Game.Training;

/// <summary>
/// The training ground: free play on a firing range with the kit's player, its HUD and the
/// options panel, practice soldiers in three group sets, and a pause panel with resume, home,
/// sound and look sensitivity.
/// </summary>
public static partial class TrainingScene
{
    public const string Name = SceneNames.Training;

    /// <summary>The same ground with the options panel open from the first frame, for looking at it.</summary>
    public const string OptionsName = "Training_Options";

    /// <summary>The same ground with the pause panel shown (time still running), for looking at it.</summary>
    public const string PausedName = "Training_Paused";

    public const float StartSensitivity = 0f;

    private static readonly Vector3 PlayerStart = new(-7f, 0f, -15.2f);

    public static void Build(Scene scene)
    {
        Light(scene);
        var pad = scene.Create<LookTrackPad>("Sensitivity");
        pad.TouchSmoothing = StartSensitivity;

        var manager = scene.Create<TrainingGameManager>("Training Manager");
        manager.Enviroment = Range;
        manager.Sensitivity = pad.GameObject;
        manager.GameObject.AddComponent<ApplyStoredOptions>();
        var pauseKey = scene.Create<TrainingPauseKey>("Pause Key");
        pauseKey.Manager = manager;

        var groups = BuildGroups(scene);
        var parts = PlayerRigBuilder.BuildRig(scene, At(PlayerStart));
        var rig = parts.Root;
        var weapons = parts.Weapons;
        // The stock pistol's slot, always built.
        if (weapons.SlotWeapon(2) is { } pistol) pistol.Owned = true;
        weapons.FirstWeapon = 2;
        pauseKey.Player = parts.Player;
        var hud = KitHudBuilder.Build(scene, parts.Player, weapons);
        MainMunuBuilder.Attach(rig, groups);
        if (scene.Name == OptionsName) rig.AddComponent<OpenMenuAtStart>();

        BuildInterface(scene, manager, hud.Layout!);
    }

    /// <summary>A point given in range coordinates, in the world.</summary>
    private static Vector3 At(Vector3 local) => TrainingGameManager.EnvironmentPosition + local;

    private static void Light(Scene scene)
    {
        scene.Render.Fog = true;
        scene.Render.FogColor = new Color(0.76f, 0.82f, 0.86f);
        scene.Render.FogStart = 50f;
        scene.Render.FogEnd = 180f;
        scene.Render.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        SceneLighting.AddSun(scene, new Vector3(48f, -35f, 0f), 1.1f);
    }

    // One set of practice soldiers per game type: posted guards, a patrol fed by a spawner, and
    // a spawner whose soldiers come hunting. The options panel switches between them.
    private static GameObject?[] BuildGroups(Scene scene)
    {
        var guards = scene.Create("NPC Group Story");
        Vector3[] posts = [new(18f, 0f, 4f), new(27f, 0f, 13f), new(20f, 0f, 24f)];
        for (var i = 0; i < posts.Length; i++)
        {
            var npc = PracticeSoldier(scene.Host, guards.Transform);
            npc.Root.Transform.Position = At(posts[i]);
            npc.Root.Transform.Rotation = Rotations.FromEuler(0f, 200f, 0f);
            npc.Logic.StandWatch = true;
        }

        var patrol = scene.Create("NPC Group Faction War");
        var route = scene.Create("Patrol Route", patrol.Transform).AddComponent<WaypointGroup>();
        Vector3[] points = [new(16f, 0f, 34f), new(34f, 0f, 34f), new(34f, 0f, 8f), new(16f, 0f, 8f)];
        for (var i = 0; i < points.Length; i++) scene.Create($"Waypoint {i}", route.Transform).Transform.Position = At(points[i]);
        Spawner(scene, patrol, "Patrol Spawner", new Vector3(30f, 0f, 40f), route, hunt: false);

        var hunters = scene.Create("NPC Group Wave Survival");
        Spawner(scene, hunters, "Hunter Spawner", new Vector3(36f, 0f, 40f), null, hunt: true);
        return [guards, patrol, hunters];
    }

    private static void Spawner(Scene scene, GameObject group, string name, Vector3 local, WaypointGroup? route, bool hunt)
    {
        var go = scene.Create(name, group.Transform);
        go.Transform.Position = At(local);
        go.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        var spawner = go.AddComponent<NPCSpawner1>();
        spawner.NPCs = [new ObjectTemplate("Practice Soldier", host => PracticeSoldier(host, null).Root)];
        spawner.spawnDelay = 12f;
        spawner.NpcsToSpawn = 4;
        spawner.waypointGroup = route;
        spawner.firstWaypoint = 0;
        spawner.huntPlayer = hunt;
    }

    /// <summary>A soldier that fights back, but gently: few hits land and each one stings a little.</summary>
    private static NpcCharacter PracticeSoldier(EngineHost host, Transform? parent)
    {
        var npc = CharacterBuilder.BuildCharacter(host, new CharacterLook
        {
            Name = "Practice Soldier",
            TeamColor = new Color(0.62f, 0.5f, 0.2f),
            PantsColor = new Color(0.3f, 0.3f, 0.24f),
            HitPoints = 80f,
        }, parent);
        var logic = npc.Logic;
        logic.DamagePerShot = 2f;
        logic.AccuracyNear = 0.4f;
        logic.AccuracyFar = 0.1f;
        logic.BurstPause = 2.2f;
        return npc;
    }
}
