/*
 * Drives weapons through simulated mouse and keyboard input instead of calling them directly. Each
 * test starts with slots 0, 2 and 4 carried and a recorder taking the shots, then feeds input and
 * advances time. What counts is the number of shots, the selected slot and the menu's effect on
 * time.
 */
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Tests.Player;

namespace Strongbox.ShooterKit.Tests.Weapons;

public class WeaponInputTests
{
    private static (KitFixture Kit, ShotRecorder Shots) Holding(int slot)
    {
        var kit = KitFixture.Create([0, 2, 4], slot);
        var shots = new ShotRecorder();
        // All carried weapons share one recorder, so shots still count after a switch.
        foreach (var w in kit.Weapons.Weapons) w!.Performer = shots;
        kit.Test.RunFor(0.5f);
        return (kit, shots);
    }

    [Theory]
    [InlineData(4, 22)]   // automatic: 2 s at 0.085 s a shot
    [InlineData(2, 1)]    // single fire: one shot per press
    public void Holding_the_trigger_fires_automatic_weapons_only(int slot, int minimumShots)
    {
        var (kit, shots) = Holding(slot);
        using var _ = kit;

        kit.Test.Input.Hold(MouseButton.Left);
        kit.Test.RunFor(2f);

        // 2 / 0.085 is about 23.5 shots, so 22 to 30 leaves room for frame timing; the pistol must
        // give exactly one.
        if (slot == 2) Assert.Single(shots.Shots);
        else Assert.InRange(shots.Shots.Count, minimumShots, 30);
    }

    [Fact]
    public void Number_keys_and_the_wheel_switch_and_the_open_menu_stops_the_trigger()
    {
        var (kit, shots) = Holding(0);
        using var _ = kit;
        kit.Test.Get("Rig").AddComponent<TestMenu>();

        // The digit is not the slot number: Digit2 selects slot 4. From there one wheel notch
        // wraps round to slot 0, not back to 2.
        kit.Test.Tap(Key.Digit2);
        Assert.Equal(4, kit.Weapons.CurrentSlot);
        kit.Test.Input.Scroll(1f);
        kit.Test.Step();
        Assert.Equal(0, kit.Weapons.CurrentSlot);

        kit.Test.Tap(Key.Tab);
        Assert.True(kit.Player.MenuShown);
        Assert.Equal(0f, kit.Host.Time.TimeScale);
        kit.Test.Input.Hold(MouseButton.Left);
        kit.Test.RunFor(0.5f);
        // The list covers the whole test, so this also proves that switching weapons fired
        // nothing.
        Assert.Empty(shots.Shots);

        kit.Test.Input.Release(MouseButton.Left);
        kit.Test.Tap(Key.Tab);
        Assert.False(kit.Player.MenuShown);
        Assert.Equal(1f, kit.Host.Time.TimeScale);
    }
}
