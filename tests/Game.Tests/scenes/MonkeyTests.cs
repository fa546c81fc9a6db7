using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Scenes;
using Strongbox.Game.Services;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;
using Xunit.Abstractions;

namespace Strongbox.Game.Tests.Scenes;

/// <summary>
/// Every scene of the game's list, started on a fresh store and on a hostile one, then played
/// at random. A failing seed is printed; set STRONGBOX_MONKEY_SEED to replay just that one
/// (or to a range such as 100-199 to look for more). The seeds are dealt to <see cref="MonkeyShards"/>.
/// </summary>
[Trait("Speed", "Slow")]
public abstract class MonkeyTests<TShard>(ITestOutputHelper output) : GameTest where TShard : IShard
{
    private const int MovesPerScene = 30;

    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        // One seed to replay ("7"), or a range to hunt with ("100-199").
        var wanted = Environment.GetEnvironmentVariable("STRONGBOX_MONKEY_SEED")?.Split('-');
        if (wanted is { Length: 1 or 2 } && int.TryParse(wanted[0], out var first) && int.TryParse(wanted[^1], out var last))
        {
            for (var seed = first; seed <= last; seed++)
                if (Shard.Takes<TShard>(seed - first)) data.Add(seed);
            return data;
        }

        // 199 and 2 came from hunts on hostile stores; 199 once threw through a handler an earlier scene left behind.
        int[] seeds = [1, 3, 7, 199, 2];
        for (var i = 0; i < seeds.Length; i++)
            if (Shard.Takes<TShard>(i)) data.Add(seeds[i]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_in_every_scene_on_fresh_and_hostile_stores_breaks_nothing(int seed)
    {
        output.WriteLine($"monkey seed {seed} (replay with STRONGBOX_MONKEY_SEED={seed})");
        var random = new Random(seed);
        using var folder = new TempStoreFolder();
        foreach (var hostile in new[] { false, true })
        {
            var fault = PlaySession(hostile, random, folder.NextPath(), out var where, out var moves);
            if (fault is null) continue;
            Assert.Fail(
                $"monkey seed {seed}: {where} on a {(hostile ? "hostile" : "fresh")} store: {fault}\n" +
                $"last moves:\n  {string.Join("\n  ", moves.TakeLast(25))}");
        }
    }

    // One run of the game, as a player has it: the run state carries over from scene to scene. Every
    // scene of the list is visited in a random order, and the monkey roams from there.
    private static string? PlaySession(bool hostile, Random random, string storePath, out string where, out IReadOnlyList<string> moves)
    {
        var scenes = GameScenes.Create();
        var names = scenes.Entries.SelectMany(e => e.Names).ToArray();
        // A real store file, so a write the store cannot take shows as a fault of its own.
        var store = SqliteSettingsStore.Open(storePath, new Log());
        if (hostile) HostileStore.Fill(store, random);
        using var host = new TestHost(scenes, store, random.Next());
        host.Host.Services.Get<CustomAnalytics>().Use(new RecordingAnalyticsService(), host.Host.Log, store);
        AdMediation.Use(host.Host, new DesktopAdMediation(host.Host, new RecordingUrlOpener()));
        var monkey = new Monkey(host, random, names);
        moves = monkey.Moves;
        where = "";
        foreach (var entry in scenes.Entries.OrderBy(_ => random.Next()).ToArray())
        {
            var start = entry.Names[random.Next(entry.Names.Count)];
            where = $"after starting {start}";
            if (monkey.Visit(start, MovesPerScene) is { } fault) return fault;
        }

        return null;
    }

    private sealed class TempStoreFolder : IDisposable
    {
        private readonly string path = Directory.CreateTempSubdirectory("strongbox-monkey-").FullName;
        private int count;

        public string NextPath() => Path.Combine(path, $"settings-{count++}.db");

        public void Dispose()
        {
            try { Directory.Delete(path, recursive: true); }
            catch (IOException) { }
        }
    }
}
