namespace Strongbox.Engine.Input;

/// <summary>How a custom pointer image is shown: by the system when it can, or always drawn by the game.</summary>
public enum CursorMode
{
    Auto,
    ForceSoftware,
}
