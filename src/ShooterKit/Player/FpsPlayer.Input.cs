using Strongbox.ShooterKit.Input;

namespace Strongbox.ShooterKit.Player;

// The menu key.
public sealed partial class FpsPlayer
{
    /// <summary>Whether movement, look and weapons should act this frame.</summary>
    public bool AcceptsPlayInput => InputEnabled && !MenuShown && !Paused && Time.TimeScale > 0f;

    private partial void UpdateMenuInput()
    {
        if (Host.Input.WasPressed(GameAction.OptionsMenu)) ToggleMenu();
    }
}
