using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Scenes;

namespace Strongbox.Game.Tests.Showcases;

/// <summary>
/// The staged launches opened in the middle of a run, as the monkey and a developer reach them: a
/// hostile store and a level index left by an earlier scene. Each stage must still have its level.
/// </summary>
public sealed class StagedSceneTests : GameTest
{
    public static TheoryData<string, int> Stages()
    {
        var data = new TheoryData<string, int>();
        string[] names = [.. Enum.GetValues<ShowcaseStage>().Select(Showcase.SceneName), SetPieceShowcaseScene.DropName];
        foreach (var name in names)
            foreach (var leftOver in new[] { -5, 30, 99 })
                data.Add(name, leftOver);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_opened_after_other_scenes_plays_its_level_without_faults(string stage, int leftOverLevel)
    {
        var store = new MemorySettingsStore();
        HostileStore.Fill(store, new Random(199));
        using var host = new TestHost(GameScenes.Create(), store, 2);
        var run = host.Host.Services.Get<GlobalScripts>();
        run.CurrLevelIndex = leftOverLevel;
        run.CurrLevelIndex1 = leftOverLevel + 1;

        host.LoadScene(stage);
        host.RunFor(6f);

        Assert.NotNull(host.Host.Scenes.Active!.Services.Find<WR_ObjectiveHandler>());
        var faults = host.LogLines.Where(l => l.StartsWith("Exception in ", StringComparison.Ordinal)
            || l.Contains("no objective handler", StringComparison.Ordinal)
            || l.Contains(" has no ", StringComparison.Ordinal) && l.EndsWith(" set in the scene.", StringComparison.Ordinal));
        Assert.Empty(faults);
    }
}
