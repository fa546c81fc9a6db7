using System.Diagnostics;
using System.Globalization;
using System.Text;
using Strongbox.Game.Bot.Run;
using Xunit.Abstractions;

namespace Strongbox.Game.Bot.Tests;

/// <summary>
/// The claim that every level can be won rests here: the bot plays each of the 85 levels from
/// its briefing, through the controls only, on a fixed seed and with a new player's loadout
/// (nothing bought: the pistol the weapon shop hands everyone, and whatever the level itself
/// puts in reach). A win must also leave a human margin: the limit is at least 1.5 times the
/// bot's time.
/// </summary>
[Trait("Speed", "Slow")]
public sealed class EveryLevelTests(ITestOutputHelper output)
{
    public const float HumanMargin = 1.5f;
    // One level runner per core: a level is one thread of game logic, so more would only queue.
    // BOT_JOBS caps it when the machine is shared with other work.
    private static readonly int Shards = Math.Clamp(
        int.TryParse(Environment.GetEnvironmentVariable("BOT_JOBS"), out var jobs) && jobs > 0 ? jobs : Environment.ProcessorCount,
        1, LevelShards.AllLevels().Count);

    [Fact]
    public async Task The_bot_wins_every_level_with_time_to_spare()
    {
        var clock = Stopwatch.StartNew();
        var results = await ChildRunner.RunAsync(LevelShards.Deal(Shards), TimeSpan.FromMinutes(20));
        clock.Stop();

        var table = Table(results, clock.Elapsed);
        output.WriteLine(table);
        Console.WriteLine(table);
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "bot-levels.tsv"), BotLevelResult.Header + "\n" + string.Join('\n', results.Select(r => r.ToLine())) + "\n");

        Assert.Equal(LevelShards.AllLevels().Count, results.Count);
        var short_ = results.Where(r => !r.Won || r.TimeLimit < HumanMargin * r.Seconds).ToList();
        Assert.True(short_.Count == 0, "Levels the bot did not win with a human margin:\n" + string.Join('\n', short_.Select(r => r.ToLine())));
        // An ordinary player misses about as often as they hit; a sharper average bot proves less.
        if (BotProfile.SkillName == "average") Assert.InRange(HitRate(results), 0f, AverageHitRateCap);
    }

    public const float AverageHitRateCap = 0.55f;

    private static float HitRate(List<BotLevelResult> results)
    {
        var fired = results.Sum(r => r.ShotsFired);
        return fired == 0 ? 0f : (float)results.Sum(r => r.ShotsHit) / fired;
    }

    private static string Table(List<BotLevelResult> results, TimeSpan wall)
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.AppendLine("mode level result  seconds limit health  fired   hit kills  note");
        foreach (var r in results)
            b.AppendLine(string.Create(inv, $"{r.Mode,4} {r.Index,5} {(r.Won ? "won" : "LOST"),-6} {r.Seconds,7:0.0} {r.TimeLimit,5} {r.HealthLeft,6:0} {r.ShotsFired,6} {r.ShotsHit,5} {r.Kills,2}/{r.Enemies,-2}  {r.Note}"));
        b.AppendLine(string.Create(inv, $"{results.Count(r => r.Won)} of {results.Count} won; wall time {wall.TotalSeconds:0} s in {Shards} processes"));
        b.AppendLine(string.Create(inv, $"profile {BotProfile.SkillName}, seed {BotProfile.Seed}: {results.Sum(r => r.ShotsHit)} hits of {results.Sum(r => r.ShotsFired)} shots ({HitRate(results) * 100f:0.0} %)"));
        return b.ToString();
    }
}
