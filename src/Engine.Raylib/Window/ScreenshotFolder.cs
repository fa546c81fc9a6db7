using System.Globalization;

namespace Strongbox.Engine.Raylib;

/// <summary>Where F12 pictures go: timestamped PNGs in the data folder's screenshots folder.</summary>
public sealed class ScreenshotFolder(string dataFolder)
{
    public string Path { get; } = System.IO.Path.Combine(dataFolder, "screenshots");

    /// <summary>Makes the folder when missing; false (logged) when the data folder will not take it.</summary>
    public bool TryCreate(Strongbox.Engine.Logging.Log log)
    {
        try
        {
            Directory.CreateDirectory(Path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"The screenshots folder {Path} cannot be made ({ex.Message}); F12 pictures will not be saved.");
            return false;
        }
    }

    public string NextFile(DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var file = System.IO.Path.Combine(Path, $"strongbox-{stamp}.png");
        for (var n = 2; File.Exists(file); n++) file = System.IO.Path.Combine(Path, $"strongbox-{stamp}-{n}.png");
        return file;
    }

    /// <summary>
    /// raylib's built-in F12 capture writes "screenshotNNN.png" into the working directory,
    /// which the app points here; those copies duplicate ours and are removed.
    /// </summary>
    public void RemoveRaylibCopies()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(Path, "screenshot???.png")) File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
