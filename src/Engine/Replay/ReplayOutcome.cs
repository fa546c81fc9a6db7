using System.Globalization;

namespace Strongbox.Engine.Replay;

/// <summary>How a replay went: what played, how fast, and whether it matched the recording.</summary>
public sealed record ReplayOutcome(
    int Frames,
    double SimulatedSeconds,
    double WallSeconds,
    int HashesChecked,
    string? Divergence,
    string? Problem,
    bool FinalHashMatched)
{
    /// <summary>0 when it matched to the end, 1 when the game played differently, 2 when the file stopped early.</summary>
    public int ExitCode => Divergence is not null ? 1 : Problem is not null ? 2 : 0;

    public double Speed => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0;

    public string Summary()
    {
        var verdict = Divergence ?? Problem ?? (FinalHashMatched ? "every hash matched, the final one included" : "every hash matched");
        var pace = WallSeconds > 0 ? string.Create(CultureInfo.InvariantCulture, $" in {WallSeconds:0.00} s ({Speed:0}x)") : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"Replay played {Frames} frames ({SimulatedSeconds:0.0} s){pace}, {HashesChecked} state hashes checked: {verdict}");
    }
}
