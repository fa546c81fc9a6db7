namespace Strongbox.Engine.Files;

/// <summary>
/// Finds an external program on PATH by absolute path. Process start with a bare name would
/// look in the working folder first, and the game's working folder lies inside its data folder,
/// where anything could have been dropped; empty and relative PATH entries mean the working
/// folder too, so they are skipped, as is the working folder named outright.
/// </summary>
public static class ProgramPath
{
    public static string? Find(string name) => Find(name, Environment.GetEnvironmentVariable("PATH"));

    public static string? Find(string name, string? searchPath)
    {
        if (name.Length == 0 || name.Contains('/') || string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            // The working folder is skipped even when PATH names it outright.
            if (!Path.IsPathFullyQualified(folder) || IsWorkingFolder(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate)) return candidate;
        }

        return null;
    }

    private static bool IsWorkingFolder(string folder) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)), Path.TrimEndingDirectorySeparator(Environment.CurrentDirectory), StringComparison.Ordinal);

    private static bool IsExecutableFile(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            if (OperatingSystem.IsWindows()) return true;
            const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            return (File.GetUnixFileMode(path) & anyExecute) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
