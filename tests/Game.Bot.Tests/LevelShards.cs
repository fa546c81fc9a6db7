using Strongbox.Game.State;

namespace Strongbox.Game.Bot.Tests;

/// <summary>Every (mode, level) pair, dealt round-robin into shards so each process gets a mix of short and long levels.</summary>
public static class LevelShards
{
    public static IReadOnlyList<(int Mode, int Index)> AllLevels() =>
        GameModes.All.SelectMany(m => Enumerable.Range(0, m.Levels).Select(i => (m.Number, i))).ToList();

    public static List<List<(int Mode, int Index)>> Deal(int shards)
    {
        var all = AllLevels();
        var dealt = Enumerable.Range(0, shards).Select(_ => new List<(int, int)>()).ToList();
        for (var i = 0; i < all.Count; i++) dealt[i % shards].Add(all[i]);
        return dealt;
    }
}
