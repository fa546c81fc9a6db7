using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

/// <summary>Counts shots and hits from the guns' own feedback, the muzzle and the hit marker.</summary>
public sealed class BotTally
{
    private PlayerWeapons? watched;

    public int ShotsFired { get; private set; }

    public int ShotsHit { get; private set; }

    internal void Watch(PlayerWeapons? weapons)
    {
        if (weapons is null || weapons == watched) return;
        watched = weapons;
        // The tally outlives scenes but each rig's weapons go with theirs, and their hooks with
        // them; nothing is left to let go of.
        foreach (var w in weapons.Weapons)
        {
            if (w is null) continue;
            w.Fired.Subscribe(_ => ShotsFired++);
            w.HitLanded.Subscribe(_ => ShotsHit++);
        }
    }
}
