namespace Strongbox.Game.Mission;

/// <summary>A level's objectives in the order they are to be met.</summary>
public sealed class Level
{
    public Objective[] All = [];
}
