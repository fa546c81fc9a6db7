namespace Strongbox.Game.Content.Levels;

/// <summary>What a level asks besides killing its enemies, and in which order.</summary>
public enum LevelTask
{
    KillOnly,
    KillThenSecure,
    SecureThenKill,
    KillThenRescue,
}
