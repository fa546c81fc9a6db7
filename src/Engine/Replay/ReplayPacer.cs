namespace Strongbox.Engine.Replay;

/// <summary>
/// Paces a replay shown in a window: recorded frames are played as wall time (times the
/// speed) covers their deltas, several per drawn frame when fast, none while paused.
/// </summary>
public sealed class ReplayPacer
{
    /// <summary>Most recorded frames one drawn frame may play, so a stall cannot snowball.</summary>
    public const int MaxFramesPerDraw = 256;

    private float speed = 1f;
    private double budget;
    private bool stepRequested;

    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Clamp(value, 0.0625f, 64f) : 1f;
    }

    public bool Paused { get; set; }

    /// <summary>Plays exactly one frame at the next draw, paused or not.</summary>
    public void RequestStep() => stepRequested = true;

    /// <summary>Plays the frames due for a drawn frame that took <paramref name="wallSeconds"/>; returns how many.</summary>
    public int Play(float wallSeconds, ReplayPlayer player)
    {
        if (stepRequested)
        {
            stepRequested = false;
            budget = 0;
            return player.Step() ? 1 : 0;
        }
        if (Paused) return 0;
        if (float.IsFinite(wallSeconds) && wallSeconds > 0f) budget += wallSeconds * speed;
        var played = 0;
        while (!player.Finished && played < MaxFramesPerDraw && budget >= player.NextDelta)
        {
            budget -= player.NextDelta;
            if (!player.Step()) break;
            played++;
        }
        if (played == MaxFramesPerDraw) budget = 0;
        return played;
    }
}
