using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Gameplay;

/// <summary>Tips a showcase player's view down at the floor once play runs, so what lies there is in the picture.</summary>
public sealed class StartLookingDown : Component
{
    protected override void Update()
    {
        // After the look's own start-up, which levels the view.
        GetComponentInChildren<MouseLook>()?.SetView(0f, -45f);
        Enabled = false;
    }
}
