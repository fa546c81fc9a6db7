using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend;

/// <summary>A menu button with the face, label and icon (on an icon button) its builder goes on to dress (round, tint, realign).</summary>
public sealed record MenuButtonParts(Button Button, Image Face, Text Label, Image? Icon = null);
