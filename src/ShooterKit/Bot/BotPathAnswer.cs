namespace Strongbox.ShooterKit.Bot;

/// <summary>What a path query came back with.</summary>
public enum BotPathAnswer
{
    /// <summary>The path is written.</summary>
    Found,

    /// <summary>Nothing leads there.</summary>
    NoWay,

    /// <summary>This frame's share of path searches is spent; ask again next frame.</summary>
    NotYet,
}
