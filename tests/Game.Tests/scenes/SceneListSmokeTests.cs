/*
 * Loads each scene name in the game's list on its own host, runs it for three seconds and fails on
 * any exception the log recorded.
 */
using Strongbox.Engine.Testing;
using Strongbox.Game.Scenes;

namespace Strongbox.Game.Tests.Scenes;

/// <summary>Every scene of the game's list loads headless and runs a few seconds without a fault.</summary>
public sealed class SceneListSmokeTests : GameTest
{
    /// <summary>
    /// Each name of an entry becomes its own case; BuilderFillsFieldsTests uses this list too.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameScenes.Create().Entries)
            foreach (var name in entry.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Scene_runs_without_logged_exceptions(string name)
    {
        using var host = new TestHost(GameScenes.Create());
        host.LoadScene(name);
        host.RunFor(3f);
        // Exceptions are searched for in the log, since the host can record one without throwing
        // it here.
        var faults = host.LogLines.Where(l => l.StartsWith("Exception in", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, $"'{name}' logged:\n{string.Join("\n", faults)}");
    }
}
