/*
 * Checks the player's menu toggle, the clock handling around it, the wave counters and the map
 * restart. Opening the menu remembers the time scale and sets it to 0, and closing puts it back
 * unless the kit was paused, something else holds the clock, or the clock was started meanwhile.
 * The menu tests put a TestMenu on the "Rig" parent of the player and drive it through ToggleMenu,
 * with no frames in between, so each assertion sees the direct effect of a call.
 */
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Tests.Player;

public class FpsPlayerMenuTests
{
    /// <summary>
    /// The menu goes on the player's parent and starts disabled, so the first ToggleMenu opens it.
    /// Menu must look it up on the same "Rig" object.
    /// </summary>
    private static KitFixture WithMenu(bool useMainMenu = true) =>
        KitFixture.Create(extra: (_, root) =>
        {
            var menu = root.Transform.Parent!.GameObject.AddComponent<TestMenu>();
            menu.UseMainMenu = useMainMenu;
            menu.Enabled = false;
        });

    private static TestMenu Menu(KitFixture kit) => kit.Test.Get("Rig").GetComponent<TestMenu>()!;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0f)] // opened over a frozen game: it stays frozen after closing
    public void Opening_freezes_the_clock_and_closing_restores_the_remembered_scale(float scale)
    {
        using var kit = WithMenu();
        kit.Host.Time.TimeScale = scale;

        kit.Player.ToggleMenu();
        Assert.True(Menu(kit).Enabled);
        Assert.True(kit.Player.MenuShown);
        Assert.Equal(0f, kit.Host.Time.TimeScale);
        // With 0.3, the clock reads 0 while the menu is up, 0.3 is remembered, and closing sets
        // 0.3 again.
        Assert.Equal(scale, kit.Player.RememberedTimeScale);

        kit.Player.ToggleMenu();
        Assert.False(Menu(kit).Enabled);
        Assert.False(kit.Player.MenuShown);
        Assert.Equal(scale, kit.Host.Time.TimeScale);
    }

    [Fact]
    public void Closing_clears_the_pause_and_a_paused_kit_keeps_its_clock_on_opening()
    {
        using var kit = WithMenu();
        kit.Player.Paused = true;

        kit.Player.ToggleMenu();    // paused: the menu opens, the clock is left running
        Assert.True(kit.Player.MenuShown);
        Assert.Equal(1f, kit.Host.Time.TimeScale);

        kit.Player.ToggleMenu();    // closing clears the pause and still leaves the clock alone
        Assert.False(kit.Player.Paused);
        Assert.Equal(1f, kit.Host.Time.TimeScale);
    }

    [Fact]
    public void Closing_leaves_the_clock_stopped_while_something_else_holds_it()
    {
        using var kit = WithMenu();
        var held = false;
        // Passed as a callback, so changing the local variable later changes the answer the player
        // gets when it closes the menu.
        kit.Player.ClockHeldElsewhere = () => held;

        kit.Player.ToggleMenu();
        held = true;                // a pause dialog opened under the menu
        kit.Player.ToggleMenu();
        Assert.Equal(0f, kit.Host.Time.TimeScale);

        // The clock is still 0 here, so this opening remembers 0. Closing restores that 0 even
        // though nothing holds the clock any more.
        held = false;
        kit.Player.ToggleMenu();
        kit.Player.ToggleMenu();
        Assert.Equal(0f, kit.Host.Time.TimeScale); // opened frozen, closes frozen
    }

    [Fact]
    public void Closing_keeps_a_clock_that_was_started_while_the_menu_was_up()
    {
        using var kit = WithMenu();
        kit.Host.Time.TimeScale = 0f;
        // Remembers 0. Closing must not write that back, because the clock is found running by
        // then.
        kit.Player.ToggleMenu();
        kit.Host.Time.TimeScale = 1f; // the mission was started under the menu
        kit.Player.ToggleMenu();
        Assert.Equal(1f, kit.Host.Time.TimeScale);
    }

    [Fact]
    public void A_menu_that_is_not_in_use_is_left_alone()
    {
        using var kit = WithMenu(useMainMenu: false);

        kit.Player.ToggleMenu();

        Assert.False(Menu(kit).Enabled);
        Assert.False(kit.Player.MenuShown);
        Assert.Equal(1f, kit.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, false)]
    public void Wave_counters_show_only_for_the_wave_game_type(int gameType, bool shown)
    {
        // The game type has to be in the store before the scene loads, since the counters are
        // shown or hidden during start. Of the tested values, 2 alone shows them.
        using var kit = KitFixture.Create(
            extra: (scene, root) =>
            {
                var p = root.GetComponent<ShooterKit.Player.FpsPlayer>()!;
                p.WaveCounter = scene.Create("Wave");
                p.WarmupCounter = scene.Create("Warmup");
            },
            beforeStart: t => t.Store.SetInt("Game Type", gameType));

        Assert.Equal(shown, kit.Test.Get("Wave").ActiveSelf);
        Assert.Equal(shown, kit.Test.Get("Warmup").ActiveSelf);
        Assert.Equal(shown, kit.Player.ShowsWaveCounters);
    }

    [Fact]
    public void Restart_runs_the_clock_fades_to_black_and_reloads_the_scene()
    {
        using var kit = KitFixture.Create();
        var before = kit.Host.Scenes.LoadCount;
        // Kept because kit.Player is looked up afresh and returns the new player after the reload.
        var oldPlayer = kit.Player;
        // Starts frozen to show that the restart itself sets the clock running.
        kit.Host.Time.TimeScale = 0f;

        kit.Player.RestartMap();
        Assert.Equal(1f, kit.Host.Time.TimeScale);
        // After 0.3 s the fade is about halfway and the scene must not have been reloaded yet; the
        // reload falls between 0.3 and 0.8 s.
        kit.Test.RunFor(0.3f);
        Assert.InRange(oldPlayer.FadeAmount, 0.3f, 0.7f);
        Assert.Equal(before, kit.Host.Scenes.LoadCount);

        kit.Test.RunFor(0.5f);
        Assert.Equal(before + 1, kit.Host.Scenes.LoadCount);
        Assert.Equal("Fixture", kit.Host.Scenes.ActiveName);
        Assert.False(oldPlayer.Exists());
        Assert.Equal(100f, kit.Player.HitPoints);
    }
}
