using Strongbox.Engine.Core;
using Strongbox.Game.Options;
using Strongbox.ShooterKit.Input;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Training;

/// <summary>The keyboard's and pad's pause input does what the on-screen pause button does.</summary>
public sealed class TrainingPauseKey : Component
{
    public TrainingGameManager? Manager;

    /// <summary>The player whose options menu sits over the pause panel; the key closes it first.</summary>
    public FpsPlayer? Player;

    protected override void Update()
    {
        if (Manager is null || !Host.Input.WasPressed(GameAction.Pause) || OptionsScreen.HoldsEscape(Host)) return;
        if (Player.Exists() && Player.MenuShown)
        {
            if (!Host.Input.FocusLostThisFrame) Player.ToggleMenu();
            return;
        }
        // Losing focus only ever pauses; a real press toggles.
        if (!Host.Input.FocusLostThisFrame && Manager.pausePanel.Exists() && Manager.pausePanel.ActiveSelf) Manager.Resume();
        else Manager.DiaPause();
    }
}
