using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Services;
using Strongbox.Game.State;
using Strongbox.Game.Tutorial;

namespace Strongbox.Game.Tests.Outcome;

/// <summary>
/// A small gameplay scene holding what the dialogs talk to: the game's own dialogs canvas, the HUD and pause button, the mission sound, the look pad, a level manager, an
/// objective handler, a countdown without a limit and the tutorial overlay. Alongside it, a
/// start-up scene at position 0, the main menu at 1 and the weapon shop, so every load lands.
/// </summary>
public sealed class DialogsFixture : IDisposable
{
    public const string GamePlay = "WR_GamePlay";

    public DialogsFixture(MemorySettingsStore? store = null)
    {
        Store = store ?? new MemorySettingsStore();
        var scenes = new SceneList()
            .Add(s => s.Create("Start-up"), "StartUp")
            .Add(s => s.Create("Main Menu"), SceneNames.MainMenu, SceneNames.MainMenuPlain)
            .Add(Build, GamePlay, SceneNames.GamePlayPlain)
            .Add(s => s.Create("Weapon Shop"), SceneNames.WeaponShop, SceneNames.WeaponShopPlain);
        Host = new TestHost(GameTestHost.Scenes(scenes, TestRun), Store);
        Host.Host.Services.Get<CustomAnalytics>().Use(Analytics, Host.Host.Log, Store);
    }

    public MemorySettingsStore Store { get; }

    public TestRun TestRun { get; } = new();

    public GlobalScripts Run => TestRun.Scripts;

    public TestHost Host { get; }

    public RecordingAnalyticsService Analytics { get; } = new();

    public int Builds { get; private set; }

    // The objects of the scene built last.
    public WR_GameDialogs Dialogs { get; private set; } = null!;
    public TutorialHandler Tutorial { get; private set; } = null!;
    public TimeController Timer { get; private set; } = null!;
    public WR_LevelManger LevelManager { get; private set; } = null!;
    public LookTrackPad LookPad { get; private set; } = null!;

    public EngineHost Engine => Host.Host;

    public float TimeScale => Engine.Time.TimeScale;

    public bool Logged(string line) => Host.Logged(line);

    public bool Shown(string name) => Host.Get(name).ActiveInHierarchy;

    public string Label(string name) => Host.Get(name).GetComponent<Text>()!.Value;

    /// <summary>How often a clip has been started since the host was made.</summary>
    public int Played(AudioClip clip) => ((HeadlessAudioBackend)Engine.Audio.Backend).CountPlayed(clip.Name);

    /// <summary>The gameplay scene as a mission from the level selection: mode and level index set, then loaded.</summary>
    public DialogsFixture Load(int mode = 1, int levelIndex = 0, bool tutorialSeen = true)
    {
        Store.SetInt(StoreKeys.Mode, mode);
        if (tutorialSeen) Store.SetInt(StoreKeys.Tutorial, 1);
        Run.CurrLevelIndex = levelIndex;
        Run.CurrLevelIndex1 = levelIndex + 1;
        Host.LoadScene(GamePlay);
        Host.Step();
        return this;
    }

    /// <summary>Loaded, started through the briefing's button, and one frame played.</summary>
    public DialogsFixture Play(int mode = 1, int levelIndex = 0)
    {
        Load(mode, levelIndex);
        Host.Click("Start Button");
        return this;
    }

    /// <summary>Lets the countdown stand at <paramref name="seconds"/> left, showing it as the label would.</summary>
    public void TimeLeft(float seconds, string label)
    {
        Timer.remainingTime = seconds;
        Timer.timecounterText!.Value = label;
    }

    public void Dispose() => Host.Dispose();

    private void Build(Scene scene)
    {
        Builds++;
        var view = GameDialogsCanvas.Build(scene);
        var d = view.Dialogs;
        var missionText = view.MissionText;
        Dialogs = d;
        d.HeaderThingsCanvas = scene.CreateCanvas("HUD", 0).GameObject;
        d.gamePlaysound = scene.Create("Game Music");
        d.gamePlaysound.AddComponent<AudioSource>();
        var pad = scene.Create("Look Pad");
        LookPad = pad.AddComponent<LookTrackPad>();
        d.Sensitivity = pad;

        var manager = LevelManager = scene.Services.Add(scene.Create<WR_LevelManger>("Level Manager"));
        manager.missionText = missionText;
        manager.texttarget = scene.Create("Enemy Counter").AddComponent<Text>();
        var objectives = scene.Services.Add(scene.Create<WR_ObjectiveHandler>("Objectives"));
        objectives.AllObjectives = [new Level()];
        int[] enemies = [.. Enumerable.Repeat(3, 35)];
        objectives.Counter = objectives.Counter1 = objectives.Counter2 = objectives.Counter3 = objectives.Counter4 = enemies;
        Timer = scene.Services.Add(scene.Create<TimeController>("Timer"));
        Timer.timecounterText = scene.Create("Countdown").AddComponent<Text>();

        Tutorial = scene.Services.Add(TutorialOverlay.Build(scene, sortOrder: 5));
    }
}
