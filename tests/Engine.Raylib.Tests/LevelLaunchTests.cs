/*
 * Checks '--level MODE:INDEX' in two stages: LaunchOptions.Parse judges the text and the known
 * ranges, then LevelStart.Refusal judges it against saved progress. Refusal returns null when the
 * level may be played, and by then it has also written the choice into the store and the
 * GlobalScripts service. The tests therefore set progress in the store first, call Refusal next,
 * and read both places afterwards.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Engine.Raylib.Tests;

public sealed class LevelLaunchTests : IDisposable
{
    /// <summary>
    /// The host is built on this same store, so progress written here is what the level check sees.
    /// xUnit makes a new instance for each case, so no progress carries over.
    /// </summary>
    private readonly MemorySettingsStore store = new();
    private readonly MemoryLogSink lines = new();
    private readonly EngineHost host;

    public LevelLaunchTests() =>
        host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = store, Log = new Log(lines), Seed = 1 });

    private GlobalScripts Run => host.Services.Get<GlobalScripts>();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// The index counts from zero: "1:2" is the third level of mode 1.
    /// </summary>
    [Theory]
    [InlineData("1:2", 1, 2)]
    [InlineData("5:0", 5, 0)]
    [InlineData("4:9", 4, 9)]
    [InlineData("5:34", 5, 34)]
    public void ReadsModeAndZeroBasedIndex(string value, int mode, int index)
    {
        var o = LaunchOptions.Parse(["--level", value], out var error);
        Assert.Null(error);
        Assert.Equal((mode, index), (o!.LevelMode!.Number, o.LevelIndex));
    }

    /// <summary>
    /// Range errors are found at parse time, without a store: index 15 is refused for mode 1 and
    /// index 10 for mode 3, while "1:-1" fails as bad form.
    /// </summary>
    [Theory]
    [InlineData("'--level' needs a value", "--level")]
    [InlineData("needs MODE:INDEX", "--level", "12")]
    [InlineData("needs MODE:INDEX", "--level", "a:b")]
    [InlineData("needs MODE:INDEX", "--level", "1:-1")]
    [InlineData("needs MODE:INDEX", "--level", "1:2:3")]
    [InlineData("no mode 0", "--level", "0:0")]
    [InlineData("no mode 6", "--level", "6:0")]
    [InlineData("no level 15", "--level", "1:15")]
    [InlineData("no level 10", "--level", "3:10")]
    [InlineData("either --level or --scene", "--level", "1:0", "--scene", "Sandbox")]
    [InlineData("'--unlock-all' goes with --level", "--unlock-all")]
    public void RejectsBadLevels(string expected, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void OpenLevelIsChosenForTheRunAsTheMenusWould()
    {
        store.SetInt(StoreKeys.Tank5, 6); // the gold train opens with six levels of mode 5
        store.SetInt(StoreKeys.Tank1, 3);
        Assert.Null(LevelStart.Refusal(Options("--level", "1:2"), host, new Log(lines)));
        Assert.Equal(1, store.GetInt(StoreKeys.Mode));
        // The run holds the choice twice, zero-based in CurrLevelIndex (2) and one higher in
        // CurrLevelIndex1 (3).
        Assert.Equal((2, 3), (Run.CurrLevelIndex, Run.CurrLevelIndex1));
        Assert.Equal(2, Run.weaponIndex); // the pistol everyone owns
        Assert.Equal(StoreKeys.Owned, store.GetInt(StoreKeys.PistolM1911)); // handed over as the weapon shop does
        Assert.Equal(SceneNames.GamePlay, LevelStart.FirstScene(Options("--level", "1:2")));
    }

    [Theory]
    [InlineData("5:1", "Level 5:1 is locked")] // a fresh store has only the first level of mode 5 open
    [InlineData("1:0", "Mode 1 is locked")] // the gold train opens with six levels of mode 5
    public void LockedLevelIsRefusedWithoutChoosingIt(string value, string expected)
    {
        var refusal = LevelStart.Refusal(Options("--level", value), host, new Log(lines));
        Assert.Contains(expected, refusal);
        // Mode still reads 0, so a refusal must come before anything is written to the store.
        Assert.Equal(0, store.GetInt(StoreKeys.Mode));
    }

    [Fact]
    public void UnlockAllPlaysALockedLevelAndOpensNothingForLater()
    {
        // With Tank1 at 1, index 2 is beyond the saved progress; the value must still be 1
        // afterwards, because '--unlock-all' lifts the check for this launch only.
        store.SetInt(StoreKeys.Tank1, 1);
        Assert.Null(LevelStart.Refusal(Options("--level", "1:2", "--unlock-all"), host, new Log(lines)));
        Assert.Equal((1, 2), (store.GetInt(StoreKeys.Mode), Run.CurrLevelIndex));
        Assert.Equal(1, store.GetInt(StoreKeys.Tank1));
    }

    /// <summary>
    /// The parse error is dropped, so pass only lines that Parse accepts; a refused one yields null
    /// here and fails later in the caller.
    /// </summary>
    private static LaunchOptions Options(params string[] args) => LaunchOptions.Parse(args, out _)!;
}
