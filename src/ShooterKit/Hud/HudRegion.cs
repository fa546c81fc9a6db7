namespace Strongbox.ShooterKit.Hud;

/// <summary>Where a heads-up element lives; each region stacks its shown elements away from its edge.</summary>
public enum HudRegion
{
    TopLeft,
    TopCentre,
    TopRight,
    BottomLeft,
    BottomCentre,
    BottomRight,
    /// <summary>The crosshair and what sits on it; not stacked, only scaled.</summary>
    Centre,
}
