namespace Strongbox.Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
    /// <summary>An outline around the focused control, drawn last so nothing covers it.</summary>
    FocusRing,
}
