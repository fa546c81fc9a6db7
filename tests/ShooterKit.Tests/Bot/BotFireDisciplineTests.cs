using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>
/// When to pull the trigger with someone not to be hit about, and which gun to pull it with:
/// holding back is right only while a shot could really reach the hostage.
/// </summary>
public sealed class BotFireDisciplineTests
{
    private const float MeleeDamage = 50f;
    private const int LauncherSlot = 1;

    /// <summary>An ordinary player's hand, standing still so that only the trigger decides.</summary>
    private static BotSkill Hasty => BotSkill.Average(7) with { Sidesteps = false };

    /// <summary>Hunts what the radar shows, with a hostage at a fixed spot; a line passing within half a metre of them is held.</summary>
    private sealed class HostageAt(Vector3 hostage) : IBotMission
    {
        private const float Clearance = 0.5f;

        public IReadOnlyList<Vector3> SearchPoints => [];

        public BotOrder NextOrder() => BotOrder.Hunt;

        public bool TryGetMarker(out Vector3 point)
        {
            point = default;
            return false;
        }

        public bool EdgeWarningShown => false;

        public bool IsHostile(in MinimapBlip blip) => blip.Marker.Name != "Hostage";

        public bool HoldFire(Vector3 from, Vector3 to, float missRadius) => HoldFire(from, to, missRadius, float.PositiveInfinity);

        // On the flat: a miss flies on past the target, as far as the gun carries.
        public bool HoldFire(Vector3 from, Vector3 to, float missRadius, float reach)
        {
            var line = Flat(to - from);
            var length = line.Length();
            var direction = line / length;
            var along = Vector3.Dot(Flat(hostage - from), direction);
            if (along < 0f || along > reach) return false;
            var nearest = Flat(from) + direction * along;
            return Vector3.Distance(nearest, Flat(hostage)) < Clearance + missRadius * MathF.Max(1f, along / length);
        }

        private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
    }

    private static DamageRecorder Bystander(BotRange range, Vector3 at)
    {
        var go = range.Host.CreateObject("Hostage");
        go.Transform.Position = at;
        var body = go.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.6f, 1.8f, 0.4f);
        body.Center = new Vector3(0f, 0.9f, 0f);
        return go.AddComponent<DamageRecorder>();
    }

    private static Vector3 PlayerAt(BotRange range) => range.Host.FindWithTag("Player")!.Transform.Position;

    [Fact]
    public void A_hostage_beyond_the_guns_reach_does_not_hold_the_shot()
    {
        // The pistol carries 60 m; the hostage kneels 70 m down the same line.
        using var range = BotRange.Create(new Vector3(0f, 0f, 6f), mission: new HostageAt(new Vector3(0f, 0f, 70f)));
        var start = PlayerAt(range);

        range.Test.RunUntil(() => range.Dummy.Hits.Count >= 2, 5f);

        Assert.True(Vector3.Distance(PlayerAt(range), start) < 0.1f, $"stepped off to {PlayerAt(range)} first");
    }

    [Fact]
    public void A_hasty_shooter_steadies_the_sights_when_the_hostage_stands_near_the_line()
    {
        // A metre beside the guard: a snap shot with a wandering hand might stray that far, a
        // shot with the sights on the body cannot.
        var hostage = new Vector3(1f, 0f, 6f);
        using var range = BotRange.Create(new Vector3(0f, 0f, 6f), skill: Hasty, mission: new HostageAt(hostage));
        var bystander = Bystander(range, hostage);
        var start = PlayerAt(range);

        range.Test.RunUntil(() => range.Dummy.Hits.Count >= 3, 6f);

        Assert.Empty(bystander.Hits);
        // Shot from where it stood, not after stepping off to another angle.
        Assert.True(Vector3.Distance(PlayerAt(range), start) < 0.1f, $"moved to {PlayerAt(range)}");
    }

    [Fact]
    public void A_guard_at_arms_length_beside_the_hostage_is_struck_rather_than_stared_at()
    {
        // Any shot is held; the strike, which reaches no farther than the arm, is not.
        using var range = BotRange.Create(new Vector3(0f, 0f, 1.3f), mission: new HostageAt(new Vector3(0.2f, 0f, 2.4f)));

        range.Test.RunUntil(() => range.Dummy.Hits.Any(h => h.Amount == MeleeDamage), 4f);
    }

    [Fact]
    public void Close_up_an_ordinary_hand_rarely_misses()
    {
        // A wandering hand is off by an angle: at a few steps the body fills the sights.
        using var range = BotRange.Create(new Vector3(0f, 0f, 2.5f), skill: Hasty);

        range.Test.RunUntil(() => range.Bot.Tally.ShotsFired >= 12, 12f);

        var rate = range.Bot.Tally.ShotsHit / (float)range.Bot.Tally.ShotsFired;
        Assert.True(rate >= 0.8f, $"{range.Bot.Tally.ShotsHit} hits of {range.Bot.Tally.ShotsFired}");
    }

    [Fact]
    public void Enemies_bunched_well_off_get_a_rocket()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, 22f));
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            var go = range.Host.CreateObject("Guard");
            go.Transform.Position = new Vector3(x, 0f, 23f);
            var body = go.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.6f, 1.8f, 0.4f);
            body.Center = new Vector3(0f, 0.9f, 0f);
            go.AddComponent<DamageRecorder>();
            go.AddComponent<MinimapMarker>();
        }
        var weapons = range.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!;
        weapons.GiveWeapon(LauncherSlot, 4, select: false);
        var launcher = weapons.Weapons[LauncherSlot]!;
        var rockets = launcher.AmmoInMagazine + launcher.ReserveAmmo;

        range.Test.RunUntil(() => launcher.AmmoInMagazine + launcher.ReserveAmmo < rockets, 6f);
    }

    [Fact]
    public void A_lone_enemy_gets_the_gun_in_hand()
    {
        using var range = BotRange.Create(new Vector3(0f, 0f, 22f));
        var weapons = range.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!;
        weapons.GiveWeapon(LauncherSlot, 4, select: false);

        range.Test.RunUntil(() => range.Dummy.Hits.Count >= 2, 6f);

        Assert.Equal(WeaponTable.Pistol.Name, weapons.Current?.Stats.Name);
    }
}
