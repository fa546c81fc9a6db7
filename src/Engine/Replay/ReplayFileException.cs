namespace Strongbox.Engine.Replay;

/// <summary>A replay file that cannot be played: damaged, cut short, edited or from another build.</summary>
public sealed class ReplayFileException(string message, bool cutShort = false) : Exception(message)
{
    /// <summary>The data simply stops, as when the recording game crashed; what came before is sound.</summary>
    public bool CutShort { get; } = cutShort;
}
