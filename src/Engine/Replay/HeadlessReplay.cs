using System.Diagnostics;

namespace Strongbox.Engine.Replay;

/// <summary>Plays a whole recording as fast as the machine allows, stopping at the first mismatch.</summary>
public static class HeadlessReplay
{
    public static ReplayOutcome Run(ReplayPlayer player)
    {
        var clock = Stopwatch.StartNew();
        while (player.Divergence is null && player.Step()) { }
        clock.Stop();
        return new ReplayOutcome(player.FramesPlayed, player.SecondsPlayed, clock.Elapsed.TotalSeconds,
            player.HashesChecked, player.Divergence, player.Problem, player.FinalHashMatched);
    }
}
