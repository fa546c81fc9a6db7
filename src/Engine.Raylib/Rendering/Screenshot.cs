using Strongbox.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>Writes what has been drawn so far this frame to a PNG at a full path.</summary>
public static class Screenshot
{
    public static bool Write(string path, Log log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // raylib's TakeScreenshot keeps only the file name; exporting the image ourselves honours the folder.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            var ok = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            log.Write(ok ? $"Screenshot written to {full}" : $"Error: could not write screenshot {full}");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"could not write screenshot '{path}': {ex.Message}");
            return false;
        }
    }
}
