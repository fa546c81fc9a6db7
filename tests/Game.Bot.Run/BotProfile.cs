using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Bot.Run;

/// <summary>
/// Which dice and which player a run uses: BOT_SEED (default 1) seeds both the game's dice and
/// the bot's own, BOT_SKILL (default "default", or "average") picks how well the bot plays.
/// </summary>
public static class BotProfile
{
    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("BOT_SEED"), out var seed) ? seed : 1;

    public static string SkillName => Environment.GetEnvironmentVariable("BOT_SKILL") is { Length: > 0 } name ? name.Trim().ToLowerInvariant() : "default";

    // The bot's dice start a few places along from the game's, so seed 1 keeps the dice the
    // proof was first settled on (the bot's own seed was 7 before the two were tied together).
    public static int BotSeed => Seed + 6;

    /// <summary>The bot knows only what the screen shows, unless BOT_SIGHT=all asks for the all-knowing one to compare.</summary>
    public static bool ScreenOnly => Environment.GetEnvironmentVariable("BOT_SIGHT") != "all";

    public static BotSkill Skill => (BotSkill.Named(SkillName, BotSeed)
        ?? throw new ArgumentException($"BOT_SKILL '{SkillName}' is not a profile; use 'default' or 'average'.")) with { ScreenOnly = ScreenOnly };
}
