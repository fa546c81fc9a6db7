namespace Strongbox.Engine.UI;

public enum SelectionState
{
    Normal,
    /// <summary>The pointer is over it, or it has the visible keyboard/gamepad focus.</summary>
    Highlighted,
    Pressed,
    Disabled,
}
