using Strongbox.Engine.Scenes;
using Strongbox.Game.Frontend.LevelSelection;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.ModeSelection;
using Strongbox.Game.Frontend.PlayerSelection;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Services;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Scenes;

/// <summary>The game's scene list: names and positions every scene load uses.</summary>
public static class GameScenes
{
    public static SceneList Create() =>
        new SceneList()
            // Front end, in the order the flow needs: start-up first, the main menu second, and the
            // operations screen right after the menu because its back button goes one position back.
            .Add(StartUpScene.Build, StartUpScene.Name, StartUpScene.PrivacyPreset, StartUpScene.SplashPreset)
            .Add(MainMenuScene.Build, MainMenuScene.Names)
            .Add(MissionSelectionScene.Build, MissionSelectionScene.Names)
            .Add(PlayerSelectionScene.Build, PlayerSelectionScene.Name)
            .Add(MissionOneScene.Build, MissionOneScene.Name)
            .Add(WeaponShopScene.Build, WeaponShopScene.Names)
            .Add(SandboxScene.Build, SandboxScene.Name, SandboxScene.StressName)
            .Add(KitSandboxScene.Build, KitSandboxScene.Name)
            .Add(EnvironmentPreviewScene.Build, EnvironmentPreviewScene.Names)
            .Add(TrainingScene.Build, TrainingScene.Name, TrainingScene.OptionsName, TrainingScene.PausedName)
            .Add(GamePlayScene.Build, GamePlayScene.Name, GamePlayScene.PlainName)
            .Add(Showcase.Build, [.. Enum.GetValues<ShowcaseStage>().Select(Showcase.SceneName)])
            .Add(SetPieceShowcaseScene.Build, SetPieceShowcaseScene.Names)
            .Add(LooksShowcaseScene.Build, LooksShowcaseScene.Names)
            .WithHostServices(GameServices.Install);
}
