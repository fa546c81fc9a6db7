/*
 * Checks which slot PlayerWeapons puts in hand: at start, through the hook that runs before that
 * choice, and by stepping, number keys and HUD buttons. Each test builds a KitFixture from owned
 * slots and a first weapon, calls the component directly and reads CurrentSlot back. Slot 0 is
 * bare hands, the fallback when the first weapon is refused.
 */
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Tests.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Weapons;

public class PlayerWeaponsTests
{
    [Theory]
    [InlineData(3, new[] { 0, 3 }, 3)]
    [InlineData(3, new[] { 0 }, 0)]        // first weapon not owned: bare hands
    [InlineData(6, new[] { 0, 4 }, 0)]
    [InlineData(12, new[] { 0, 3 }, 0)]    // out of range
    [InlineData(-1, new[] { 0, 3 }, 0)]
    public void Start_takes_the_first_weapon_only_when_it_is_owned(int first, int[] owned, int expected)
    {
        using var kit = KitFixture.Create(owned, first);

        Assert.Equal(expected, kit.Weapons.CurrentSlot);
        // Walks all the slot objects, so a weapon left showing beside the chosen one fails even
        // when CurrentSlot is right.
        for (var slot = 0; slot < PlayerWeapons.SlotCount; slot++)
            Assert.Equal(slot == expected, kit.Test.Get($"Slot {slot}").ActiveSelf);
    }

    [Fact]
    public void Started_hook_sets_ownership_and_first_weapon_before_the_choice()
    {
        // 99 is never a slot, so the -1 expected below proves that the hook ran, and ran before
        // anything was selected.
        var slotAtHook = 99;
        using var kit = KitFixture.Create(beforeStart: t => KitHooks.For(t.Host).WeaponsStarted.Subscribe(w =>
        {
            slotAtHook = w.CurrentSlot;
            w.Weapons[6]!.Owned = true;
            w.FirstWeapon = 6;
        }));

        Assert.Equal(-1, slotAtHook);
        Assert.Equal(6, kit.Weapons.CurrentSlot);
    }

    [Fact]
    public void Switching_skips_slots_not_owned_and_wraps()
    {
        using var kit = KitFixture.Create([0, 2, 5, 7]);
        var w = kit.Weapons;

        Assert.False(w.SelectSlot(3));
        Assert.Equal(0, w.CurrentSlot);
        var order = new List<int>();
        // Five steps from slot 0 pass the last owned slot and wrap to 2; the two steps back then
        // cross 0 and wrap to 7.
        for (var i = 0; i < 5; i++) { w.SelectNext(+1); order.Add(w.CurrentSlot); }
        Assert.Equal([2, 5, 7, 0, 2], order);
        w.SelectNext(-1);
        Assert.Equal(0, w.CurrentSlot);
        w.SelectNext(-1);
        Assert.Equal(7, w.CurrentSlot);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 5)]
    [InlineData(3, 7)]
    [InlineData(4, 7)]    // no fourth weapon: stays
    public void Number_keys_count_the_owned_weapons_in_slot_order(int number, int expected)
    {
        using var kit = KitFixture.Create([0, 2, 5, 7]);
        // Starting on 7 makes numbers 1 and 2 move the selection, while 4 must leave it alone.
        kit.Weapons.SelectSlot(7);

        kit.Weapons.SelectNumbered(number);

        Assert.Equal(expected, kit.Weapons.CurrentSlot);
    }

    [Fact]
    public void Hud_buttons_select_their_mapped_slot()
    {
        using var kit = KitFixture.Create([0, 2, 5]);
        kit.Weapons.ButtonSlots = [0, 2, 5];

        Assert.True(kit.Weapons.SelectButton(2));
        Assert.Equal(5, kit.Weapons.CurrentSlot);
        Assert.False(kit.Weapons.SelectButton(4));   // unmapped: slot 4, not owned
        Assert.Equal(5, kit.Weapons.CurrentSlot);
    }

    [Fact]
    public void Give_all_owns_every_slot_with_full_ammunition()
    {
        using var kit = KitFixture.Create();
        // Drains one weapon first, so the refill shows in both magazine and reserve.
        kit.Weapons.Weapons[4]!.AmmoInMagazine = 3;
        kit.Weapons.Weapons[4]!.ReserveAmmo = 0;

        kit.Weapons.GiveAllWeaponsAndAmmo();

        foreach (var weapon in kit.Weapons.Weapons)
        {
            Assert.True(weapon!.Owned);
            Assert.Equal(weapon.Stats.MagazineSize, weapon.AmmoInMagazine);
            Assert.Equal(weapon.Stats.MaxReserve, weapon.ReserveAmmo);
        }
        Assert.Equal(0, kit.Weapons.CurrentSlot);
    }
}
