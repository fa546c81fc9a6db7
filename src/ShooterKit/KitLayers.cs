namespace Strongbox.ShooterKit;

/// <summary>Collision layers the kit uses for its own objects.</summary>
public static class KitLayers
{
    /// <summary>
    /// An NPC's movement capsule. It wraps the whole body, head included, so player bullets
    /// pass through it and land on the body parts inside, where head and limb hits count.
    /// </summary>
    public const int NpcCapsule = 8;

    /// <summary>What the player's bullets can hit: everything but ignored objects and NPC capsules.</summary>
    public const int PlayerShots = Engine.Physics.LayerMask.DefaultRaycastLayers & ~(1 << NpcCapsule);
}
