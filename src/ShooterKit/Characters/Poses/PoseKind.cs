namespace Strongbox.ShooterKit.Characters.Poses;

/// <summary>The held poses a soldier blends between; walking and running add their stride on top.</summary>
public enum PoseKind
{
    Idle,
    Walk,
    Run,
    Crouch,
    Aim,
    Fire,
    Reload,
    /// <summary>A hostage tied to a post: kneeling, hands behind the back.</summary>
    Bound,
    /// <summary>A freed hostage walking behind the player, hands up by the chest.</summary>
    Follow,
}
