/*
 * Holds the colours and text sizes that the menu widgets and dialogs read, so a change here
 * reaches each of them. Button fills are starting points: MenuWidgets.Tint derives the hover and
 * pressed shades from them. Locked serves there as the disabled shade.
 */
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend;

/// <summary>The front end's one look: dark translucent panels, an amber accent, greyed locks.</summary>
public static class MenuStyle
{
    public static readonly Color Accent = UiFactory.AccentColor;
    /// <summary>
    /// Its own literal, not derived from Accent, so a new accent colour has to be matched here by
    /// hand.
    /// </summary>
    public static readonly Color AccentDim = new(0.95f, 0.62f, 0.1f, 0.3f);
    public static readonly Color Panel = new(0.05f, 0.06f, 0.08f, 0.82f);
    // Opaque, so nothing under a dialog (the first-play hints, the HUD) shows through its text.
    public static readonly Color Card = new(0.11f, 0.13f, 0.16f, 1f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Button = new(0.17f, 0.19f, 0.23f);
    public static readonly Color PrimaryButton = new(0.85f, 0.5f, 0.06f);
    public static readonly Color Locked = new(0.2f, 0.2f, 0.22f);
    public static readonly Color Solid = new(0.06f, 0.07f, 0.09f);
    public static readonly Color LockedText = new(0.55f, 0.55f, 0.58f);
    public static readonly Color Text = new(0.95f, 0.95f, 0.96f);
    public static readonly Color Muted = new(0.68f, 0.7f, 0.74f);
    public static readonly Color Good = new(0.35f, 0.8f, 0.45f);
    public static readonly Color Warning = new(0.95f, 0.35f, 0.3f);
    public static readonly Color Track = UiFactory.TrackColor;

    /// <summary>
    /// Sizes must stay const: ButtonSize is a default parameter value in MenuWidgets, which has to
    /// be a compile-time constant.
    /// </summary>
    public const float TitleSize = 84f;
    public const float HeadingSize = 34f;
    public const float ButtonSize = 24f;
    public const float BodySize = 20f;
    public const float SmallSize = 16f;
}
