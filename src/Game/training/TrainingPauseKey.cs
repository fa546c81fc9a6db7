using Strongbox.Engine.Core;
using Strongbox.Game.Options;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Training;

/// <summary>The keyboard's and pad's pause input does what the on-screen pause button does.</summary>
public sealed class TrainingPauseKey : Component
{
    public TrainingGameManager? Manager;

    protected override void Update()
    {
        if (Manager is null || !Host.Input.WasPressed(GameAction.Pause) || OptionsScreen.HoldsEscape(Host)) return;
        // Losing focus only ever pauses; a real press toggles.
        if (!Host.Input.FocusLostThisFrame && Manager.pausePanel.Exists() && Manager.pausePanel.ActiveSelf) Manager.Resume();
        else Manager.DiaPause();
    }
}
