namespace Strongbox.ShooterKit.Bot;

/// <summary>What the mission wants the bot to be doing right now.</summary>
public enum BotOrderKind
{
    /// <summary>Hands off: a cut scene, a fade or a dialog the bot has no business in.</summary>
    Wait,

    /// <summary>Press the left button at a window point, as on a menu button.</summary>
    Click,

    /// <summary>Walk to a place, fighting whoever shows up on the way.</summary>
    Reach,

    /// <summary>Find and kill what the radar shows, searching the level when it shows nothing.</summary>
    Hunt,
}
