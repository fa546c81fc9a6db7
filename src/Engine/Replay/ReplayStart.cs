using Strongbox.Engine.Input;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Replay;

/// <summary>
/// Where a recording begins: just before a scene is built. Together with the frames that
/// follow it is all a replay needs to play the run again.
/// </summary>
public sealed class ReplayStart
{
    public required string GameVersion { get; init; }
    public required string Scene { get; init; }
    public required int Seed { get; init; }
    public required long RandomDraws { get; init; }
    public required ClockState Clocks { get; init; }

    /// <summary>The game's own run state (where it is, what is held, counters) as names and texts.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Context { get; init; }

    public required IReadOnlyList<StoredSetting> Settings { get; init; }

    /// <summary>The device state of the frame before, so the first frame's presses and releases match.</summary>
    public required RawInput LastInput { get; init; }

    public required bool LookCaptured { get; init; }
    public required float MouseSensitivity { get; init; }
    public required float StickLookSpeed { get; init; }

    /// <summary>The context value under <paramref name="name"/>, or "".</summary>
    public string ContextValue(string name)
    {
        foreach (var (key, value) in Context)
            if (key == name) return value;
        return "";
    }
}
