namespace Strongbox.ShooterKit.Npc;

/// <summary>
/// How hard every NPC of one engine fights, as factors on each NPC's own figures: 1 leaves them
/// as set. A game sets it from its difficulty; NPCs read it at each use, so a change takes effect
/// in the middle of a fight.
/// </summary>
public sealed class NpcTuning
{
    /// <summary>On the chance that a shot hits; the chance never goes past 1.</summary>
    public float Accuracy { get; set; } = 1f;

    /// <summary>On the seconds between first seeing the player and the first shot.</summary>
    public float Reaction { get; set; } = 1f;

    /// <summary>On the damage of each shot that hits.</summary>
    public float Damage { get; set; } = 1f;
}
