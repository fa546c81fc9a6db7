/*
 * Follows the difficulty setting from the store to the enemies, through the options screen and
 * through a mission's pay. Tests write the stored number before the game starts or click the
 * screen's arrows, then read either an enemy's values or the shared NpcTuning service. Stored
 * values outside 0 to 2 are corrected when the menu opens, and the correction is written back.
 */
using Strongbox.Game.Options;
using Strongbox.Game.Tests.Outcome;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend;
using Strongbox.Game.Tests.Gameplay;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Tests.Options;

/// <summary>Easy, Normal and Hard change how the enemies fight and nothing a mission pays.</summary>
public sealed class DifficultyTests : SceneFlowTest
{
    /// <summary>
    /// Against Normal, Easy has 0.7 of the hit chance (0.8 × 0.7 = 0.56), 1.5 times the reaction
    /// time and 0.6 of the damage. Hard has 0.7 of the reaction time and 1.4 times the damage, with
    /// its hit chance held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.56f, 0.9f, 3f)]
    [InlineData(1, 0.8f, 0.6f, 5f)]   // Normal: the enemies as they were tuned
    [InlineData(2, 1f, 0.42f, 7f)]    // Hard: point-blank shots cannot hit more than always
    public void The_stored_difficulty_sets_the_enemies_aim_reaction_and_damage(int stored, float pointBlankHit, float reaction, float damage)
    {
        var s = new Engine.Store.MemorySettingsStore();
        s.SetInt(StoreKeys.Difficulty, stored);
        using var f = new GameplayFixture(s).Play(4, 0);

        var enemy = f.LivingEnemies()[0].GetComponent<NpcLogic>()!;

        Assert.Equal(pointBlankHit, enemy.HitChanceAt(0f), 3);
        Assert.Equal(reaction, enemy.ReactionSeconds, 3);
        Assert.Equal(damage, enemy.ShotDamage, 3);
    }

    [Fact]
    public void The_options_screen_steps_round_the_three_and_the_enemies_follow_at_once()
    {
        Open(SceneNames.MainMenu);
        host.Click("SettingsButton");
        host.Click("OptionsTabGame");
        // Fetched once and read again after each click, so the change has to reach this same
        // object, the one other code may already hold.
        var tuning = host.Host.Services.Get<NpcTuning>();
        Assert.Equal("Normal", host.Get("Difficulty Value").GetComponent<Engine.UI.Text>()!.Value);

        host.Click("DifficultyNext");
        Assert.Equal("Hard", host.Get("Difficulty Value").GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(2, store.GetInt(StoreKeys.Difficulty));
        Assert.True(tuning.Damage > 1f);

        // Hard is the last of the three, so Next wraps round to Easy, and Previous from Easy wraps
        // back to Hard.
        host.Click("DifficultyNext");
        Assert.Equal("Easy", host.Get("Difficulty Value").GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(0, store.GetInt(StoreKeys.Difficulty));
        Assert.True(tuning.Damage < 1f);

        host.Click("DifficultyPrevious");
        Assert.Equal("Hard", host.Get("Difficulty Value").GetComponent<Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData(7, 2, "Options: stored Difficulty 7 is outside 0..2; using 2")]
    [InlineData(-4, 0, "Options: stored Difficulty -4 is outside 0..2; using 0")]
    public void A_tampered_difficulty_is_held_to_the_three_with_one_line(int stored, int used, string line)
    {
        store.SetInt(StoreKeys.Difficulty, stored);
        Open(SceneNames.MainMenu);
        // The second opening finds the value the first one wrote back, so the warning must still
        // be there only once.
        Open(SceneNames.MainMenu);

        Assert.Equal(used, store.GetInt(StoreKeys.Difficulty));
        Assert.Equal(1, host.CountLogged(line));
        var tuning = host.Host.Services.Get<NpcTuning>();
        // The two checks together pin the direction: 2 must give damage above 1 and 0 must give
        // damage below 1.
        Assert.Equal(used == 2, tuning.Damage > 1f);
        Assert.Equal(used == 0, tuning.Damage < 1f);
    }

    [Fact]
    public void Text_in_place_of_a_difficulty_gives_normal()
    {
        // A number goes to the nearest end, as 7 to 2 and −4 to 0, but text has no nearest end and
        // falls back to 1.
        store.SetString(StoreKeys.Difficulty, "insane");
        Open(SceneNames.MainMenu);

        Assert.Equal(1, store.GetInt(StoreKeys.Difficulty));
        Assert.Contains("Options: stored Difficulty 'insane' is outside 0..2; using 1", host.LogLines);
        Assert.Equal(1f, host.Host.Services.Get<NpcTuning>().Damage);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_mission_pays_the_same_on_every_difficulty(int difficulty)
    {
        using var f = new DialogsFixture();
        f.Store.SetInt(StoreKeys.Difficulty, difficulty);
        // The stored number is applied to the fixture's engine directly, before play starts, as no
        // options screen is opened here.
        OptionsApplier.ApplyDifficulty(f.Engine, new StoredOptions(f.Store, f.Engine.Log));
        f.Store.SetInt(StoreKeys.LevelScore, 1000);
        f.Play();
        f.TimeLeft(40f, "00:40");
        f.Run.remaingHealth = 97.5f;

        f.Dialogs.GameComplete(5f);
        // Runs a little past the 5 seconds given to GameComplete, then reads the score: the 1000
        // stored beforehand plus the mission's pay.
        f.Host.RunFor(5.2f);

        // 40 s left at 97.5 health pays 780, whatever the enemies were like.
        Assert.Equal(1780, f.Store.GetInt(StoreKeys.LevelScore));
    }
}
