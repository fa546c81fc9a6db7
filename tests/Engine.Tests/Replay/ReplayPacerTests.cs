using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Tests.Replay;

public sealed class ReplayPacerTests
{
    private static readonly byte[] File = ReplayScenes.Record(3f, out _);

    public enum Ask { Play, Pause, StepWhilePaused }

    /// <summary>One wall second of window frames at 50 a second; recorded frames are 1/60 s and 0.021 s long.</summary>
    [Theory]
    [InlineData(Ask.Play, 1f, 1.0, -1)]
    [InlineData(Ask.Play, 2f, 2.0, -1)]
    [InlineData(Ask.Play, 0.5f, 0.5, -1)]
    [InlineData(Ask.Pause, 1f, 0.0, 0)]
    [InlineData(Ask.StepWhilePaused, 1f, -1, 1)]
    public void Recorded_frames_play_at_the_speed_asked_none_while_paused_and_one_per_step(Ask ask, float speed, double seconds, int frames)
    {
        var recording = ReplayFile.Read(File, ReplayScenes.Version);
        var host = ReplayScenes.Host(MemorySettingsStore.From(recording.Start.Settings), new MemoryLogSink(), recording.Start.Seed);
        var player = new ReplayPlayer(host, recording);
        player.Begin();
        var pacer = new ReplayPacer { Speed = speed, Paused = ask != Ask.Play };
        if (ask == Ask.StepWhilePaused) pacer.RequestStep();

        var played = 0;
        for (var i = 0; i < 50; i++) played += pacer.Play(0.02f, player);

        Assert.Equal(played, player.FramesPlayed);
        if (frames >= 0) Assert.Equal(frames, played);
        // Played time falls short of the wall time times the speed by less than one recorded frame.
        if (seconds >= 0) Assert.InRange(player.SecondsPlayed, seconds - 0.021 - 1e-4, seconds + 1e-4);
    }
}
