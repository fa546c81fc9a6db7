using System.Numerics;
using Strongbox.ShooterKit.Player;

namespace Strongbox.ShooterKit.Bot;

// The HUD's edge warning means the next step may end the mission. Heading for an opening of its
// own choosing, the bot steps back the way it came and gives that opening up, as a player who
// sees it does; going where the marker or a dot says (a wagon roof is all edges), it goes on.
public sealed partial class PlayerBot
{
    private const float BackOffSeconds = 0.8f;
    private const float TrailEvery = 0.25f;
    private const float EdgeFailedSeconds = 120f;

    private readonly Vector3[] trail = new Vector3[8];
    private int trailCount;
    private int trailNext;
    private float nextTrail;
    private float backOffUntil;
    private Vector3 backOffTo;

    /// <summary>True while it is stepping back from an edge; the walk this frame is done.</summary>
    private bool BackOffFromAnEdge(FpsPlayer me)
    {
        var at = me.Transform.Position;
        if (exploreTo is not null && mission.EdgeWarningShown && clock >= backOffUntil && trailCount > 0)
        {
            // The oldest place on the trail is a couple of steps back, where no warning showed.
            backOffTo = trail[trailCount < trail.Length ? 0 : trailNext];
            backOffUntil = clock + BackOffSeconds;
            if (exploreTo is { } heading) sight.Ground.Failed(heading, clock + EdgeFailedSeconds);
            sight.Ground.Failed(at, clock + EdgeFailedSeconds);
            exploreTo = null;
            lastDot = null;
            legs.Stop();
        }
        if (clock < backOffUntil)
        {
            Walk(me, Flat(backOffTo - at), run: false, strafe: true);
            return true;
        }
        if (!mission.EdgeWarningShown && clock >= nextTrail)
        {
            nextTrail = clock + TrailEvery;
            trail[trailNext] = at;
            trailNext = (trailNext + 1) % trail.Length;
            if (trailCount < trail.Length) trailCount++;
        }
        return false;
    }

    private void ForgetTheTrail()
    {
        trailCount = 0;
        trailNext = 0;
        backOffUntil = 0f;
    }
}
