using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Strongbox.Engine.Files;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Store;

/// <summary>
/// The game's persistent store: reads come from memory, every write goes to the SQLite file
/// before the setter returns (or, inside a batch, when the batch ends). Trouble with the file
/// is logged once and never stops the game; what could not be saved is saved once it can.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, ISettingsSnapshot
{
    private static readonly TimeSpan DefaultRetryInterval = TimeSpan.FromSeconds(5);

    private readonly SettingsMap map;
    private readonly Log log;
    private readonly StoreFaults? faults;
    // Keys changed in memory that the file does not hold yet: the open batch's and any whose
    // write failed.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly Stopwatch sinceAttempt = Stopwatch.StartNew();
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private int batchDepth;
    private bool disposed;
    // A path that is not a regular file is never touched, so it is not retried either.
    private bool refused;

    private SqliteSettingsStore(string path, SettingsMap map, Log log, StoreFaults? faults)
    {
        FilePath = path;
        this.map = map;
        this.log = log;
        this.faults = faults;
    }

    public string FilePath { get; }

    /// <summary>False while the file is not open and values live only in memory.</summary>
    public bool IsPersistent => connection is not null;

    public string? SaveProblem { get; private set; }

    /// <summary>How long after a failed attempt the file is tried again.</summary>
    internal TimeSpan RetryInterval { get; set; } = DefaultRetryInterval;

    public static SqliteSettingsStore Open(string path, Log log) => Open(path, log, null);

    internal static SqliteSettingsStore Open(string path, Log log, StoreFaults? faults)
    {
        path = Path.GetFullPath(path);
        var store = new SqliteSettingsStore(path, new SettingsMap(), log, faults);
        if (PathKind.RefusalFor(path) is { } refusal)
        {
            store.refused = true;
            store.Report($"Settings store at {path} {refusal}; it is left alone and progress is kept in memory only for this run", "the file is not a regular file");
            return store;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            store.Attach(SettingsFile.Open(path, store.map, log, faults));
            return store;
        }
        catch (Exception e) when (StoreTrouble.IsCorruption(e))
        {
            return StartFresh(path, e.Message, log, faults);
        }
        catch (Exception e)
        {
            // The disk or the folder is in the way, not the file: it stays exactly as it is and
            // the game runs on what it holds.
            var map = new SettingsMap();
            var read = SettingsFile.TryRead(path, map, log);
            store = new SqliteSettingsStore(path, map, log, faults);
            store.Report(
                $"Settings store at {path} could not be opened for writing ({e.Message}); " +
                (read ? "running on the progress read from it" : "progress is kept in memory") +
                " and saved once the file takes writes again",
                StoreTrouble.Describe(e, path));
            return store;
        }
    }

    public int GetInt(string key) { lock (gate) { return map.GetInt(key); } }

    public float GetFloat(string key) { lock (gate) { return map.GetFloat(key); } }

    public string GetString(string key) { lock (gate) { return map.GetString(key); } }

    public bool HasKey(string key) { lock (gate) { return map.TryGet(key, out _); } }

    public IReadOnlyList<StoredSetting> Snapshot() { lock (gate) { return map.Snapshot(); } }

    public void SnapshotInto(List<StoredSetting> into) { lock (gate) { map.SnapshotInto(into); } }

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    public StoreBatch BeginBatch()
    {
        lock (gate)
        {
            batchDepth++;
            return new StoreBatch(EndBatch);
        }
    }

    public void RetrySaving()
    {
        lock (gate)
        {
            if (batchDepth > 0 || SaveProblem is null || refused || disposed) return;
            if (sinceAttempt.Elapsed < RetryInterval) return;
            if (connection is null && !TryReopen()) return;
            Save();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            batchDepth = 0;
            // A last chance for what the disk refused during play.
            if (unsaved.Count > 0 && connection is null && !refused) TryReopen();
            if (unsaved.Count > 0 && connection is not null) Save();
            disposed = true;
            try
            {
                upsert?.Dispose();
                connection?.Dispose();
            }
            catch (SqliteException e)
            {
                log.Write($"Settings store at {FilePath} did not close cleanly ({e.Message}); every saved value is already in the file");
            }

            upsert = null;
            connection = null;
        }
    }

    private static SqliteSettingsStore StartFresh(string path, string reason, Log log, StoreFaults? faults)
    {
        string aside;
        try
        {
            aside = SettingsFile.MoveAside(path, DateTime.Now);
        }
        catch (Exception e)
        {
            var kept = new SqliteSettingsStore(path, new SettingsMap(), log, faults) { refused = true };
            kept.Report($"Settings store at {path} could not be read ({reason}) nor moved aside ({e.Message}); progress is kept in memory only for this run", StoreTrouble.Describe(e, path));
            return kept;
        }

        log.Write($"Settings store at {path} could not be read ({reason}); moved aside to {aside} and started fresh");
        var store = new SqliteSettingsStore(path, new SettingsMap(), log, faults);
        try
        {
            store.Attach(SettingsFile.Open(path, store.map, log, faults));
        }
        catch (Exception e)
        {
            store.Report($"Settings store at {path} could not be created ({e.Message}); progress is kept in memory and saved once the file can be made", StoreTrouble.Describe(e, path));
        }

        return store;
    }

    private void Attach(SqliteConnection opened)
    {
        connection = opened;
        upsert = opened.CreateCommand();
        upsert.CommandText =
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();
    }

    // The file could not be opened at the start; once it can, what it holds joins memory for
    // every key this run has not changed, and the changed keys are written over it.
    private bool TryReopen()
    {
        sinceAttempt.Restart();
        var fromFile = new SettingsMap();
        try
        {
            Attach(SettingsFile.Open(FilePath, fromFile, log, faults));
        }
        catch (Exception)
        {
            // Still in trouble: let go of a half-opened file so the next try starts clean.
            upsert?.Dispose();
            connection?.Dispose();
            connection = null;
            upsert = null;
            return false;
        }

        foreach (var (key, value) in fromFile.Entries)
        {
            if (!unsaved.Contains(key)) map.Set(key, value);
        }

        return true;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            map.Set(key, value);
            if (disposed)
            {
                log.Write($"Settings store at {FilePath} is closed; \"{key}\" is kept in memory only");
                return;
            }

            unsaved.Add(key);
            if (batchDepth > 0) return;
            SaveNowOrLater();
        }
    }

    private void EndBatch()
    {
        lock (gate)
        {
            if (batchDepth == 0 || --batchDepth > 0 || disposed) return;
            SaveNowOrLater();
        }
    }

    // While the file is in trouble a write only waits for the next retry, so a dead disk is
    // not hammered (nor the log filled) at every small change.
    private void SaveNowOrLater()
    {
        if (SaveProblem is not null)
        {
            if (refused || sinceAttempt.Elapsed < RetryInterval) return;
            if (connection is null && !TryReopen()) return;
        }

        Save();
    }

    // Every unsaved key in one transaction: the file holds all of them afterwards or none.
    private void Save()
    {
        if (upsert is null || unsaved.Count == 0) return;
        sinceAttempt.Restart();
        SqliteTransaction? transaction = null;
        try
        {
            StoreFaults.Raise(faults?.Write);
            transaction = connection!.BeginTransaction();
            upsert.Transaction = transaction;
            foreach (var key in unsaved)
            {
                faults?.WritePoint?.Invoke(key);
                if (map.TryGet(key, out var value)) Write(upsert, key, value);
            }

            faults?.WritePoint?.Invoke("commit");
            transaction.Commit();
            unsaved.Clear();
            if (SaveProblem is not null)
            {
                SaveProblem = null;
                log.Write($"Settings store at {FilePath} takes writes again; progress is saved");
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            try { transaction?.Rollback(); }
            catch (Exception) { /* the file refused the rollback too; SQLite undoes it on the next open */ }

            Report($"Settings store at {FilePath} could not save {Keys()} ({e.Message}); progress cannot be saved right now, it is kept for this run and saved once the file takes writes again", StoreTrouble.Describe(e, FilePath));
        }
        finally
        {
            upsert.Transaction = null;
            transaction?.Dispose();
        }
    }

    private string Keys() => string.Join(", ", unsaved.Order(StringComparer.Ordinal).Select(k => $"\"{k}\""));

    // The log and the screen hear of a trouble once, not at every write it spoils.
    private void Report(string line, string reason)
    {
        sinceAttempt.Restart();
        if (SaveProblem is not null) return;
        SaveProblem = reason;
        log.Write(line);
    }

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
