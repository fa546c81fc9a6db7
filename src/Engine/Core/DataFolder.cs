namespace Strongbox.Engine.Core;

/// <summary>
/// Where the game keeps its files: the settings database, the log and the analytics events.
/// Nothing else writes outside this folder.
/// </summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.db";
    public const string LogFileName = "strongbox.log";

    private const string FolderName = "strongbox";

    /// <summary>
    /// The override (from <c>--data-dir</c>) when given, else <c>$XDG_DATA_HOME/strongbox</c> when
    /// that variable holds an absolute path, else <c>&lt;home&gt;/.local/share/strongbox</c>.
    /// </summary>
    public static string Resolve(string? dataDirOverride, Func<string, string?> getEnv, string homeDirectory)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            return Path.GetFullPath(dataDirOverride);
        }

        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        return Path.Combine(homeDirectory, ".local", "share", FolderName);
    }

    public static string ResolveDefault(string? dataDirOverride) =>
        Resolve(
            dataDirOverride,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the folder when missing and returns it.</summary>
    public static string EnsureExists(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
