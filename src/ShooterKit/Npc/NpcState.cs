namespace Strongbox.ShooterKit.Npc;

/// <summary>What an NPC is doing right now.</summary>
public enum NpcState
{
    /// <summary>Stands where it is, still watching and listening.</summary>
    Idle,
    /// <summary>Holds its post and sweeps its gaze left and right.</summary>
    StandWatch,
    /// <summary>Walks its waypoint group in order.</summary>
    Patrol,
    /// <summary>Walks or runs to a position it was sent to.</summary>
    GoTo,
    /// <summary>Runs to where it last saw or heard the player and searches there.</summary>
    Hunt,
    /// <summary>Sees the player: faces it, closes in to range and fires bursts.</summary>
    Attack,
    Dead,
}
