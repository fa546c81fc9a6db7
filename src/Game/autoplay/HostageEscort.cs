using System.Numerics;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// Leading a freed hostage out by what the screen shows. A hostage seen close behind keeps up
/// for a while, so the way goes on toward the flare; a glance back now and then says whether
/// they still do, and one who has fallen behind is gone back for, to where they were last seen.
/// </summary>
public sealed class HostageEscort
{
    /// <summary>Farther than this behind, the hostage has fallen behind.</summary>
    public const float Lag = 8f;

    // About 35 m at a run between glances back.
    private const float KeepsUpSeconds = 5f;

    private Vector3? seenAt;
    private float trustedUntil = float.NegativeInfinity;

    public void Forget()
    {
        seenAt = null;
        trustedUntil = float.NegativeInfinity;
    }

    /// <param name="leader">Where the one leading stands.</param>
    /// <param name="inView">Where the hostage stands when on screen this frame; null when not.</param>
    /// <param name="now">Game seconds.</param>
    /// <returns>Where to go back to, or null to lead on.</returns>
    public Vector3? BackTo(Vector3 leader, Vector3? inView, float now)
    {
        if (inView is { } seen)
        {
            seenAt = seen;
            if (Vector3.Distance(leader, seen) <= Lag) trustedUntil = now + KeepsUpSeconds;
        }
        if (now < trustedUntil || seenAt is not { } last || Vector3.Distance(leader, last) <= Lag) return null;
        return last;
    }
}
