using Strongbox.ShooterKit.Input;

namespace Strongbox.ShooterKit.Player;

// The menu key.
public sealed partial class FpsPlayer
{
    /// <summary>Whether movement, look and weapons should act this frame.</summary>
    public bool AcceptsPlayInput => InputEnabled && !MenuShown && !Paused && Time.TimeScale > 0f;

    /// <summary>
    /// Answers true while something outside the kit (a dialog, a menu screen) needs the mouse
    /// pointer. While it answers false, a clock frozen from outside (a first-play walkthrough
    /// over the start of play) still leaves the mouse with the view. Unset, a frozen clock frees it.
    /// </summary>
    public Func<bool>? PointerHeldElsewhere { get; set; }

    /// <summary>Whether the view holds the mouse: in play, or frozen by nothing that wants the pointer.</summary>
    public bool HoldsPointer => InputEnabled && !MenuShown && !Paused && (Time.TimeScale > 0f || PointerHeldElsewhere?.Invoke() == false);

    private partial void UpdateMenuInput()
    {
        if (Host.Input.WasPressed(GameAction.OptionsMenu)) ToggleMenu();
    }
}
