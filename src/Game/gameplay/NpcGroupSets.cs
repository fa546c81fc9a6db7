using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Characters;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// The three NPC sets the options menu picks by game type: the level's own enemies (story),
/// rival squads that hold the level's posts (faction war), and hunters that keep coming
/// (wave survival). Each extra soldier counts as a kill toward the level like any other.
/// </summary>
public static class NpcGroupSets
{
    public static GameObject?[] Build(Scene scene)
    {
        var root = scene.Create("NPC Groups");
        var story = scene.Create("NPC Group Story", root.Transform);
        var faction = Group(scene, root, "NPC Group Faction War", hunt: false, count: 3, delay: 15f, Looks.For(Zone.GangsterZone));
        var waves = Group(scene, root, "NPC Group Wave Survival", hunt: true, count: 6, delay: 10f, Looks.For(Zone.TribalArea));
        // The menu switches the right one on at start; until then none should wake.
        faction.SetActive(false);
        waves.SetActive(false);
        return [story, faction, waves];
    }

    private static GameObject Group(Scene scene, GameObject root, string name, bool hunt, int count, float delay, CharacterLook look)
    {
        var group = scene.Create(name, root.Transform);
        var placer = group.AddComponent<LevelGroupPlacer>();
        var spawners = new Transform[2];
        for (var i = 0; i < spawners.Length; i++)
        {
            var go = scene.Create($"{name} Spawner {i + 1}", group.Transform);
            var spawner = go.AddComponent<NPCSpawner1>();
            spawner.NPCs = [Soldier(look with { Name = $"{name} Soldier" })];
            spawner.spawnDelay = delay;
            spawner.NpcsToSpawn = count;
            spawner.huntPlayer = hunt;
            spawners[i] = go.Transform;
        }
        placer.Spawners = spawners;
        return group;
    }

    private static ObjectTemplate Soldier(CharacterLook look) => new(look.Name, host =>
    {
        var npc = CharacterBuilder.BuildCharacter(host, look);
        npc.Logic.OpeningGrace = LevelContent.OpeningGraceSeconds;
        npc.Damage.cash = Looks.Cash;
        npc.Damage.die1 = Looks.Corpse(look);
        return npc.Root;
    });
}
