/*
 * Assembles the playable scene and hands its parts to each other, since the player, HUD, dialogs,
 * tutorial and level manager hold direct references rather than searching for one another. Build
 * makes the player rig first, then the HUD that needs it, then the dialogs and tutorial, and only
 * then the levels, the manager and the set pieces, which use all of these. The stored mode and the
 * current level index are read once, midway, and pick which level gets controllers and set pieces.
 * The private helpers set the light and fog, make the music object and place dialog and tutorial
 * items in the HUD's layout.
 */
using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Gameplay.Guide;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.Game.Mission;
using Strongbox.Game.Options;
using Strongbox.Game.Outcome;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;
using Strongbox.Game.Tutorial;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// The gameplay scene: a root for every level of every mode, all asleep and all empty but the
/// one the mode and level index name, with the player, the HUD, the dialogs and the tutorial.
/// The level manager wakes that one and moves the player to its start.
/// </summary>
public static class GamePlayScene
{
    public const string Name = SceneNames.GamePlay;
    public const string PlainName = SceneNames.GamePlayPlain;

    public const string LevelManagerName = "Level Manager";
    public const string HookRulesName = "Kit Hook Rules";
    public const string AmmoDropsName = "Ammo Drops";
    public const string MusicName = "Game Music";
    public const string LookPadName = "Sensitivity";
    public const string GuideName = "Objective Guide";
    public const string HudUnderOutcomeName = "HUD Under Outcome";

    public static void Build(Scene scene)
    {
        // This one array also becomes the level manager's skyBox further down.
        var skies = SkyMaterials.Create();
        Lighting(scene, skies);
        scene.Create<KitHookRules>(HookRulesName);
        // It subscribes to the kit's NpcDied hook when enabled, so a single instance serves the
        // scene and levels need none of their own.
        scene.Create<AmmoDrops>(AmmoDropsName);

        var rig = PlayerRigBuilder.BuildRig(scene, Vector3.Zero);
        var playerObject = rig.Root;
        var player = rig.Player;
        var weapons = rig.Weapons;
        // Kill zones take the player down and fail the mission.
        playerObject.AddComponent<fail>();
        var view = rig.View;
        // Well beyond FogEnd at 260, so distant geometry is lost in the fog before the clip plane
        // cuts it off.
        rig.Camera.FarClip = 400f;

        // This one object has several holders: the dialogs get it as Sensitivity and the set
        // pieces as Controls, while the rig and the options screen get the LookTrackPad on it.
        // Switching it off affects them all.
        var pad = scene.Create(LookPadName);
        var look = pad.AddComponent<LookTrackPad>();
        rig.Look.TrackPad = look;
        pad.AddComponent<ApplyStoredOptions>();

        var hud = GameplayHud.Build(scene, player, weapons);
        KillZoneWarningBanner.Attach(playerObject, hud);

        var dialogsView = GameDialogsCanvas.Build(scene);
        var dialogs = dialogsView.Dialogs;
        var missionText = dialogsView.MissionText;
        dialogs.HeaderThingsCanvas = hud.Canvas;
        dialogs.Sensitivity = pad;
        dialogs.camera = view;
        dialogs.gamePlaysound = Music(scene);
        dialogsView.Options.pad = look;
        // Evaluated each time the player asks, not here, so it follows the dialogs as they open
        // and close. Exists() comes first so that HoldsTime is not read once the dialogs are gone.
        player.ClockHeldElsewhere = () => dialogs.Exists() && dialogs.HoldsTime;
        var underOutcome = scene.Create<HudUnderOutcome>(HudUnderOutcomeName);
        // The same canvas is also the dialogs' HeaderThingsCanvas and the manager's controls, so
        // hiding it through one holder hides it for the others.
        underOutcome.Hud = hud.Canvas;
        underOutcome.Dialogs = dialogs;
        dialogs.menuPlayer = player;
        var options = dialogsView.Options;

        // The briefing's start button hands first play to the tutorial.
        var tutorial = scene.Services.Add(TutorialOverlay.Build(scene, sortOrder: 5));
        // The first-play walkthrough freezes the clock over play itself: the mouse is the view's
        // from the start button on, and only a dialog or the options screen takes it back.
        player.PointerHeldElsewhere = () => !(tutorial.Exists() && tutorial.waitpanel.ActiveInHierarchy)
            || (dialogs.Exists() && dialogs.HoldsTime) || (options.Exists() && options.screen.Exists() && options.screen.IsOpen);
        PlaceInRegions(hud.Layout, dialogs, tutorial);

        scene.Services.Add(scene.Create<ObjectiveGuide>(GuideName));

        // The level the manager wakes is the one the mode and level index name: the only one
        // filled, and its controllers are the scene's.
        var played = scene.Host.Store.GetInt(StoreKeys.Mode);
        // Read once: changing the index or the stored mode after this point does not change which
        // level this scene has filled.
        var playedIndex = scene.Host.Services.Get<GlobalScripts>().CurrLevelIndex;
        // The result is indexed by mode minus one, with the mix mode as the fifth entry.
        var levels = LevelContent.BuildAll(scene, new LevelContent.Shared(hud), played, playedIndex);
        var manager = scene.Create(LevelManagerName);
        manager.AddComponent<AudioSource>();
        var m = scene.Services.Add(manager.AddComponent<WR_LevelManger>());
        // Modes run from 1 to 5, so mode 3 registers the controllers of levels[2]. Any other
        // stored value registers none, and the range test keeps a mode of 0 from reading
        // levels[-1].
        if (played is >= 1 and <= 5) levels[played - 1].RegisterControllers(scene.Services, playedIndex);
        // Roots and markers of a mode must come from the same levels entry: ActiveLevels3 and
        // PlayerposMode3 both use levels[2]. Mixing entries would pair one mode's levels with
        // another's markers.
        m.ActiveLevels1 = levels[0].Roots;
        m.ActiveLevels2 = levels[1].Roots;
        m.ActiveLevels3 = levels[2].Roots;
        m.ActiveLevels4 = levels[3].Roots;
        m.ActiveLevelsMix = levels[4].Roots;
        m.PlayerposMode1 = levels[0].Markers;
        m.PlayerposMode2 = levels[1].Markers;
        m.PlayerposMode3 = levels[2].Markers;
        m.PlayerposMode4 = levels[3].Markers;
        m.PlayerposModeMix = levels[4].Markers;
        m.Enviroments = SetPieceEnvironments.Create();
        m.skyBox = skies;
        m.fpsPlayer = playerObject;
        m.controls = hud.Canvas;
        m.texttarget = hud.EnemyCounter;
        // Both this field and textStatment point at the one mission text, so a write through
        // either replaces what the other showed.
        m.missionText = missionText;
        m.textStatment = missionText;
        m.keyStroke = GameSounds.KeyStroke;

        // Made after the levels and the HUD because it carries the finished player, dialogs, look
        // pad and layout to both set-piece calls below.
        var setPieces = new SetPieceContext(playerObject, dialogs) { Controls = pad, NpcGroups = NpcGroupSets.Build(scene), Hud = hud.Layout };
        SetPieces.AddSceneWide(scene, setPieces);
        // The tests run left to right, each guarding the next: the mode range protects the levels
        // lookup, the index range protects Roots, and a level without a table row gets no set
        // pieces. Mode 2 with index 0 fills levels[1].Roots[0] from Row(2, 0).
        if (played is >= 1 and <= 5 && playedIndex >= 0 && playedIndex < levels[played - 1].Roots.Length
            && LevelTable.Row(played, playedIndex) is { } row)
            LevelSetPieces.Populate(scene, levels[played - 1].Roots[playedIndex], row, setPieces);
    }

    private static void Lighting(Scene scene, SkyMaterial[] skies)
    {
        scene.Render.Fog = true;
        scene.Render.FogStart = 50f;
        scene.Render.FogEnd = 260f;
        scene.Render.AmbientColor = new Color(0.42f, 0.4f, 0.38f);
        var sun = SceneLighting.AddSun(scene, new Vector3(48f, -35f, 0f), 1.15f);
        _ = skies;
    }

    /// <summary>
    /// Returns the object rather than the source because the dialogs keep it as gamePlaysound.
    /// </summary>
    private static GameObject Music(Scene scene)
    {
        var music = scene.Create(MusicName);
        var source = music.AddComponent<AudioSource>();
        source.Clip = GameSounds.MusicBed;
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Volume = 0.35f;
        source.IsMusic = true;
        return music;
    }

    /// <summary>
    /// Brings the pause button, mission messages and tutorial cards, which are built apart from the
    /// HUD, into the HUD's own layout. Their parents are shared with the layout before the items
    /// are added. A missing pause button or heading plate is passed on as null instead of throwing
    /// here.
    /// </summary>
    private static void PlaceInRegions(HudLayout layout, WR_GameDialogs dialogs, TutorialHandler tutorial)
    {
        HudRegions.Share(layout, dialogs.PauseBtn?.Transform.Parent?.GameObject);
        HudRegions.Share(layout, tutorial.GameObject);
        tutorial.GameObject.AddComponent<QuietUnderDialogs>().Dialogs = dialogs;
        HudRegions.Add(layout, HudRegion.TopRight, dialogs.PauseBtn, 0);
        HudRegions.Add(layout, HudRegion.TopCentre, dialogs.successStatement, 50);
        HudRegions.Add(layout, HudRegion.TopCentre, dialogs.headShotAnim, 60);
        HudRegions.Add(layout, HudRegion.TopCentre, tutorial.waitpanel?.Transform.Find("Heading Plate")?.GameObject, 10);
        // All tutorial cards get the same value, 20, while the other top-centre items each have
        // their own: 10, 50 and 60.
        foreach (var card in tutorial.TutorialObjects) HudRegions.Add(layout, HudRegion.TopCentre, card, 20);
    }
}
