/*
 * Checks how the stored game type picks the NPC group that is awake in a level, and where the wave
 * survival group gets its hunters. Each test writes the type into a memory store and hands that
 * store to the fixture before playing, because the choice has to be there when the level starts.
 */
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Tests.Gameplay;

public sealed class NpcGroupSetsTests : GameTest
{
    [Theory]
    [InlineData(0, "NPC Group Story")]
    [InlineData(1, "NPC Group Faction War")]
    [InlineData(2, "NPC Group Wave Survival")]
    public void The_stored_game_type_wakes_its_group_alone(int gameType, string group)
    {
        var store = new Strongbox.Engine.Store.MemorySettingsStore();
        store.SetInt(StoreKeys.GameType, gameType);
        using var f = new GameplayFixture(store).Play(1, 0);
        // All three names are checked: for type 1 the faction war group must show and the other
        // two must not.
        foreach (var name in new[] { "NPC Group Story", "NPC Group Faction War", "NPC Group Wave Survival" })
            Assert.Equal(name == group, f.Shown(name));
    }

    [Fact]
    public void Wave_survival_hunters_come_from_the_level_s_own_posts()
    {
        var store = new Strongbox.Engine.Store.MemorySettingsStore();
        store.SetInt(StoreKeys.GameType, 2);
        using var f = new GameplayFixture(store).Play(1, 0);
        f.Host.RunFor(1f);

        var posts = LevelTable.Row(1, 0)!.EnemySpawns;
        var spawner = f.Host.Get("NPC Group Wave Survival Spawner 1").GetComponent<NPCSpawner1>()!;
        // The first spawner stands on the last enemy post of the level's own row, and after one
        // second it has spawned exactly one hunter.
        Assert.Equal(posts[^1], spawner.Transform.Position);
        var hunter = Assert.Single(spawner.SpawnedNpcs);
        Assert.True(hunter.GetComponent<NpcLogic>()!.HuntPlayer);
    }
}
