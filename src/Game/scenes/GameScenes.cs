using Strongbox.Engine.Scenes;
using Strongbox.Game.Scenes.Gameplay;

namespace Strongbox.Game.Scenes;

/// <summary>The game's scene list: names and positions every scene load uses.</summary>
public static class GameScenes
{
    public static SceneList Create() =>
        new SceneList()
            .Add(SandboxScene.Build, SandboxScene.Name, SandboxScene.StressName)
            .Add(KitSandboxScene.Build, KitSandboxScene.Name)
            .Add(EnvironmentPreviewScene.Build, EnvironmentPreviewScene.Names)
            .Add(TrainingScene.Build, TrainingScene.Name, TrainingScene.OptionsName, TrainingScene.PausedName)
            .Add(GamePlayScene.Build, GamePlayScene.Name, GamePlayScene.PlainName)
            .Add(Showcase.Build, [.. Enum.GetValues<ShowcaseStage>().Select(Showcase.SceneName)])
            .Add(LooksShowcaseScene.Build, LooksShowcaseScene.Names);
}
