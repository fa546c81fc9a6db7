namespace Strongbox.Game.Mission;

/// <summary>One step of a mission.</summary>
public sealed class Objective
{
    public ObjectiveTypes type;

    /// <summary>Shown when the objective becomes current; for a kill objective their number is the enemy count.</summary>
    public AssociatedObject[] AsociatedObjects = [];

    /// <summary>Kept for the scene; the game does not read it.</summary>
    public AssociatedObject[] ModeFourEnemies = [];
}
