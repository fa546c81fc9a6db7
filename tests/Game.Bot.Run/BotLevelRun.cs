/*
 * Runs one level without a window and reports how the bot did. Play prepares the store, chooses
 * the level, plugs the bot in as the input backend and only then loads the scene, after which it
 * steps fixed frames until an end panel shows or the time runs out. The result is read from what
 * the scene holds at that moment, with LivingEnemies and FailureNote supplying kills and cause.
 * Setting BOT_TRACE adds a progress line from Describe at intervals.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Autoplay;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Bot.Run;

/// <summary>
/// Plays one level from the briefing to its end dialog with the bot at the controls, on a fixed
/// seed and a fresh store: the loadout is what a new player starts with, nothing bought.
/// </summary>
public static class BotLevelRun
{
    public const string GamePlay = "WR_GamePlay";
    /// <summary>
    /// A fixed step keeps a run independent of how fast the machine is.
    /// </summary>
    private const float Frame = 1f / 60f;

    public static BotLevelResult Play(int mode, int index)
    {
        // An unknown mode or index is refused here, before a host is created.
        var gameMode = GameModes.Find(mode) ?? throw new ArgumentOutOfRangeException(nameof(mode));
        var row = LevelTable.Row(mode, index) ?? throw new ArgumentOutOfRangeException(nameof(index));
        var store = new MemorySettingsStore();
        var skill = BotProfile.Skill;
        using var test = new TestHost(GameScenes.Create(), store, BotProfile.Seed);
        var host = test.Host;
        // The level is open, as it is for whoever reaches it; the tutorial was seen on the way.
        store.SetInt(gameMode.OpenCountKey, index + 1);
        store.SetInt(StoreKeys.Tutorial, 1);
        LevelLaunch.Choose(host, gameMode, index);
        var bot = new PlayerBot(host, new MissionBot(host), new NavigationPaths(host), skill);
        // Set before the scene loads, so the bot has the controls from the first frame.
        host.Input.Backend = bot;
        test.LoadScene(GamePlay);

        var enemies = row.Enemies;
        var limit = row.TimeLimit;
        var note = "";
        // A cut-off in simulated seconds for a level that never shows an end panel: with a limit
        // of 180 the loop gives up after about 300, or 18000 frames. It counts the frames stepped,
        // so it also runs out while the game's own clock stands still.
        var realLimit = limit + 120f;
        var elapsed = 0f;
        FpsPlayer? player = null;
        while (true)
        {
            test.Step(Frame);
            elapsed += Frame;
            // Keeps the last player found, so hit points can still be reported if a later frame
            // finds none.
            if (host.FindWithTag("Player")?.GetComponent<FpsPlayer>() is { } p) player = p;
            // Written to standard error because ChildRunner parses standard output for results.
            if (Trace && host.Time.FrameCount % TraceEvery == 0) Console.Error.WriteLine(Describe(host, elapsed, bot, player));
            if (Shown(test, MissionBot.SuccessPanel) || Shown(test, MissionBot.FailedPanel)) break;
            if (elapsed > realLimit) { note = "no end dialog"; break; }
        }
        // If both panels are up, the level counts as lost.
        var won = Shown(test, MissionBot.SuccessPanel) && !Shown(test, MissionBot.FailedPanel);
        // The clock counts down: a limit of 180 with 45 remaining gives 135 seconds played.
        // Without a controller, remaining is 0 and the full limit is reported.
        var remaining = host.Scenes.Active?.Services.Find<TimeController>()?.remainingTime ?? 0f;
        var seconds = limit - remaining;
        if (!won && note.Length == 0) note = FailureNote(test);
        // The level's enemies are those its objectives list; posts beyond them never come to life.
        var alive = LivingEnemies(host);
        return new BotLevelResult(mode, index, won, seconds, limit, player?.HitPoints ?? 0f, bot.Tally.ShotsFired, bot.Tally.ShotsHit,
            Math.Max(0, enemies - alive), enemies, note);
    }

    private static readonly bool Trace = Environment.GetEnvironmentVariable("BOT_TRACE") is { Length: > 0 } t && t != "0";
    /// <summary>
    /// A number above 1 is the interval in frames, so 10 traces every tenth frame. Other values,
    /// such as 1 or a word, give 60, one line per simulated second; 0 or an unset variable turns
    /// tracing off.
    /// </summary>
    private static readonly int TraceEvery = int.TryParse(Environment.GetEnvironmentVariable("BOT_TRACE"), out var every) && every > 1 ? every : 60;

    private static string Describe(Strongbox.Engine.Core.EngineHost host, float elapsed, PlayerBot bot, FpsPlayer? player)
    {
        // Before a player is found, position and view print as zeros, so tracing works from the
        // first frame.
        var at = player?.Transform.Position ?? default;
        var view = player?.View?.Forward ?? default;
        var w = player?.GetComponent<Strongbox.ShooterKit.Weapons.PlayerWeapons>()?.Current;
        return FormattableString.Invariant($"t={elapsed:0.0} order={bot.LastOrder.Kind} place=({bot.LastOrder.Place.X:0.0},{bot.LastOrder.Place.Y:0.0},{bot.LastOrder.Place.Z:0.0}) at=({at.X:0.0},{at.Y:0.0},{at.Z:0.0}) view=({view.X:0.00},{view.Y:0.00},{view.Z:0.00}) hp={player?.HitPoints:0} hostage={host.FindWithTag("Hostage")?.Transform.Position} play={player?.AcceptsPlayInput} ts={host.Time.TimeScale} paused={host.FindIncludingInactive("Paused Panel")?.ActiveInHierarchy} menu={player?.MenuShown} weapon={w?.Stats.Name} ammo={w?.AmmoInMagazine}/{w?.ReserveAmmo} fired={bot.Tally.ShotsFired} hit={bot.Tally.ShotsHit} {bot.Debug}");
    }

    private static int LivingEnemies(Strongbox.Engine.Core.EngineHost host)
    {
        if (host.Scenes.Active?.Services.Find<WR_ObjectiveHandler>() is not { } objectives) return 0;
        var level = objectives.AllObjectives[objectives.Services.Get<GlobalScripts>().CurrLevelIndex];
        // Counts objects that still exist and carry an NpcDamage that is not dead; a destroyed
        // object or one without that component does not match.
        return level.All.Where(o => o.type == ObjectiveTypes.Kill).SelectMany(o => o.AsociatedObjects)
            .Count(a => a.AObject.Exists() && a.AObject!.GetComponent<NpcDamage>() is { IsDead: false });
    }

    private static string FailureNote(TestHost test)
    {
        // The order matters: a death is reported as such even if the time-up text is showing too.
        if (test.Logged("Player Die")) return "died";
        if (test.Host.FindIncludingInactive("Time Up Text") is { ActiveInHierarchy: true }) return "time up";
        // Otherwise the game's own words for what went wrong, the last it logged about it.
        var cause = test.LogLines.LastOrDefault(l => l.Contains("ostage", StringComparison.Ordinal) || l.Contains("ail", StringComparison.Ordinal));
        return cause is null ? "failed" : "failed: " + cause;
    }

    /// <summary>
    /// A panel that is missing, switched off or under an inactive parent counts as not shown.
    /// </summary>
    private static bool Shown(TestHost test, string name) => test.Host.FindIncludingInactive(name) is { ActiveInHierarchy: true };
}
