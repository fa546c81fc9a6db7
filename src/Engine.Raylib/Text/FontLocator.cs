/*
 * Runs fc-match to turn a family name into the path of a .ttf or .otf file. Find returns null when
 * no such file can be had, and TextRenderer then uses raylib's built-in font.
 */
using System.Diagnostics;
using Strongbox.Engine.Files;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Raylib.Text;

/// <summary>Asks fontconfig where a font family lives. Fixed arguments, no shell.</summary>
public static class FontLocator
{
    public static string? Find(string family, Log log)
    {
        if (ProgramPath.Find("fc-match") is not { } fcMatch)
        {
            log.Write("fontconfig (fc-match) is not on PATH; using the built-in font.");
            return null;
        }

        try
        {
            var start = new ProcessStartInfo(fcMatch)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            // Passed as one argument, so a name with a space, such as "DejaVu Sans", arrives
            // whole.
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process is null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) process.Kill();
            var ext = Path.GetExtension(path).ToLowerInvariant();
            // fc-match answers with its closest match, so the file may belong to another family.
            // Other formats, such as .ttc collections, are refused here and logged.
            if (path.Length > 0 && File.Exists(path) && ext is ".ttf" or ".otf") return path;
            log.Write($"No TrueType file for font '{family}' (fontconfig said '{path}'); using the built-in font.");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"fontconfig is not available ({ex.Message}); using the built-in font.");
        }
        return null;
    }
}
