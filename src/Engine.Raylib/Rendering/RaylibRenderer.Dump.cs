namespace Strongbox.Engine.Raylib.Rendering;

// The frame dump: one frame's draws, written for the peer program in bench/ to replay.
public sealed partial class RaylibRenderer
{
    private FrameRecorder? Recorder;

    /// <summary>When set, the next frame's draws are recorded and written there.</summary>
    public string? PendingDump
    {
        get => pendingDump;
        set
        {
            pendingDump = value;
            Recorder = value is null ? null : new FrameRecorder();
        }
    }

    private string? pendingDump;

    private void FinishDump()
    {
        if (Recorder is not { } recorder || pendingDump is not { } path) return;
        if (!recorder.HasFrame) return;
        recorder.Write(path, log, Stats, Text.FontPath);
        Recorder = null;
        pendingDump = null;
    }
}
