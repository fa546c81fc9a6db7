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
        foreach (var w in weapons.Weapons)
        {
            if (w is null) continue;
            w.Fired += _ => ShotsFired++;
            w.HitLanded += _ => ShotsHit++;
        }
    }
}
