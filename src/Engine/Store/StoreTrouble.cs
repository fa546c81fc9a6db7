using Microsoft.Data.Sqlite;

namespace Strongbox.Engine.Store;

/// <summary>
/// Tells a store file whose content is bad from a disk or folder that will not take writes:
/// only the first may be set aside, the second must be left exactly as it is.
/// </summary>
internal static class StoreTrouble
{
    private const int Permission = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int DiskIo = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    // Linux errno values that IOException carries in its HResult low bits.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>True only when the file opened and its own content is not a settings store.</summary>
    public static bool IsCorruption(Exception e) => e switch
    {
        InvalidStoreException => true,
        SqliteException s => s.SqliteErrorCode is Corrupt or NotADatabase,
        _ => false,
    };

    /// <summary>
    /// A short reason a player can read: why progress is not reaching the disk. SQLite reports a
    /// full disk as a plain I/O error when it cannot even grow its side files, so the free space
    /// of <paramref name="path"/>'s disk is asked as well.
    /// </summary>
    public static string Describe(Exception e, string path) =>
        e is SqliteException { SqliteErrorCode: DiskIo } or IOException && NoRoomAt(path) ? "the disk is full" : Describe(e);

    private static bool NoRoomAt(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            return folder is not null && Directory.Exists(folder) && new DriveInfo(folder).AvailableFreeSpace == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static string Describe(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: Full } => "the disk is full",
        SqliteException { SqliteErrorCode: ReadOnly } => "the folder is read-only",
        SqliteException { SqliteErrorCode: Permission or CannotOpen } => "the folder is not writable",
        SqliteException { SqliteErrorCode: Busy or Locked } => "the file is in use",
        SqliteException { SqliteErrorCode: DiskIo } => "the disk reports an error",
        UnauthorizedAccessException => "the folder is not writable",
        IOException io when (io.HResult & 0xFFFF) is NoSpace or QuotaExceeded => "the disk is full",
        IOException io when (io.HResult & 0xFFFF) == ReadOnlyFileSystem => "the folder is read-only",
        _ => "the file cannot be written",
    };
}
