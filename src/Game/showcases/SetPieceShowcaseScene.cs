using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Showcases;

/// <summary>
/// The set pieces on the gold train with the kit's player, the HUD and the game's dialogs, one
/// piece per name: the helicopter drop, the story opening, a rocket at a car and the strongbox,
/// and the closing radio message. Play starts at once, without the briefing.
/// </summary>
public static class SetPieceShowcaseScene
{
    public const string Name = "SetPieceShowcase";
    public const string DropName = "Showcase_Drop";
    public const string CutsceneName = "Showcase_Cutscene";
    public const string RocketName = "Showcase_Rocket";
    public const string RadioName = "Showcase_Radio";

    public static readonly string[] Names = [Name, DropName, CutsceneName, RocketName, RadioName];

    /// <summary>Where the rocket showcase stands: on the boxcar behind the gold wagon, looking at the cars beside the line.</summary>
    public static readonly Vector3 RocketStand = new(33f, GoldTrainEnvironment.RoofTop, 0f);

    public static void Build(Scene scene)
    {
        var row = RowFor(scene.Name);
        // Played outside the level flow, the run is put on the level shown, so every script that
        // goes by the mode and level index (the drop's set, the rocket's target, the objectives) agrees.
        scene.Host.Store.SetInt(StoreKeys.Mode, row.Mode);
        var run = scene.Host.Services.Get<GlobalScripts>();
        run.CurrLevelIndex = row.Index;
        run.CurrLevelIndex1 = row.Index + 1;
        Light(scene);
        var env = GoldTrainEnvironment.Build(scene.Host);
        SetPieceEnvironments.Dress(env);

        var parts = PlayerRigBuilder.BuildRig(scene, row.Start, null, row.StartYaw);
        var rig = parts.Root;
        var player = parts.Player;
        var weapons = parts.Weapons;
        parts.Camera.FarClip = 400f;
        var hud = KitHudBuilder.Build(scene, player, weapons);
        var pad = scene.Create<LookTrackPad>("Sensitivity");
        var dialogs = GameDialogsCanvas.Build(scene).Dialogs;
        dialogs.HeaderThingsCanvas = hud.GameObject;
        Gameplay.Hud.HudRegions.Share(hud.Layout!, dialogs.PauseBtn?.Transform.Parent?.GameObject);
        Gameplay.Hud.HudRegions.Add(hud.Layout!, ShooterKit.Hud.HudRegion.TopRight, dialogs.PauseBtn, 0);
        dialogs.Sensitivity = pad.GameObject;
        dialogs.gamePlaysound = scene.Create("Game Music");
        var countdown = scene.Services.Add(scene.Create<TimeController>("Countdown"));
        var clock = scene.CreateCanvas("Countdown Canvas");
        countdown.timecounterText = clock.CreateText("Countdown Text", "");
        var timeUp = clock.CreateImage("Time Up Banner", Color.Black.WithAlpha(0.6f));
        countdown.TimeUptext = timeUp.CreateText("Time Up Text", "");
        timeUp.GameObject.SetActive(false);
        var hint = clock.CreateImage("Hint Banner", Color.Black.WithAlpha(0.6f));
        var hintText = hint.CreateText("Hint Text", "");
        hint.GameObject.SetActive(false);
        var cover = clock.CreateImage("Objective Fade", Color.Black.WithAlpha(0f));
        cover.GameObject.SetActive(false);

        // The look pad is the touch control layer a cut-scene switches off; the HUD has its own switch.
        var ctx = new SetPieceContext(rig, dialogs) { Controls = pad.GameObject, Hud = hud.Layout };
        SetPieces.AddSceneWide(scene, ctx, overlayShown: true);

        var level = scene.Create($"Mode {row.Mode} Level {row.Index + 1}");
        level.Transform.Position = Zones.Position(row.Zone);
        var handler = scene.Services.Add(level.AddComponent<WR_ObjectiveHandler>());
        // Indexed by level index, like the gameplay scene's lists; only the shown level's entry is used.
        var levels = new Level[row.Index + 1];
        for (var i = 0; i < levels.Length; i++) levels[i] = new Level();
        levels[row.Index] = new Level { All = [new Objective { type = ObjectiveTypes.Secure }] };
        handler.AllObjectives = levels;
        handler.Counter = handler.Counter1 = handler.Counter2 = handler.Counter3 = handler.Counter4 = new int[levels.Length];
        handler.toFade = cover;
        handler.lastcheckpointtext = hintText;
        var target = LevelSetPieces.Populate(scene, level, row, ctx);

        if (scene.Name == RadioName)
        {
            var radio = ClosingRadio.Build(scene, level.Transform, cue: false);
            radio.SetActive(true);
        }
        if (scene.Name == RocketName)
        {
            weapons.GiveWeapon(RocketContent.LauncherSlot, 6, select: true);
            var shots = rig.AddComponent<ShowcaseShots>();
            shots.From = parts.View.Transform;
            shots.Owner = rig;
            shots.Targets = [new Vector3(16f, 0.8f, -8f), target?.Transform.Position + new Vector3(0f, 0.6f, 0f) ?? Vector3.Zero];
        }
        scene.Create<ShowcaseStarter>("Showcase Starter").Dialogs = dialogs;
    }

    private static LevelRow RowFor(string name) => name switch
    {
        CutsceneName => LevelTable.Row(1, StoryCutScene.StoryLevelIndex)!,
        RocketName => LevelTable.Row(1, 3)! with { Start = RocketStand, StartYaw = -90f },
        RadioName => LevelTable.Row(1, 4)!,
        _ => LevelTable.Row(1, 9)!,
    };

    private static void Light(Scene scene)
    {
        var skies = SkyMaterials.Create();
        scene.Render.Sky = skies[EnvironmentTemplates.SkyFor(Zone.GoldTrain)];
        scene.Render.Fog = true;
        scene.Render.FogColor = WR_LevelManger.FogColour;
        scene.Render.FogStart = 50f;
        scene.Render.FogEnd = 300f;
        scene.Render.AmbientColor = new Color(0.42f, 0.4f, 0.38f);
        var sun = scene.Create<DirectionalLight>("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(-SkyMaterials.SunDirections[EnvironmentTemplates.SkyFor(Zone.GoldTrain)]);
        sun.Intensity = 1.15f;
    }
}
