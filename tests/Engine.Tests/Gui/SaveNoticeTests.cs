/*
 * Runs a host on a real settings file whose writes can be made to fail, and checks the on-screen
 * notice about unsaved progress. Setting faults.Write makes saving fail and clearing it lets
 * saving work again. Each step gives the store a chance to save, and Notices reads back what the
 * GUI drew.
 */
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Engine.Tests.Store;

namespace Strongbox.Engine.Tests.Gui;

/// <summary>The player hears once, on screen, that progress is not being saved, and the game keeps retrying.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void The_line_shows_for_a_few_seconds_once_per_spell_of_trouble_while_the_game_retries_saving()
    {
        var faults = new StoreFaults { Write = () => new Microsoft.Data.Sqlite.SqliteException("database or disk is full", 13) };
        var store = SqliteSettingsStore.Open(folder.File("settings.db"), new Log(), faults);
        // With no wait between retries, the very next step tries to save again.
        store.RetryInterval = TimeSpan.Zero;
        using var host = TestHost.ForScene(_ => { }, store, saveNotice: reason => $"Progress cannot be saved right now: {reason}.");

        host.Step();
        Assert.Empty(Notices(host));

        store.SetInt("LevelScore", 100);
        host.Step();
        Assert.Equal(["Progress cannot be saved right now: the disk is full."], Notices(host));
        // The notice is still up after 7 seconds and gone after 9, although writing fails
        // throughout, so failed retries do not bring it back.
        host.RunFor(7f);
        Assert.NotEmpty(Notices(host));
        host.RunFor(2f);
        Assert.Empty(Notices(host));

        // Space comes back: the next frame's retry saves, and a later spell of trouble is told again.
        faults.Write = null;
        host.Step();
        Assert.Null(store.SaveProblem);
        faults.Write = () => new Microsoft.Data.Sqlite.SqliteException("disk I/O error", 10);
        store.SetInt("LevelScore", 200);
        host.Step();
        Assert.Equal(["Progress cannot be saved right now: the disk reports an error."], Notices(host));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Picks out the notice by its first word, which the saveNotice text above must therefore keep.
    /// </summary>
    private static string[] Notices(TestHost host) =>
        host.Host.Gui.Commands.Where(c => c.Text.StartsWith("Progress", StringComparison.Ordinal)).Select(c => c.Text).ToArray();
}
