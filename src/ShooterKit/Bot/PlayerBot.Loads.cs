namespace Strongbox.ShooterKit.Bot;

// Every level may load under the same scene name, so what the bot planned is tied to the load
// it was planned in: a path, a search round or a dot out of reach from the last level means
// nothing in the next one, even when the player stands on the same spot.
public sealed partial class PlayerBot
{
    private int plannedInLoad = -1;

    private void ForgetAnOldLoad()
    {
        var load = host.Scenes.LoadCount;
        if (load == plannedInLoad) return;
        plannedInLoad = load;
        legs.Stop();
        searched.Clear();
        searchIndex = -1;
        lastDot = null;
        lastDotOf = null;
        outOfReach.Clear();
        detourUntil = 0f;
        engaged = null;
        seenSince = -1f;
        reactedTo = null;
        sight.Forget();
        exploreTo = null;
        sweepLeft = 0f;
        lastSweep = -100f;
        radarPixels = -1f;
        ForgetTheTrail();
    }
}
