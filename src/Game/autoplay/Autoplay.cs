using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Game.Autoplay;

/// <summary>Puts the bot at the controls of a running game, in front of whatever devices it had.</summary>
public static class Autoplay
{
    /// <summary>The bot's own dice when nobody says otherwise.</summary>
    public const int DiceSeed = 7;

    public static PlayerBot Attach(EngineHost host, BotSkill? skill = null)
    {
        var bot = new PlayerBot(host, new MissionBot(host), new NavigationPaths(host), skill ?? BotSkill.Default(DiceSeed), person: host.Input.Backend);
        host.Input.Backend = bot;
        host.Log.Write("Autoplay: the bot has the controls");
        return bot;
    }
}
