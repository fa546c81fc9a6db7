/*
 * Checks how the settings store treats the file it finds: garbage, foreign databases, damaged
 * pages, bad rows, refused writes, and closing. Tests prepare or inspect the file behind the
 * store's back, with raw bytes or with `Execute` and `Scalar` on separate connections, and then
 * open it with `Open`. A file that cannot be used as a whole is moved aside, which
 * `AssertMovedAside` verifies from the log line; single bad rows are only skipped. The stores
 * opened within a test share `logLines`, so its counts span reopening.
 */
using Microsoft.Data.Sqlite;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Store;

public sealed class SqliteSettingsStoreFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logLines = new();
    private readonly string path;

    public SqliteSettingsStoreFileTests()
    {
        path = folder.File("settings.db");
    }

    /// <summary>
    /// A new SQLite file has `user_version` 0, so the first row already fails on the version. The
    /// second and third set version 1 to get past that check and fail on the table. The last has no
    /// table either, yet the version is what gets reported, so it is checked first.
    /// </summary>
    public static TheoryData<string, string> BadSchemas() => new()
    {
        { "CREATE TABLE scores (name TEXT, points INTEGER);", "unknown schema version 0" },
        { "CREATE TABLE settings (key TEXT PRIMARY KEY, value); PRAGMA user_version = 1;", "settings table has columns (key, value)" },
        { "CREATE TABLE other (x); PRAGMA user_version = 1;", "no settings table" },
        { "PRAGMA user_version = 7;", "unknown schema version 7" },
    };

    [Fact]
    public void A_garbage_file_is_moved_aside_and_a_fresh_store_starts()
    {
        var garbage = new byte[8192];
        // The fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(path, garbage);
        // A leftover write-ahead log belongs to the old file. It has to move along with it, or
        // SQLite could find it beside the fresh database.
        File.WriteAllBytes(path + "-wal", [1, 2, 3]);

        using (var store = Open())
        {
            var line = Assert.Single(logLines.Lines);
            var aside = AssertMovedAside(line, "not an SQLite database");
            Assert.Equal(garbage, File.ReadAllBytes(aside));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(aside + "-wal"));

            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.GetInt("LevelScore"));
            store.SetInt("LevelScore", 250);
        }

        using var reopened = Open();
        Assert.Equal(250, reopened.GetInt("LevelScore"));
        // Still the single line from the first opening, so the fresh file was accepted without
        // complaint.
        Assert.Single(logLines.Lines);
    }

    [Theory]
    [MemberData(nameof(BadSchemas))]
    public void A_database_of_another_shape_is_moved_aside_exactly_as_it_was(string schema, string reason)
    {
        // Creates the database file as well, and closes it fully, so the bytes read next are
        // complete.
        Execute(schema);
        var found = File.ReadAllBytes(path);

        using var store = Open();

        var aside = AssertMovedAside(Assert.Single(logLines.Lines), reason);
        // Another program's database: not a byte of it may change, its journal mode included.
        Assert.Equal(found, File.ReadAllBytes(aside));
        store.SetString("GameId", "x");
        Assert.Equal("x", store.GetString("GameId"));
    }

    [Fact]
    public void A_store_with_a_damaged_page_is_moved_aside()
    {
        // 300 values of 100 characters take over 30,000 bytes and so spread across many pages.
        // Disposing the store brings the data into the main file, where it can be damaged.
        using (var store = Open())
        {
            for (var i = 0; i < 300; i++)
            {
                store.SetString($"Key{i}", new string('x', 100));
            }
        }

        var bytes = File.ReadAllBytes(path);
        // Overwrites bytes 4112 to 6111. With SQLite's default page size of 4096 this lies inside
        // the second page, so the header on the first page stays valid and the file still looks
        // like a database until the damaged page is read.
        Array.Fill(bytes, (byte)0xA5, 4096 + 16, 2000);
        File.WriteAllBytes(path, bytes);

        using var fresh = Open();

        Assert.StartsWith($"Settings store at {path} could not be read (", Assert.Single(logLines.Lines));
        Assert.Equal("", fresh.GetString("Key0"));
    }

    [Fact]
    public void Tampered_rows_are_logged_and_read_as_absent_but_kept_in_the_file()
    {
        using (var store = Open())
        {
            store.SetInt("Tank1", 4);
        }

        // Three ways to be bad: text where kind 1 needs an integer, a kind the store does not
        // know, and a number beyond the `int` limit of 2147483647.
        Execute("INSERT INTO settings VALUES ('LevelScore', 1, 'lots'), ('Tank2', 9, 3), ('Tank3', 1, 99999999999);");

        using (var store = Open())
        {
            // Sorted, because the order in which the store meets the rows is not part of what is
            // promised.
            Assert.Equal(
                [
                    $"Settings store at {path}: ignored a bad entry (key \"LevelScore\", kind 1, value \"lots\")",
                    $"Settings store at {path}: ignored a bad entry (key \"Tank2\", kind 9, value 3)",
                    $"Settings store at {path}: ignored a bad entry (key \"Tank3\", kind 1, value 99999999999)",
                ],
                logLines.Lines.Order());
            Assert.Equal(4, store.GetInt("Tank1"));
            Assert.Equal(0, store.GetInt("LevelScore"));
            Assert.Equal(0, store.GetInt("Tank2"));
            Assert.False(File.Exists(path + ".corrupt"));
        }

        // Tank1 and the three bad rows: ignoring an entry must not delete it.
        Assert.Equal(4L, Scalar("SELECT count(*) FROM settings;"));
    }

    [Fact]
    public void A_failed_write_is_logged_kept_in_memory_and_saved_once_the_file_takes_writes_again()
    {
        using var store = Open();
        store.SetInt("Tank1", 1);
        // Refuses only LevelScore, so the failure hits one key while the database stays otherwise
        // usable. `RAISE(ABORT)` reaches the caller as a constraint error, which is the 19 in the
        // expected message.
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'LevelScore' BEGIN SELECT RAISE(ABORT, 'disk said no'); END;");

        store.SetInt("LevelScore", 500);

        Assert.Equal(
            $"Settings store at {path} could not save \"LevelScore\" (SQLite Error 19: 'disk said no'.); progress cannot be saved right now, it is kept for this run and saved once the file takes writes again",
            Assert.Single(logLines.Lines));
        Assert.Equal(500, store.GetInt("LevelScore"));

        Execute("DROP TRIGGER refuse;");
        // LevelScore is not set again. Once the trigger is gone, its held value must reach the
        // file by the time the store is closed.
        store.SetInt("Tank1", 2);
        store.Dispose();

        using var reopened = Open();
        Assert.Equal(500, reopened.GetInt("LevelScore"));
        Assert.Equal(2, reopened.GetInt("Tank1"));
        // Skips the failure line; exactly one more may follow, so neither the recovery nor the
        // reopening logs anything else.
        Assert.Equal($"Settings store at {path} takes writes again; progress is saved", Assert.Single(logLines.Lines.Skip(1)));
    }

    [Fact]
    public void Dispose_really_closes_the_file()
    {
        var store = Open();
        store.SetInt("Volume", 1);
        // The side file shows that the store works in write-ahead mode, which gives the check
        // after `Dispose` something to prove.
        Assert.True(File.Exists(path + "-wal"));

        store.Dispose();

        // The last connection to close checkpoints and removes the WAL; a pooled one would not.
        Assert.False(File.Exists(path + "-wal"));
        // Writing after closing does not throw: the value is kept in memory and the loss of
        // persistence is logged.
        store.SetInt("Volume", 0);
        Assert.Equal(0, store.GetInt("Volume"));
        Assert.Equal($"Settings store at {path} is closed; \"Volume\" is kept in memory only", Assert.Single(logLines.Lines));
    }

    public void Dispose() => folder.Dispose();

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(path, new Log(logLines));

    /// <summary>
    /// Matches the whole log line, from start to end, and returns the path the file was moved to:
    /// the original path, ".corrupt-" and 14 digits. Path and reason are escaped because they
    /// contain dots and parentheses that a pattern would read as syntax. On a mismatch the actual
    /// line becomes the failure message.
    /// </summary>
    private string AssertMovedAside(string line, string reason)
    {
        var match = System.Text.RegularExpressions.Regex.Match(
            line,
            $@"^Settings store at {Escape(path)} could not be read \({Escape(reason)}\); moved aside to ({Escape(path)}\.corrupt-\d{{14}}) and started fresh$");
        Assert.True(match.Success, line);
        var aside = match.Groups[1].Value;
        Assert.True(File.Exists(aside));
        return aside;
    }

    private static string Escape(string text) => System.Text.RegularExpressions.Regex.Escape(text);

    /// <summary>
    /// Creates the file if there is none, which the bad-schema test relies on. Unpooled, so that
    /// the file is really closed on return.
    /// </summary>
    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
