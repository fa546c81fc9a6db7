using Strongbox.Engine.Core;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.State;

namespace Strongbox.Game.Gameplay;

/// <summary>
/// Moves a game-type NPC group's spawners onto the posts of the level being played when the
/// options menu switches the group on, so its soldiers appear in cover, not inside a wall.
/// </summary>
public sealed class LevelGroupPlacer : Component
{
    private GlobalScripts globalScripts = null!;

    protected override void Awake()
    {
        globalScripts = Require<GlobalScripts>();
    }

    public Transform[] Spawners = [];

    protected override void OnEnable()
    {
        var row = LevelTable.Row(Store.GetInt(StoreKeys.Mode), globalScripts.CurrLevelIndex);
        if (row is null || row.EnemySpawns.Length == 0)
        {
            Log.Write($"{nameof(LevelGroupPlacer)} on '{Name}': no level posts to place the group on.");
            return;
        }
        for (var i = 0; i < Spawners.Length; i++)
        {
            // The table lists posts from the start outward: the last ones are the deepest in cover.
            Spawners[i].Position = row.EnemySpawns[Math.Max(0, row.EnemySpawns.Length - 1 - i)];
        }
    }
}
