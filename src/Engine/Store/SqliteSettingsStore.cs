using Microsoft.Data.Sqlite;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Store;

/// <summary>
/// The game's persistent store: reads come from memory, every write goes to the SQLite file
/// before the setter returns. Trouble with the file is logged and never stops the game.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private readonly SettingsMap map;
    private readonly Log log;
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private bool disposed;

    private SqliteSettingsStore(string path, SettingsMap map, Log log, SqliteConnection? connection)
    {
        FilePath = path;
        this.map = map;
        this.log = log;
        this.connection = connection;
        if (connection is not null)
        {
            upsert = connection.CreateCommand();
            upsert.CommandText =
                "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
            upsert.Parameters.Add("$key", SqliteType.Text);
            upsert.Parameters.Add("$kind", SqliteType.Integer);
            upsert.Parameters.Add("$value", SqliteType.Blob);
            upsert.Prepare();
        }
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be used at all and values live only in memory.</summary>
    public bool IsPersistent => connection is not null;

    public static SqliteSettingsStore Open(string path, Log log)
    {
        path = Path.GetFullPath(path);
        var map = new SettingsMap();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new SqliteSettingsStore(path, map, log, SettingsFile.Open(path, map, log));
        }
        catch (Exception e) when (SettingsFile.IsInUse(e) || !File.Exists(path))
        {
            log.Write($"Settings store at {path} could not be opened ({e.Message}); progress is kept in memory only for this run");
            return new SqliteSettingsStore(path, new SettingsMap(), log, null);
        }
        catch (Exception e)
        {
            return StartFresh(path, e.Message, log);
        }
    }

    public int GetInt(string key) { lock (gate) { return map.GetInt(key); } }

    public float GetFloat(string key) { lock (gate) { return map.GetFloat(key); } }

    public string GetString(string key) { lock (gate) { return map.GetString(key); } }

    public bool Contains(string key) { lock (gate) { return map.TryGet(key, out _); } }

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            upsert?.Dispose();
            upsert = null;
            connection?.Dispose();
            connection = null;
        }
    }

    private static SqliteSettingsStore StartFresh(string path, string reason, Log log)
    {
        string aside;
        try
        {
            aside = SettingsFile.MoveAside(path, DateTime.Now);
        }
        catch (Exception e)
        {
            log.Write($"Settings store at {path} could not be read ({reason}) nor moved aside ({e.Message}); progress is kept in memory only for this run");
            return new SqliteSettingsStore(path, new SettingsMap(), log, null);
        }

        log.Write($"Settings store at {path} could not be read ({reason}); moved aside to {aside} and started fresh");
        var map = new SettingsMap();
        try
        {
            return new SqliteSettingsStore(path, map, log, SettingsFile.Open(path, map, log));
        }
        catch (Exception e)
        {
            log.Write($"Settings store at {path} could not be created ({e.Message}); progress is kept in memory only for this run");
            return new SqliteSettingsStore(path, new SettingsMap(), log, null);
        }
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            map.Set(key, value);
            if (upsert is null)
            {
                if (disposed)
                {
                    log.Write($"Settings store at {FilePath} is closed; \"{key}\" is kept in memory only");
                }

                return;
            }

            try
            {
                Write(upsert, key, value);
                unsaved.Remove(key);
                RetryUnsaved(upsert);
            }
            catch (Exception e)
            {
                unsaved.Add(key);
                log.Write($"Settings store at {FilePath} could not save \"{key}\" ({e.Message}); the new value is kept for this run");
            }
        }
    }

    // Keys whose write failed earlier are written again once the file takes writes again, so
    // a passing disk fault does not leave stale values behind.
    private void RetryUnsaved(SqliteCommand command)
    {
        foreach (var key in unsaved.ToArray())
        {
            if (map.TryGet(key, out var value))
            {
                Write(command, key, value);
            }

            unsaved.Remove(key);
        }
    }

    // A single statement outside an explicit transaction is its own transaction in SQLite:
    // it is committed (and synced) before ExecuteNonQuery returns.
    private static void Write(SqliteCommand command, string key, SettingValue value)
    {
        command.Parameters["$key"].Value = key;
        command.Parameters["$kind"].Value = (long)value.Kind;
        var parameter = command.Parameters["$value"];
        switch (value.Kind)
        {
            case SettingKind.Int:
                parameter.SqliteType = SqliteType.Integer;
                parameter.Value = (long)value.Int;
                break;
            case SettingKind.Float:
                parameter.SqliteType = SqliteType.Real;
                // SQLite has no NaN; it reads back as NULL, which loading turns into NaN again.
                parameter.Value = float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float;
                break;
            default:
                parameter.SqliteType = SqliteType.Text;
                parameter.Value = value.Text;
                break;
        }

        command.ExecuteNonQuery();
    }
}
