/*
 * Drives the settings store through injected failures and compares three views of it: what the
 * store answers, what it logged, and what is really in the file. `Open` hands the store the shared
 * `faults` object, so a test can switch a failure on or off while the store is running. `Scalar`
 * looks into the file over its own connection and so sees only committed rows. The last two tests
 * use no injected fault but put a symbolic link or a named pipe where the file should be. xUnit
 * builds a new instance for each test, so folder, log and faults are not shared between them.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Store;

/// <summary>
/// A disk that is full, read-only or busy is not a broken file: the store keeps the file as it
/// is, plays on what it could read, says so once, and saves everything once the disk is back.
/// The faults are SQLite's own exceptions, raised where the real file calls would fail.
/// </summary>
public sealed class SettingsStoreDiskTroubleTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logLines = new();
    private readonly StoreFaults faults = new();
    private readonly string path;

    public SettingsStoreDiskTroubleTests()
    {
        path = folder.File("settings.db");
    }

    /// <summary>
    /// Each row holds an SQLite result code, the message that goes with it, and the short notice
    /// expected in `SaveProblem`. Codes 8 and 14 both concern access but must give different
    /// notices.
    /// </summary>
    public static TheoryData<int, string, string> OpenFaults() => new()
    {
        { 13, "database or disk is full", "the disk is full" },
        { 10, "disk I/O error", "the disk reports an error" },
        { 8, "attempt to write a readonly database", "the folder is read-only" },
        { 14, "unable to open database file", "the folder is not writable" },
        { 5, "database is locked", "the file is in use" },
    };

    [Theory]
    [MemberData(nameof(OpenFaults))]
    public void Trouble_at_the_start_keeps_the_file_plays_on_its_progress_and_saves_once_the_disk_is_back(int code, string message, string notice)
    {
        // Seeding closes its store before the snapshot below is taken, so the bytes are those of a
        // finished file and can be compared exactly later.
        Seed(("LevelScore", 1500), ("Tank1", 4));
        var before = File.ReadAllBytes(path);
        faults.Open = () => new SqliteException(message, code);

        using (var store = Open())
        {
            // Opening for writing fails, yet the saved values are still read from the file, so the
            // player does not start from zero.
            Assert.Equal(1500, store.GetInt("LevelScore"));
            Assert.Equal(4, store.GetInt("Tank1"));
            Assert.Equal(notice, store.SaveProblem);
            Assert.StartsWith($"Settings store at {path} could not be opened for writing (", Assert.Single(logLines.Lines));
            Assert.Equal(before, File.ReadAllBytes(path));
            // A store judged broken would be moved to a ".corrupt-" name; disk trouble must not
            // lead there.
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));

            // Play goes on while the disk stays in the way: the file is left alone and nothing more is logged.
            for (var coins = 1600; coins <= 2000; coins += 100) store.SetInt("LevelScore", coins);
            // This retry fails too, since the fault is still set, and it must add no second log
            // line.
            store.RetrySaving();
            Assert.Equal(before, File.ReadAllBytes(path));
            Assert.Single(logLines.Lines);

            // With the fault gone, one retry is enough to write what piled up in memory. Of the
            // five values set in the loop only the last, 2000, is expected in the file.
            faults.Open = null;
            store.RetrySaving();

            Assert.Null(store.SaveProblem);
            Assert.Equal($"Settings store at {path} takes writes again; progress is saved", logLines.Lines[^1]);
        }

        using var reopened = Open();
        Assert.Equal(2000, reopened.GetInt("LevelScore"));
        Assert.Equal(4, reopened.GetInt("Tank1"));
    }

    [Fact]
    public void A_disk_that_fills_during_play_is_reported_once_and_every_change_is_saved_when_space_is_back()
    {
        using (var store = Open())
        {
            // Reaches the file before the fault is set, which gives the file an old value, 1, to
            // hold while memory moves on to 2.
            store.SetInt("Tank1", 1);
            faults.Write = () => new SqliteException("database or disk is full", 13);

            store.SetInt("LevelScore", 300);
            store.SetInt("Tank1", 2);
            store.SetString("GameId", "x");

            Assert.Equal("the disk is full", store.SaveProblem);
            // Three changes fail, but only the first one, LevelScore, is named in the log. The
            // later ones are kept silently until saving works again.
            Assert.Equal(
                $"Settings store at {path} could not save \"LevelScore\" (database or disk is full); progress cannot be saved right now, it is kept for this run and saved once the file takes writes again",
                Assert.Single(logLines.Lines));
            Assert.Equal(300, store.GetInt("LevelScore"));
            // The file lags behind memory here. The expected value is a long because SQLite
            // integers come back as `Int64`.
            Assert.Equal(1L, Scalar("SELECT value FROM settings WHERE key = 'Tank1';"));

            faults.Write = null;
            store.RetrySaving();
            Assert.Null(store.SaveProblem);
            Assert.Equal(2L, Scalar("SELECT value FROM settings WHERE key = 'Tank1';"));
        }

        using var reopened = Open();
        Assert.Equal(300, reopened.GetInt("LevelScore"));
        Assert.Equal(2, reopened.GetInt("Tank1"));
        Assert.Equal("x", reopened.GetString("GameId"));
    }

    [Fact]
    public void A_batch_reaches_the_file_whole_or_not_at_all()
    {
        using var store = Open();
        store.SetInt("LevelScore", 100);

        using (store.BeginBatch())
        {
            store.SetInt("LevelScore", 400);
            // Closing the inner batch must not commit. Tank1 is still missing from the file two
            // lines further on and appears only when the outer batch ends.
            using (store.BeginBatch()) store.SetInt("Tank1", 3);
            // Inside the batch the game already reads its own writes, the file does not have them yet.
            Assert.Equal(400, store.GetInt("LevelScore"));
            Assert.Null(Scalar("SELECT value FROM settings WHERE key = 'Tank1';"));
        }

        Assert.Equal(3L, Scalar("SELECT value FROM settings WHERE key = 'Tank1';"));
        Assert.Equal(400L, Scalar("SELECT value FROM settings WHERE key = 'LevelScore';"));

        // A commit that fails at its last row leaves none of the batch behind.
        faults.WritePoint = key => { if (key == "Tank2") throw new SqliteException("disk I/O error", 10); };
        using (store.BeginBatch())
        {
            store.SetInt("LevelScore", 50);
            store.SetInt("Tank2", 1);
        }

        Assert.Equal(400L, Scalar("SELECT value FROM settings WHERE key = 'LevelScore';"));
        Assert.Null(Scalar("SELECT value FROM settings WHERE key = 'Tank2';"));
        // The batch did not reach the file, so the store has to report that progress is unsaved.
        Assert.NotNull(store.SaveProblem);
    }

    [Fact]
    public void A_link_in_place_of_the_store_is_refused_and_its_target_left_alone()
    {
        var target = folder.File("elsewhere.db");
        File.WriteAllText(target, "not yours");
        // The link stands at the store's path and points to the other file, so a store that
        // followed it would open or replace `target`.
        File.CreateSymbolicLink(path, target);

        using var store = Open();
        store.SetInt("LevelScore", 10);
        // Closed before the asserts, so that anything written on closing would show up in the
        // target. The `using` then disposes a second time, which the store has to tolerate.
        store.Dispose();

        Assert.Equal($"Settings store at {path} is a symbolic link; it is left alone and progress is kept in memory only for this run", Assert.Single(logLines.Lines));
        Assert.Equal("not yours", File.ReadAllText(target));
        Assert.False(store.IsPersistent);
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_store_is_refused_at_once_instead_of_blocking()
    {
        // Needs the `mkfifo` command, so this test runs only on Unix-like systems. The check below
        // confirms that the pipe was really made.
        using (var mkfifo = Process.Start("mkfifo", [path])) await mkfifo.WaitForExitAsync();
        Assert.True(File.Exists(path));

        // Opening a pipe normally blocks until someone opens the other end. Running it on another
        // thread with a time limit turns such a hang into a failed test after 10 seconds.
        using var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal($"Settings store at {path} is a named pipe; it is left alone and progress is kept in memory only for this run", Assert.Single(logLines.Lines));
        Assert.NotNull(store.SaveProblem);
    }

    public void Dispose() => folder.Dispose();

    private SqliteSettingsStore Open()
    {
        var store = SqliteSettingsStore.Open(path, new Log(logLines), faults);
        // With no interval between attempts, a test can retry at once instead of waiting in real
        // time.
        store.RetryInterval = TimeSpan.Zero;
        return store;
    }

    /// <summary>
    /// Writes through a store of its own, without faults and with a separate log, so that nothing
    /// from the preparation counts in the `Assert.Single` checks on `logLines`.
    /// </summary>
    private void Seed(params (string Key, int Value)[] values)
    {
        using var store = SqliteSettingsStore.Open(path, new Log());
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    /// <summary>
    /// Returns null when no row matches. The connection is read-only, so looking cannot create or
    /// alter the file, and unpooled, so no handle stays open after the call.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
