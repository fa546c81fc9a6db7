using Strongbox.Engine.Core;
using Strongbox.Game.State;

namespace Strongbox.Game.Outcome;

/// <summary>
/// The gameplay scene opened without a mode (a fresh data folder, or a bare --scene): instead
/// of an empty briefing over an empty world it says so once and offers the main menu.
/// </summary>
public sealed class NoLevelChosen : Component
{
    public const string Message = "No level was chosen. Pick a mode and a level from the main menu.";

    // Set by the panel's builder.
    public GameObject panel = null!;
    public WR_GameDialogs dialogs = null!;

    /// <summary>The notice is up: this scene has no level to play.</summary>
    public bool Showing => panel.Exists() && panel.ActiveInHierarchy;

    protected override void Start()
    {
        var stored = Store.GetInt(StoreKeys.Mode);
        if (GameModes.Find(stored) is not null) return;
        Log.Write($"No level was chosen (stored mode {stored}); the gameplay scene offers the main menu.");
        if (dialogs.Exists() && dialogs.missionPanel.Exists()) dialogs.missionPanel.SetActive(false);
        panel.SetActive(true);
    }

    /// <summary>The notice's button.</summary>
    public void MainMenu()
    {
        if (dialogs.Exists()) dialogs.OnTapMain();
        else Scenes.Load(SceneNames.MainMenu);
    }
}
