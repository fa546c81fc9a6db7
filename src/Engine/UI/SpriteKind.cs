namespace Strongbox.Engine.UI;

/// <summary>The procedural shape an image is drawn with; there are no bitmap assets.</summary>
public enum SpriteKind
{
    /// <summary>A plain filled rectangle.</summary>
    None,
    /// <summary>A rectangle with rounded corners (see <see cref="Image.CornerRadius"/>).</summary>
    Rounded,
    Circle,
    Ring,
    /// <summary>Top to bottom from the colour to a darker shade of it.</summary>
    Gradient,
    Lock,
    Star,
    Crosshair,
    /// <summary>An arrow pointing right.</summary>
    Arrow,
    /// <summary>An arrow pointing left.</summary>
    ArrowLeft,
    Check,
    Cross,
    Play,
    Pause,
    /// <summary>A filled circle inside a darker rim of the same colour.</summary>
    RimmedDisc,
}
