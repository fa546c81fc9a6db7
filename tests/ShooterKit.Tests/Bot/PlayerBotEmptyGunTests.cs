/*
 * Empties the bot's pistol on a test range and checks what it does instead of shooting. Dry builds
 * the range for each test, which then places the enemy near or far and, for the supply cases, an
 * ammunition box in front of or behind the player. The outcome is read from the dummy's hits, the
 * supply's Taken flag and the player's position.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>With every gun dry the bot strikes or fetches ammunition; it never stands before an enemy waiting.</summary>
public sealed class PlayerBotEmptyGunTests
{
    /// <summary>
    /// A blow is told from a bullet by this exact amount, so it must equal the damage the kit's
    /// melee strike deals.
    /// </summary>
    private const float MeleeDamage = 50f;

    /// <summary>
    /// Clears the reserve as well as the magazine, since a reload could otherwise fill the gun
    /// again. The caller owns the returned range and disposes it.
    /// </summary>
    private static BotRange Dry(Vector3 dummyAt)
    {
        var range = BotRange.Create(dummyAt);
        var pistol = range.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!.Weapons[BotRange.PistolSlot]!;
        pistol.AmmoInMagazine = 0;
        pistol.ReserveAmmo = 0;
        return range;
    }

    private static Vector3 PlayerAt(BotRange range) => range.Host.FindWithTag("Player")!.Transform.Position;

    [Fact]
    public void An_enemy_a_few_steps_off_is_walked_up_to_and_struck()
    {
        using var range = Dry(new Vector3(0f, 0f, 6f));

        range.Test.RunUntil(() => range.Dummy.Hits.Any(h => h.Amount == MeleeDamage), 6f);

        Assert.True(Vector3.Distance(PlayerAt(range), range.Dummy.Transform.Position) < 2f);
    }

    [Fact]
    public void Ammunition_in_view_is_fetched_before_an_enemy_far_off()
    {
        using var range = Dry(new Vector3(0f, 0f, 40f));
        var box = range.Host.CreateObject("Supply");
        box.Transform.Position = new Vector3(3f, 0f, 7f);
        var trigger = box.AddComponent<BoxCollider>();
        // As a trigger the box can be walked into instead of blocking the player; it reaches from
        // the ground to 1.2 m.
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 1.2f, 1.4f);
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        var supply = box.AddComponent<AmmoSupply>();

        range.Test.RunUntil(() => supply.Taken, 8f);

        var pistol = range.Host.FindWithTag("Player")!.GetComponent<PlayerWeapons>()!.Weapons[BotRange.PistolSlot]!;
        // The reserve began at zero, so anything above it came from the supply.
        Assert.True(pistol.ReserveAmmo > 0);
    }

    [Fact]
    public void Ammunition_out_of_view_is_not_known()
    {
        // The enemy's dot far ahead draws the bot on; a supply behind its back is never turned to.
        using var range = Dry(new Vector3(0f, 0f, 40f));
        var box = range.Host.CreateObject("Supply");
        box.Transform.Position = new Vector3(0f, 0f, -6f);
        box.AddComponent<BoxCollider>().IsTrigger = true;
        var supply = box.AddComponent<AmmoSupply>();

        range.Test.RunFor(3f);

        Assert.False(supply.Taken);
        // Without this a bot that stood still would pass too, as it would also leave the supply
        // untaken.
        Assert.True(PlayerAt(range).Z > 1f, $"the bot turned back to {PlayerAt(range)}");
    }
}
