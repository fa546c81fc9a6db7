namespace Strongbox.ShooterKit.Player;

// Reading the menu key; the input system arrives with the engine's input layer.
public sealed partial class FpsPlayer
{
    private partial void UpdateMenuInput() { }
}
