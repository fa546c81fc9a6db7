namespace Strongbox.Engine.Input;

/// <summary>Whether the mouse is free, held inside the window, or captured for looking.</summary>
public enum CursorLockMode
{
    None,
    Confined,
    Locked,
}
