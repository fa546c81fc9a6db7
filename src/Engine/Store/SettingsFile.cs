using System.Globalization;
using Microsoft.Data.Sqlite;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Store;

/// <summary>Opening, checking, loading and setting aside the SQLite file behind the settings store.</summary>
internal static class SettingsFile
{
    private const int SchemaVersion = 1;

    /// <summary>
    /// Opens the file (creating it when absent), checks it is a settings store and loads its rows.
    /// Throws when the file cannot be used.
    /// </summary>
    public static SqliteConnection Open(string path, SettingsMap map, Log log, StoreFaults? faults = null)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, which blocks moving it
            // aside and hides whether the store was really closed.
            Pooling = false,
            DefaultTimeout = 2,
        };
        // Switching the journal alone rewrites the file's header, so a file is proved ours on a
        // read-only connection first: one set aside must be exactly the file that was found.
        if (CheckHeader(path)) CheckReadOnly(path);
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            StoreFaults.Raise(faults?.Open);
            // WAL with FULL sync: a write that returned is on disk even across a power cut, and a
            // torn write is rolled back on the next open instead of corrupting the file.
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            if (NeedsSchema(connection)) CreateSchema(connection);
            Load(connection, map, log, path);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads what can be read from a file that cannot be opened for writing (a full disk, a
    /// read-only folder). Nothing is written, not even SQLite's shared-memory file when the
    /// folder refuses it; false when nothing could be read.
    /// </summary>
    public static bool TryRead(string path, SettingsMap map, Log log)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        // A read-only open still sees a WAL that is not yet folded into the file; the immutable
        // open needs no side files at all, for folders where even those cannot be made.
        var uri = new Uri(path).AbsoluteUri;
        foreach (var source in new[] { uri + "?mode=ro", uri + "?immutable=1" })
        {
            var read = new SettingsMap();
            try
            {
                using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = source,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                    DefaultTimeout = 2,
                }.ToString());
                connection.Open();
                Load(connection, read, log, path);
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                continue;
            }

            foreach (var (key, value) in read.Entries)
            {
                map.Set(key, value);
            }

            return true;
        }

        return false;
    }

    /// <summary>
    /// Renames the file and its WAL siblings to <c>&lt;name&gt;.corrupt-&lt;stamp&gt;</c> so that
    /// nothing in it is lost, and returns the new name of the main file.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    // Caught before SQLite opens the file, because SQLite may already reset a WAL sibling
    // while failing on a foreign file, and the sibling is kept aside with it. True when the file
    // holds a database to check, false when there is nothing yet (no file or an empty one).
    private static bool CheckHeader(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        Span<byte> header = stackalloc byte[16];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        // An empty file is what SQLite itself leaves after creating a database and writing nothing.
        if (read > 0 && (read < header.Length || !header.SequenceEqual("SQLite format 3\0"u8)))
        {
            throw new InvalidStoreException("not an SQLite database");
        }

        return read > 0;
    }

    private static void CheckReadOnly(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(path).AbsoluteUri + "?mode=ro",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 2,
        }.ToString());
        connection.Open();
        NeedsSchema(connection);
        CheckIntegrity(connection);
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText =
            "CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
            $"PRAGMA user_version = {SchemaVersion};";
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>True for a database with nothing in it yet; throws for one that is not a settings store.</summary>
    private static bool NeedsSchema(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        var tables = Convert.ToInt64(
            Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table';"),
            CultureInfo.InvariantCulture);
        if (version == 0 && tables == 0)
        {
            return true;
        }

        if (version != SchemaVersion)
        {
            throw new InvalidStoreException($"unknown schema version {version}");
        }

        var columns = new List<string>();
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info('settings') ORDER BY cid;";
        using (var reader = info.ExecuteReader())
        {
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }

        if (!columns.SequenceEqual(["key", "kind", "value"]))
        {
            throw new InvalidStoreException(columns.Count == 0
                ? "no settings table"
                : $"settings table has columns ({string.Join(", ", columns)})");
        }

        return false;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var result = Scalar(connection, "PRAGMA quick_check;") as string;
        if (result != "ok")
        {
            throw new InvalidStoreException($"integrity check failed: {result}");
        }
    }

    private static void Load(SqliteConnection connection, SettingsMap map, Log log, string path)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM settings;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0) as string;
            var kind = reader.GetValue(1);
            var raw = reader.GetValue(2);
            if (key is not null && Decode(kind, raw) is { } value)
            {
                map.Set(key, value);
            }
            else
            {
                // The row stays in the file untouched; the key reads as absent until the game
                // writes it again.
                log.Write($"Settings store at {path}: ignored a bad entry (key {Describe(key)}, kind {Describe(kind)}, value {Describe(raw)})");
            }
        }
    }

    private static SettingValue? Decode(object kind, object raw) => (kind, raw) switch
    {
        ((long)SettingKind.Int, long i) when i is >= int.MinValue and <= int.MaxValue => SettingValue.Of((int)i),
        ((long)SettingKind.Float, double d) => SettingValue.Of((float)d),
        ((long)SettingKind.Float, long i) => SettingValue.Of((float)i),
        // SQLite keeps a NaN as NULL.
        ((long)SettingKind.Float, DBNull) => SettingValue.Of(float.NaN),
        ((long)SettingKind.String, string s) => SettingValue.Of(s),
        _ => null,
    };

    private static string Describe(object? value) => value switch
    {
        null or DBNull => "null",
        string s => $"\"{Printable.Of(s)}\"",
        byte[] b => $"{b.Length} bytes",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?",
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
