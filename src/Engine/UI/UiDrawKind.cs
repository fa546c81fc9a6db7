namespace Strongbox.Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
    /// <summary>The strokes of a <see cref="LineSet"/>.</summary>
    Lines,
    /// <summary>An outline around the focused control, drawn last so nothing covers it.</summary>
    FocusRing,
}
