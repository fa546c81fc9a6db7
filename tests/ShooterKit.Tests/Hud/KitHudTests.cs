/*
 * Checks the HUD against a live player and weapons. The fixture builds the player, the HUD is
 * built on top of it, and each test changes state, steps a frame and reads the widgets back by
 * object name. Covered are the health bar, ammo line, weapon buttons, scope overlay and the arc
 * that points at an attacker.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Hud;

public class KitHudTests
{
    /// <summary>
    /// The HUD is built in the extra callback because it needs the FpsPlayer and PlayerWeapons that
    /// are on the root by then.
    /// </summary>
    private static KitFixture WithHud(int[] owned, int first = 0) =>
        KitFixture.Create(owned, first, extra: (scene, root) =>
            KitHudBuilder.Build(scene, root.GetComponent<FpsPlayer>()!, root.GetComponent<PlayerWeapons>()));

    private static Image ImageOf(KitFixture kit, string name) => kit.Test.Get(name).GetComponent<Image>()!;

    [Fact]
    public void Shows_health_ammo_and_the_weapon_name()
    {
        using var kit = WithHud([0, 2], 2);
        kit.Player.HealthBarMaximum = 200f;
        kit.Player.ApplyDamage(new DamageInfo(50f, default, default, null, false, false));
        kit.Weapons.Current!.AmmoInMagazine = 4;
        kit.Test.Step();

        Assert.Same(kit.Test.Get("Health Fill"), kit.Player.HealthBar);
        // The fill is health over the bar's maximum, not over starting health: 50 points left /
        // 200 = 0.25.
        Assert.Equal(0.25f, ImageOf(kit, "Health Fill").FillAmount, 3);
        Assert.Equal($"4 / {WeaponTable.Pistol.StartingReserve}", kit.Test.Get("Ammo").GetComponent<Text>()!.Value);
        Assert.Equal(WeaponTable.Pistol.Name, kit.Test.Get("Weapon Name").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_ammo_line_follows_every_round_and_reserve_and_a_round_costs_no_garbage()
    {
        using var kit = WithHud([0, 2], 2);
        var weapon = kit.Weapons.Current!;
        string Ammo() => kit.Test.Get("Ammo").GetComponent<Text>()!.Value;
        weapon.AmmoInMagazine = 5;
        kit.Test.Step();
        Assert.Equal($"5 / {weapon.ReserveAmmo}", Ammo());

        // The baseline is taken after the 5 has been drawn, so the first update of the line is not
        // counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 4; round >= 1; round--)
        {
            weapon.AmmoInMagazine = round;
            kit.Test.Step();
        }
        // The count covers everything the stepping thread allocates in four whole frames, not just
        // the HUD's text. A new allocation in any per-frame code that runs here fails this test
        // too.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal($"1 / {weapon.ReserveAmmo}", Ammo());

        weapon.ReserveAmmo = 7;
        kit.Test.Step();
        Assert.Equal("1 / 7", Ammo());
        // More rounds than the magazine holds must still be shown as they are, neither capped nor
        // left at the old text.
        weapon.AmmoInMagazine = weapon.Stats.MagazineSize + 3;
        kit.Test.Step();
        Assert.Equal($"{weapon.Stats.MagazineSize + 3} / 7", Ammo());
    }

    [Fact]
    public void Buttons_show_for_owned_slots_and_a_click_selects_the_weapon()
    {
        using var kit = WithHud([0, 2, 5]);
        kit.Test.Step();

        // Slot 3 is not among the owned slots 0, 2 and 5, so its button is inactive, while slot 5
        // can be clicked.
        Assert.False(kit.Test.Get("Weapon Button 3").ActiveSelf);
        kit.Test.Click("Weapon Button 5");

        Assert.Equal(5, kit.Weapons.CurrentSlot);
    }

    [Fact]
    public void Aiming_a_scoped_weapon_shows_the_scope_and_hides_the_crosshair()
    {
        using var kit = WithHud([0, 7], 7);
        kit.Test.RunFor(0.5f);
        Assert.False(kit.Test.Get("Scope Overlay").ActiveSelf);

        kit.Test.Input.Hold(Engine.Input.MouseButton.Right);
        kit.Test.Step();
        kit.Test.Step();

        Assert.True(kit.Test.Get("Scope Overlay").ActiveSelf);
        Assert.False(ImageOf(kit, "Crosshair").Enabled);
    }

    /// <summary>
    /// Screen angles start at the right and run clockwise: 0 right, 90 down, 180 left, 270 up. An
    /// attacker ahead and to the right is therefore halfway between 270 and 360, at 315.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 270f)]   // ahead: the arc points up the screen
    [InlineData(10f, 0f, 0f)]     // right
    [InlineData(0f, -10f, 90f)]   // behind: down
    [InlineData(-10f, 0f, 180f)]  // left
    [InlineData(10f, 10f, 315f)]  // ahead and to the right: up and right
    public void A_hit_lights_the_arc_pointing_at_the_attacker(float x, float z, float screenDegrees)
    {
        using var kit = WithHud([0]);
        var arc = ImageOf(kit, "Hit Arc");
        Assert.False(arc.Enabled);

        kit.Player.ApplyDamage(new DamageInfo(5f, default, new Vector3(x, 0f, z), null, false, false));
        kit.Test.Step();

        var (start, sweep) = arc.RadialSweep();
        // The arc's middle is its start plus half its sweep, brought into 0 to 360. In C# the
        // remainder of a negative number is negative, so 360 is added and the remainder taken
        // again: -90 becomes 270.
        var middle = ((start + sweep / 2f) % 360f + 360f) % 360f;
        Assert.True(arc.Enabled && arc.Color.A > 0.5f);
        Assert.Equal(screenDegrees, middle, 1);
    }
}
