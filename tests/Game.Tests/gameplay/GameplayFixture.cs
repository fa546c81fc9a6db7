using Strongbox.Engine.Core;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.Game.Outcome;
using Strongbox.Game.Scenes;
using Strongbox.Game.Services;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>The game's real scene list with the gameplay scene loaded for a mode and level.</summary>
public sealed class GameplayFixture : IDisposable
{
    public const string GamePlay = "WR_GamePlay";

    public GameplayFixture(MemorySettingsStore? store = null, int seed = 1)
    {
        Store = store ?? new MemorySettingsStore();
        Host = new TestHost(GameScenes.Create().WithHostServices(TestRun.Install), Store, seed);
        Host.Host.Services.Get<CustomAnalytics>().Use(Analytics, Host.Host.Log, Store);
    }

    public MemorySettingsStore Store { get; }

    public TestRun TestRun { get; } = new();

    public GlobalScripts Run => TestRun.Scripts;
    public TestHost Host { get; }
    public RecordingAnalyticsService Analytics { get; } = new();
    public EngineHost Engine => Host.Host;
    public float TimeScale => Engine.Time.TimeScale;

    public WR_GameDialogs Dialogs => Service<WR_GameDialogs>();
    public WR_ObjectiveHandler Objectives => Service<WR_ObjectiveHandler>();
    public TimeController Timer => Service<TimeController>();
    public WR_LevelManger LevelManager => Service<WR_LevelManger>();

    /// <summary>The loaded scene's controller of that type, as its scripts resolve it.</summary>
    public T Service<T>() where T : class => Engine.Scenes.Active!.Services.Get<T>();
    public FpsPlayer Player => Engine.FindWithTag("Player")!.GetComponent<FpsPlayer>()!;
    public PlayerWeapons Weapons => Player.GetComponent<PlayerWeapons>()!;

    public bool Shown(string name) => Host.Get(name).ActiveInHierarchy;
    public string Label(string name) => Host.Get(name).GetComponent<Text>()!.Value;

    /// <summary>Mode and level index set as the level selection does, then the scene loaded and its first frame run.</summary>
    public GameplayFixture Load(int mode, int levelIndex, bool tutorialSeen = true)
    {
        Store.SetInt(StoreKeys.Mode, mode);
        if (tutorialSeen) Store.SetInt(StoreKeys.Tutorial, 1);
        Run.CurrLevelIndex = levelIndex;
        Run.CurrLevelIndex1 = levelIndex + 1;
        Host.LoadScene(GamePlay);
        Host.Step();
        return this;
    }

    /// <summary>Loaded and started through the briefing's start button.</summary>
    public GameplayFixture Play(int mode, int levelIndex)
    {
        Load(mode, levelIndex);
        Host.Click("Start Button");
        return this;
    }

    /// <summary>The active level's enemies that are standing, in the active level root.</summary>
    public List<NpcDamage> LivingEnemies() =>
        Engine.FindAll<NpcDamage>().Where(n => !n.IsDead && n.GameObject.ActiveInHierarchy).ToList();

    /// <summary>A player's shot to the head, close by, through the body part as a gun would land it.</summary>
    public void HeadShot(NpcDamage npc, float amount = 500f)
    {
        var head = npc.GetComponentsInChildren<NpcBodyPart>().First(p => p.IsHead);
        var from = head.Transform.Position + new System.Numerics.Vector3(0f, 0f, -3f);
        head.ApplyDamage(new DamageInfo(amount, System.Numerics.Vector3.UnitZ, from, Player.GameObject, true, false));
    }

    /// <summary>A player's shot to the chest from afar.</summary>
    public void BodyShot(NpcDamage npc, float amount)
    {
        var torso = npc.GetComponentsInChildren<NpcBodyPart>().First(p => p.Name == "Torso");
        var from = torso.Transform.Position + new System.Numerics.Vector3(0f, 0f, -40f);
        torso.ApplyDamage(new DamageInfo(amount, System.Numerics.Vector3.UnitZ, from, Player.GameObject, true, false));
    }

    public void Dispose() => Host.Dispose();
}
