/*
 * Opens a replay folder with none given, puts files in it, disposes it, and checks that it
 * survives, and is named in the log, exactly when a file was put under screenshots.
 */
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>A watched replay's own folder: removed afterwards unless the watcher took pictures, which the log then points to.</summary>
public sealed class ReplayWatchFolderTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_own_folder_stays_only_for_pictures_never_for_made_textures(bool textures, bool picture)
    {
        var sink = new MemoryLogSink();
        string path;
        using (var folder = ReplayWatchFolder.For(null, new Log(sink)))
        {
            // The path is read inside the using because the checks need it after the folder object
            // is disposed.
            path = folder.Path;
            if (textures) File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(path, "cache")).FullName, "Bricks-512-0.tex"), "pixels");
            if (picture) File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(path, "screenshots")).FullName, "shot.png"), "png");
        }
        // With a picture the folder outlives its owner, so the test deletes it itself, even when
        // an assertion fails.
        try
        {
            Assert.Equal(picture, Directory.Exists(path));
            Assert.Equal(picture, sink.Lines.Contains($"Pictures taken during the replay are in {path}"));
        }
        finally
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
    }
}
