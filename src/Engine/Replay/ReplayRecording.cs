namespace Strongbox.Engine.Replay;

/// <summary>A replay file read and checked end to end; <see cref="Problem"/> says when it stops early.</summary>
public sealed class ReplayRecording
{
    internal ReplayRecording(byte[] data, int length, ReplayStart start, int frames, double seconds, string? problem)
    {
        Data = data;
        Length = length;
        Start = start;
        Frames = frames;
        Seconds = seconds;
        Problem = problem;
    }

    internal byte[] Data { get; }
    internal int Length { get; }

    public ReplayStart Start { get; }

    /// <summary>Frames that can be played.</summary>
    public int Frames { get; }

    /// <summary>Recorded real seconds of those frames.</summary>
    public double Seconds { get; }

    /// <summary>Null for a whole file; otherwise why it ends early (cut short), in words for the player.</summary>
    public string? Problem { get; }

    public ReplayDecoder Open() => new(Data, Length);
}
