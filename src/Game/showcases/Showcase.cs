using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Outcome;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Showcases;

/// <summary>
/// Developer launches of the gameplay scene that go straight to one stage of a mission (the
/// briefing, play, the success or the failure dialog) without the front end. Without a chosen
/// mode they play the first gold-train level, and without a level of the mode its first; they
/// mark the tutorial as seen.
/// </summary>
public sealed class Showcase : Component
{
    public const string Prefix = "GamePlay_";

    public ShowcaseStage Stage;

    private WR_GameDialogs dialogs = null!;

    protected override void Awake() => dialogs = Require<WR_GameDialogs>();

    public static string SceneName(ShowcaseStage stage) => Prefix + stage;

    public static void Build(Scene scene)
    {
        var stage = Enum.Parse<ShowcaseStage>(scene.Name[Prefix.Length..]);
        var store = scene.Host.Store;
        var rescue = stage is ShowcaseStage.Rescue or ShowcaseStage.Extraction;
        if (rescue) RescueShowcase.ChooseLevel(scene.Host);
        else ChooseLevel(scene.Host);
        store.SetInt(StoreKeys.Tutorial, 1);
        GamePlayScene.Build(scene);
        scene.Create<Showcase>("Showcase").Stage = stage;
        if (rescue) scene.Create<RescueShowcase>("Rescue Showcase").InsideThePad = stage == ShowcaseStage.Extraction;
        if (stage == ShowcaseStage.MenuClosed) scene.Create<MenuClosedByEscape>("Menu Keys");
    }

    // A stage opened after other scenes finds their level index in the run; one that names no
    // level of the mode would build a gameplay scene without a level, and so without objectives.
    private static void ChooseLevel(EngineHost host)
    {
        var store = host.Store;
        var mode = GameModes.Find(store.GetInt(StoreKeys.Mode)) ?? GameModes.GoldTrain;
        store.SetInt(StoreKeys.Mode, mode.Number);
        var run = host.Services.Get<GlobalScripts>();
        if (run.CurrLevelIndex >= 0 && run.CurrLevelIndex < mode.Levels) return;
        run.CurrLevelIndex = 0;
        run.CurrLevelIndex1 = 1;
    }

    protected override void Start()
    {
        if (Stage == ShowcaseStage.Briefing) return;
        if (FindObjectOfPlayer() is { } player) player.Invulnerable = true;
        dialogs.StartGame();
        if (Stage == ShowcaseStage.Success) dialogs.GameComplete(1.5f);
        else if (Stage == ShowcaseStage.Failure) dialogs.GameFail(1.5f);
    }

    private FpsPlayer? FindObjectOfPlayer() => Host.FindWithTag(PlayerRigBuilder.PlayerTag)?.GetComponent<FpsPlayer>();
}
