/*
 * Tries to save replays in awkward places and then looks at the disk, not just at the returned
 * value or exception. Three routes are covered: SaveRing on a recorder filled by Ring, WriteNew on
 * an opened NoFollowFolder, and ReplayTarget, whose Refusal gives a reason or null and whose Open
 * gives the stream or throws. The tests work below a temporary root folder that Dispose removes.
 */
using Strongbox.Engine.Files;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Replay;

/// <summary>
/// Where F9 and <c>--record</c> may write: never through a link, never into the data folder's
/// own files under any name, and a save that fails leaves no file behind.
/// </summary>
public sealed class ReplaySaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("strongbox-save-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void F9_refuses_a_replays_folder_that_is_a_link_and_writes_nothing_where_it_points()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;
        var replays = Path.Combine(root, "replays");
        Directory.CreateSymbolicLink(replays, elsewhere);
        var (recorder, sink) = Ring();

        var path = recorder.SaveRing(replays, DateTime.UnixEpoch);

        // A failed save shows as null and a logged error, not as an exception, so the caller can
        // carry on.
        Assert.Null(path);
        Assert.Contains($"Error: The replay could not be saved in {replays}: {replays} is a symbolic link", sink.Lines);
        Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere));
    }

    [Fact]
    public void F9_never_writes_through_a_link_planted_under_the_name_it_would_take()
    {
        var replays = Directory.CreateDirectory(Path.Combine(root, "replays")).FullName;
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The time passed to SaveRing fixes the file name: the Unix epoch gives 19700101-000000,
        // and the link sits exactly there.
        File.CreateSymbolicLink(Path.Combine(replays, "strongbox-19700101-000000.sbreplay"), victim);
        var (recorder, _) = Ring();

        var path = recorder.SaveRing(replays, DateTime.UnixEpoch);

        // The taken name is skipped and the next one, with -2, is used.
        Assert.Equal(Path.Combine(replays, "strongbox-19700101-000000-2.sbreplay"), path);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // Ring plays a single frame, so the saved file holds one.
        Assert.Equal(1, ReplayFile.Read(path!, ReplayScenes.Version).Frames);
    }

    [Fact]
    public void A_write_that_fails_part_way_leaves_no_file_behind()
    {
        // The folder is not made beforehand, and the listing at the end throws if it is missing,
        // so opening or writing has to create it.
        var folder = Path.Combine(root, "replays");
        using var replays = NoFollowFolder.Open(folder);

        Assert.Throws<IOException>(() => replays.WriteNew("run.sbreplay", stream =>
        {
            // Some bytes go out before the failure, so there is a partly written file to clean up.
            // The exception still has to reach the caller.
            stream.Write(new byte[5000]);
            throw new IOException("No space left on device");
        }));

        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    public enum Spelling { Store, StoreJournalNotYetMade, LogRotated, LogThroughDotDot, StoreByHardLink, StoreThroughLinkedFolder, LinkToElsewhere, Folder }

    [Theory]
    [InlineData(Spelling.Store, "is one of the data folder's own files")]
    [InlineData(Spelling.StoreJournalNotYetMade, "is one of the data folder's own files")]
    [InlineData(Spelling.LogRotated, "is one of the data folder's own files")]
    [InlineData(Spelling.LogThroughDotDot, "is one of the data folder's own files")]
    [InlineData(Spelling.StoreByHardLink, "is the data folder's own ")]
    [InlineData(Spelling.StoreThroughLinkedFolder, "is one of the data folder's own files")]
    [InlineData(Spelling.LinkToElsewhere, "is a symbolic link")]
    [InlineData(Spelling.Folder, "is a folder")]
    public void A_recording_is_refused_for_the_data_folders_files_by_any_name_and_for_what_is_no_regular_file(Spelling spelling, string reason)
    {
        var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        var store = Path.Combine(data, "settings.db");
        File.WriteAllText(store, "progress");
        File.WriteAllText(Path.Combine(data, "strongbox.log"), "log");
        var outside = Directory.CreateDirectory(Path.Combine(root, "outside")).FullName;
        // The journal and the rotated log do not exist yet, so their names alone must give them
        // away. The hard link is the opposite: copy.db is an unrelated name for the same file,
        // which is why its reason is worded differently. The dotted path leads from outside back
        // to data/strongbox.log.
        var target = spelling switch
        {
            Spelling.Store => store,
            Spelling.StoreJournalNotYetMade => store + "-wal",
            Spelling.LogRotated => Path.Combine(data, "strongbox.log.1"),
            Spelling.LogThroughDotDot => Path.Combine(outside, "..", "data", ".", "strongbox.log"),
            Spelling.StoreByHardLink => HardLink(store, Path.Combine(outside, "copy.db")),
            Spelling.StoreThroughLinkedFolder => Path.Combine(Directory.CreateSymbolicLink(Path.Combine(outside, "d"), data).FullName, "settings.db"),
            Spelling.LinkToElsewhere => File.CreateSymbolicLink(Path.Combine(outside, "x.sbreplay"), Path.Combine(outside, "y")).FullName,
            _ => outside,
        };

        Assert.Contains(reason, ReplayTarget.Refusal(target, data, OwnNames));
        // Open has to refuse by itself, since a caller may not have asked Refusal first. Dispose
        // closes the stream should one come back after all.
        Assert.Throws<IOException>(() => ReplayTarget.Open(target, data, OwnNames).Dispose());
        // Opening the store for writing could already have emptied it, so its content is checked
        // as well.
        Assert.Equal("progress", File.ReadAllText(store));
        Assert.False(File.Exists(store + "-wal"), "a journal file was made beside the store");
        Assert.False(File.Exists(Path.Combine(outside, "y")), "a link was followed");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recording_into_any_other_file_replaces_what_was_there_in_the_data_folder_or_not(bool inDataFolder)
    {
        var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        var target = Path.Combine(inDataFolder ? data : root, "old.sbreplay");
        File.WriteAllText(target, "an older recording, much longer than nothing");

        Assert.Null(ReplayTarget.Refusal(target, data, OwnNames));
        using (var stream = ReplayTarget.Open(target, data, OwnNames)) stream.WriteByte(7);

        // A single byte shows the old text was cut off; writing over it in place would leave the
        // rest behind the 7.
        Assert.Equal([7], File.ReadAllBytes(target));
    }

    /// <summary>
    /// Holds base names only; the settings.db-wal and strongbox.log.1 cases expect names derived
    /// from them to be refused too.
    /// </summary>
    private static readonly string[] OwnNames = ["settings.db", "strongbox.log"];

    /// <summary>
    /// Runs the system's ln program, so it must be installed. The exit code is checked so that a
    /// link that was not made fails the test here.
    /// </summary>
    private static string HardLink(string existing, string link)
    {
        using var ln = System.Diagnostics.Process.Start("ln", [existing, link]);
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
        return link;
    }

    /// <summary>
    /// Gives a recorder with one played frame to save, and the sink that receives its errors. It
    /// attaches before the scene loads, as a recording starts from that load.
    /// </summary>
    private static (ReplayRecorder Recorder, MemoryLogSink Sink) Ring()
    {
        var sink = new MemoryLogSink();
        var host = ReplayScenes.Host(new MemorySettingsStore(), sink);
        var recorder = new ReplayRecorder(host, ReplayScenes.Version);
        recorder.Attach();
        host.LoadSceneNow("Yard");
        recorder.Frame(0.02f);
        return (recorder, sink);
    }
}
