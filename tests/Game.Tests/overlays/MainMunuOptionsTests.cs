/*
 * Checks what each menu button does to the player, the settings store, the time scale and the
 * scene, and which sound answers it. A test loads a fixture, usually opens the menu, presses a
 * button by its label and reads the state back. Effects differ in timing: flags and sounds are
 * checked straight after the press, label colours after one more step, and a game type's scene
 * reload only after the host has run on. Stored game types also decide which NPC group is active
 * when a scene starts.
 */
using Strongbox.Game.Content.Sounds;
using Strongbox.Game.Overlays;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Overlays;

public sealed class MainMunuOptionsTests : GameTest
{
    [Theory]
    [InlineData(0, "Story Mode")]
    [InlineData(1, "Faction War")]
    [InlineData(2, "Wave Survival")]
    public void A_game_type_press_stores_it_and_restarts_into_that_group_alone(int gameType, string label)
    {
        // The stored type must differ from the pressed one, or the store check would pass without
        // a write: 0 starts from 1, 1 from 2 and 2 from 1.
        using var f = MainMunuFixture.Load(storedGameType: gameType == 1 ? 2 : 1);
        f.Open();
        // Counted after the fixture's own load, so only a reload caused by the press can raise it.
        var loads = f.Host.Host.Scenes.LoadCount;

        f.Press(label);

        Assert.Equal(gameType, f.Host.Store.GetInt("Game Type"));
        Assert.False(f.Menu.Enabled);
        Assert.Equal(1f, f.Host.Host.Time.TimeScale);
        Assert.Equal("Click", f.Host.Audio.LastPlayed!.Clip.Name);
        // The reload is not immediate, so the host runs until the count rises, for at most 2
        // seconds; the extra step lets the new scene run before its groups are read.
        f.Host.RunUntil(() => f.Host.Host.Scenes.LoadCount > loads, 2f);
        f.Host.Step();
        for (var g = 0; g < 3; g++) Assert.Equal(g == gameType, f.GroupActive(g));
    }

    [Fact]
    public void At_scene_start_only_the_stored_game_types_group_is_active()
    {
        using var f = MainMunuFixture.Load(storedGameType: 1);

        Assert.False(f.GroupActive(0));
        Assert.True(f.GroupActive(1));
        Assert.False(f.GroupActive(2));
        Assert.False(f.Menu.NpcGroupsMissing);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, -1)]
    [InlineData(3, 1)]
    public void Without_three_usable_groups_the_game_type_buttons_are_grey_and_only_beep(int groups, int missing)
    {
        using var f = MainMunuFixture.Load(groups, missing, storedGameType: 2);
        f.Open();
        Assert.True(f.Menu.NpcGroupsMissing);
        // Only the red channel is compared, to three decimals, because the menu's default tint is
        // left in place here.
        Assert.Equal(MainMunu.Grey.R, f.Button("Faction War").TextColor.R, 3);
        var loads = f.Host.Host.Scenes.LoadCount;

        f.Press("Faction War");
        // Runs as long as the reload test is willing to wait, so a delayed restart would be caught
        // too.
        f.Host.RunFor(2f);

        Assert.Equal(2, f.Host.Store.GetInt("Game Type"));
        Assert.Equal("Beep", f.Host.Audio.LastPlayed!.Clip.Name);
        Assert.True(f.Menu.Enabled);
        Assert.Equal(loads, f.Host.Host.Scenes.LoadCount);
        // The stored type is 2, yet group 0 is the active one, even in the row with three groups
        // where only one is missing: any gap makes the menu fall back to group 0.
        if (groups > 0) Assert.True(f.GroupActive(0));
    }

    [Fact]
    public void A_stored_game_type_beyond_the_groups_falls_back_to_group_zero()
    {
        using var f = MainMunuFixture.Load(storedGameType: 7);

        Assert.True(f.GroupActive(0));
        Assert.False(f.GroupActive(1) || f.GroupActive(2));
        // Valid indexes are 0 to 2, so 7 is out of range; the fallback must leave a log line as
        // well as pick group 0.
        Assert.True(f.Host.Logged("MainMunu: stored Game Type 7 has no NPC group; using group 0"));
    }

    [Fact]
    public void Invulnerable_twice_plays_the_invulnerability_sound_then_the_beep_and_ends_cleared()
    {
        using var f = MainMunuFixture.Load();
        f.Open();

        f.Press("Invulnerable");
        Assert.True(f.Player.Invulnerable);
        Assert.Equal(GameSounds.Coin.Name, f.Host.Audio.LastPlayed!.Clip.Name);
        // The press changes the player's flag, but the label colour comes from drawn commands, so
        // a new frame is needed before reading it.
        f.Host.Step();
        Assert.Equal(MainMunuBuilder.ActiveText.R, f.Button("Invulnerable").TextColor.R, 3);

        f.Press("Invulnerable");
        Assert.False(f.Player.Invulnerable);
        Assert.Equal("Beep", f.Host.Audio.LastPlayed!.Clip.Name);
        f.Host.Step();
        Assert.Equal(MainMunu.Grey.R, f.Button("Invulnerable").TextColor.R, 3);
    }

    [Fact]
    public void Hunger_and_thirst_on_empties_both_meters_each_time_and_off_leaves_them()
    {
        using var f = MainMunuFixture.Load();
        var p = f.Player;
        f.Open();

        f.Press("Hunger and Thirst");
        Assert.True(p.UsesHunger && p.UsesThirst && f.Menu.HungerThirstActive);
        Assert.Equal((0f, 0f), (p.HungerPoints, p.ThirstPoints));
        Assert.Equal("Click", f.Host.Audio.LastPlayed!.Clip.Name);

        // Non-zero values show that switching off keeps the meters, and that the next switch on
        // empties them again, from 40 and 30 to 0.
        p.HungerPoints = 40f;
        p.ThirstPoints = 30f;
        f.Press("Hunger and Thirst");
        Assert.False(p.UsesHunger || p.UsesThirst || f.Menu.HungerThirstActive);
        Assert.Equal((40f, 30f), (p.HungerPoints, p.ThirstPoints));
        Assert.Equal("Beep", f.Host.Audio.LastPlayed!.Clip.Name);

        f.Press("Hunger and Thirst");
        Assert.Equal((0f, 0f), (p.HungerPoints, p.ThirstPoints));
    }

    [Fact]
    public void The_menu_starts_with_the_players_thirst_setting()
    {
        // Only thirst is set, before the menu starts, so the menu's combined flag is shown to
        // follow UsesThirst without hunger.
        using var f = MainMunuFixture.Load(configure: m => m.GameObject.GetComponent<ShooterKit.Player.FpsPlayer>()!.UsesThirst = true);
        Assert.True(f.Menu.HungerThirstActive);
    }

    [Fact]
    public void Free_aim_follows_the_pivots_flag_after_its_toggle()
    {
        using var f = MainMunuFixture.Load();
        // Inactive children are included because the pivot may sit under an object that is not
        // active.
        var pivot = f.Player.GetComponentInChildren<WeaponPivot>(includeInactive: true)!;
        f.Open();

        f.Press("Free Aim Zooming");
        Assert.Equal((true, "Click"), (pivot.Zooming, f.Host.Audio.LastPlayed!.Clip.Name));
        f.Press("Free Aim Zooming");
        Assert.Equal((false, "Beep"), (pivot.Zooming, f.Host.Audio.LastPlayed!.Clip.Name));
    }

    [Fact]
    public void Resume_waits_for_the_next_frame_step_then_restores_the_time_scale_and_hides_the_menu()
    {
        using var f = MainMunuFixture.Load();
        // A scale other than 1 proves that resuming restores the value from before the menu opened
        // instead of a fixed 1.
        f.Host.Host.Time.TimeScale = 0.5f;
        f.Open();
        Assert.Equal(0f, f.Host.Host.Time.TimeScale);

        f.Press("Resume Game");
        // Unlike a game type press, which hides the menu at once, resume leaves it open and time
        // stopped until the next step.
        Assert.True(f.Menu.Enabled);
        Assert.Equal(0f, f.Host.Host.Time.TimeScale);

        f.Host.Step();
        Assert.False(f.Menu.Enabled);
        Assert.Equal(0.5f, f.Host.Host.Time.TimeScale);
        Assert.False(f.Player.MenuShown || f.Player.Paused);
    }

    [Fact]
    public void Give_all_weapons_owns_every_slot_with_the_give_all_sound()
    {
        using var f = MainMunuFixture.Load();
        f.Open();

        f.Press("Give All Weapons");

        var weapons = f.Player.GetComponent<PlayerWeapons>()!;
        Assert.All(weapons.Weapons, w => Assert.True(w!.Owned));
        Assert.Equal(ShooterSounds.Reload.Name, f.Host.Audio.LastPlayed!.Clip.Name);
    }

    [Fact]
    public void Exit_stores_game_type_zero_and_quits()
    {
        // Starts from 2 so that the stored 0 can only come from the exit press.
        using var f = MainMunuFixture.Load(storedGameType: 2);
        f.Open();

        f.Press("Exit Game");

        Assert.Equal(0, f.Host.Store.GetInt("Game Type"));
        Assert.True(f.Host.Host.QuitRequested);
    }

    [Fact]
    public void The_menu_key_is_ignored_while_use_main_menu_is_off()
    {
        using var f = MainMunuFixture.Load(configure: m => m.useMainMenu = false);

        f.Host.Tap(Engine.Input.Key.Tab);

        Assert.False(f.Menu.Enabled);
        Assert.Equal(1f, f.Host.Host.Time.TimeScale);
    }
}
