using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.Engine.Files;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Records what the real input backend delivers, frame by frame, with the frame's rounded
/// real delta. A file recording starts at the next scene load; the in-memory ring starts a
/// fresh segment at every plain scene load and keeps those that reach back over the last
/// <see cref="RingSeconds"/>, so a save always begins where a replay can begin.
/// Nothing here throws into the main loop: a file that fails is reported once and dropped.
/// </summary>
public sealed class ReplayRecorder : IInputBackend, IDisposable
{
    private readonly EngineHost host;
    private readonly string gameVersion;
    private readonly Func<IReadOnlyList<KeyValuePair<string, string>>> context;
    private readonly List<Segment> ring = new();
    private string? filePath;
    private string? guardedFolder;
    private IReadOnlyList<string> guardedNames = [];
    private Stream? file;
    private ReplayEncoder? fileEncoder;
    private double carry;
    private readonly Subscription sceneLoads;
    // The once-a-second hash is written out at once, so one buffer serves every checkpoint.
    private readonly StateHash hash = StateHash.Buffer();

    public ReplayRecorder(EngineHost host, string gameVersion, Func<IReadOnlyList<KeyValuePair<string, string>>>? context = null)
    {
        this.host = host;
        this.gameVersion = gameVersion;
        this.context = context ?? (static () => []);
        sceneLoads = host.SceneLoadStarting.Subscribe(OnSceneLoadStarting);
    }

    /// <summary>The backend that really reads the devices.</summary>
    public IInputBackend? Inner { get; set; }

    /// <summary>Whether the ring of recent play is kept for <see cref="SaveRing"/>.</summary>
    public bool KeepRing { get; set; } = true;

    public double RingSeconds { get; set; } = 300;

    /// <summary>True while a file recording is being written.</summary>
    public bool RecordingToFile => fileEncoder is not null;

    /// <summary>Frames written to the file so far.</summary>
    public int FileFrames => fileEncoder?.Frames ?? 0;

    /// <summary>Puts this recorder between the host and its current backend.</summary>
    public void Attach()
    {
        if (ReferenceEquals(host.Input.Backend, this)) return;
        Inner = host.Input.Backend;
        host.Input.Backend = this;
    }

    /// <summary>
    /// Records into <paramref name="path"/> from the next scene load on; never over one of
    /// <paramref name="dataFolder"/>'s own files, named by <paramref name="ownNames"/> (see <see cref="ReplayTarget"/>).
    /// </summary>
    public void RecordTo(string path, string? dataFolder = null, IReadOnlyList<string>? ownNames = null)
    {
        filePath = Path.GetFullPath(path);
        guardedFolder = dataFolder;
        guardedNames = ownNames ?? [];
    }

    /// <summary>
    /// The delta a window frame runs with: the real one in whole tenths of a millisecond, the
    /// rounding carried into the next frame so no time is lost. Such deltas pack into about a
    /// byte a frame, where raw timer jitter would cost three. Any other delta is recorded exactly too.
    /// </summary>
    public float BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds <= 0f) return 0f;
        // A stall longer than a replay may hold (a laptop asleep) plays as the longest frame there is.
        var wanted = Math.Min(realSeconds + carry, ReplayRanges.MaxFrameSeconds);
        var tenths = Math.Max(Math.Round(wanted * 1e4), 0);
        var delta = (float)(tenths * 100 / 1e6);
        carry = wanted - delta;
        return delta;
    }

    /// <summary>One recorded frame: run, then the due state hashes.</summary>
    public void Frame(float realSeconds)
    {
        host.Frame(realSeconds);
        EndFrame();
    }

    public void Poll(RawInput raw)
    {
        Inner?.Poll(raw);
        // The host has set this frame's clock before polling, so the delta is the one it runs with.
        var delta = host.Time.UnscaledDeltaTime;
        if (fileEncoder is { } f)
        {
            // Written out without a closure: this runs every frame.
            try { f.Frame(delta, raw); }
            catch (Exception ex) when (IsWriteTrouble(ex)) { Stop(ex); }
        }
        foreach (var s in ring) s.Encoder.Frame(delta, raw);
    }

    /// <summary>Writes the state hashes that fell due in this frame; call after each frame.</summary>
    public void EndFrame()
    {
        var hashed = false;
        if (fileEncoder is { CheckpointDue: true })
        {
            host.StateHash.Compute(host, hash);
            hashed = true;
            CheckpointFile(fileEncoder);
        }
        foreach (var s in ring)
        {
            if (!s.Encoder.CheckpointDue) continue;
            if (!hashed) host.StateHash.Compute(host, hash);
            hashed = true;
            s.Encoder.Checkpoint(hash);
        }
        Prune();
    }

    // Apart from EndFrame: the closure is made only on a checkpoint of a file recording, not every frame.
    private void CheckpointFile(ReplayEncoder f) => Guard(() =>
    {
        f.Checkpoint(hash);
        // Flushed once a second: a crash loses at most the frames since.
        file!.Flush();
    });

    /// <summary>
    /// Saves the ring (from the newest scene load at least <see cref="RingSeconds"/> back) as a
    /// replay file in <paramref name="folder"/>. Returns the file, or null with the trouble logged.
    /// </summary>
    public string? SaveRing(string folder, DateTime now)
    {
        if (ring.Count == 0)
        {
            host.Log.Write("No replay to save yet: recording starts at the next scene load");
            return null;
        }
        var segment = ring[0];
        try
        {
            var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            using var replays = NoFollowFolder.Open(folder);
            var final = host.StateHash.Compute(host);
            var path = replays.WriteNew($"strongbox-{stamp}.sbreplay", file =>
            {
                using var stream = ReplayFile.Create(file, leaveOpen: true);
                stream.Write(segment.Data.GetBuffer().AsSpan(0, (int)segment.Data.Length));
                segment.Encoder.WriteEndTo(stream, final);
            });
            host.Log.Write($"Replay saved to {Printable.Of(path)} ({segment.Encoder.Seconds:0} s of play)");
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            host.Log.Error($"The replay could not be saved in {folder}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Closes the file recording with its final state hash.</summary>
    public void Finish()
    {
        if (fileEncoder is { } f)
        {
            var final = host.StateHash.Compute(host);
            Guard(() => f.End(final));
            if (fileEncoder is not null) host.Log.Write($"Recording closed: {f.Frames} frames, {f.Seconds:0.0} s, final hash {final}");
        }
        CloseFile();
    }

    public void Dispose()
    {
        Finish();
        sceneLoads.Dispose();
        if (ReferenceEquals(host.Input.Backend, this)) host.Input.Backend = Inner;
    }

    /// <summary>Everything a replay needs to start where the game is now.</summary>
    public ReplayStart Capture(string scene) => new()
    {
        GameVersion = gameVersion,
        Scene = scene,
        Seed = host.Random.Seed,
        RandomDraws = host.Random.Draws,
        Clocks = ClockState.Of(host.Time),
        Context = context(),
        Settings = host.Store is ISettingsSnapshot s ? s.Snapshot() : [],
        LastInput = host.Input.Raw.Copy(),
        LookCaptured = host.Input.LookCaptured,
        MouseSensitivity = host.Input.MouseSensitivity,
        StickLookSpeed = host.Input.StickLookSpeed,
    };

    private void OnSceneLoadStarting(string scene)
    {
        if (filePath is null && !KeepRing) return;
        var start = Capture(scene);
        if (filePath is { } path)
        {
            filePath = null;
            OpenFile(path, start);
        }
        if (KeepRing)
        {
            // Room for some minutes of frames up front, so the ring does not regrow its buffer in play.
            var data = new MemoryStream(256 * 1024);
            ring.Add(new Segment(data, new ReplayEncoder(data, start), host.Time.RealTimeAsDouble));
            Prune();
        }
    }

    private void OpenFile(string path, ReplayStart start)
    {
        try
        {
            file = ReplayFile.Create(ReplayTarget.Open(path, guardedFolder, guardedNames));
            fileEncoder = new ReplayEncoder(file, start);
            file.Flush();
            host.Log.Write($"Recording to {Printable.Of(path)} from scene '{start.Scene}', seed {start.Seed}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            host.Log.Error($"Cannot record to {Printable.Of(path)}: {ex.Message}; the game goes on without recording");
            CloseFile();
        }
    }

    private void Guard(Action write)
    {
        try { write(); }
        catch (Exception ex) when (IsWriteTrouble(ex)) { Stop(ex); }
    }

    private static bool IsWriteTrouble(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    private void Stop(Exception ex)
    {
        host.Log.Error($"Recording stopped: the replay file could not be written ({ex.Message}); the game goes on");
        CloseFile();
    }

    private void CloseFile()
    {
        fileEncoder = null;
        var f = file;
        file = null;
        try { f?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { host.Log.Error($"Closing the replay file failed: {ex.Message}"); }
    }

    private void Prune()
    {
        // Drop the oldest segment once the next one alone reaches back far enough.
        var now = host.Time.RealTimeAsDouble;
        while (ring.Count > 1 && now - ring[1].StartedAt >= RingSeconds) ring.RemoveAt(0);
    }

    private sealed record Segment(MemoryStream Data, ReplayEncoder Encoder, double StartedAt);
}
