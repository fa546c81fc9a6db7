using Strongbox.Engine.Core;

namespace Strongbox.Game.Frontend;

/// <summary>
/// Opens a screen the way a player would, right after the scene has started, so a named
/// variant of a scene ("WR_MainMenu_Modes") comes up on that screen for screenshots.
/// </summary>
public sealed class ScreenPreset : Component
{
    private bool done;

    public Action? Apply { get; set; }

    protected override void Update()
    {
        if (done) return;
        done = true;
        Apply?.Invoke();
    }
}
