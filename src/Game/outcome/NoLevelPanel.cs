using System.Numerics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Outcome;

/// <summary>The "no level was chosen" notice on the dialogs canvas, with its check.</summary>
public static class NoLevelPanel
{
    public const string PanelName = "No Level Panel";
    public const string ButtonName = "No Level Menu Button";

    public static NoLevelChosen Build(Scene scene, Canvas canvas, WR_GameDialogs dialogs)
    {
        var check = scene.Create("No Level Check").AddComponent<NoLevelChosen>();
        check.dialogs = dialogs;
        var panel = DialogPanel.Build(canvas, PanelName, new Vector2(640f, 340f), "No level chosen", NoLevelChosen.Message);
        check.panel = panel.Root;
        // Built with its message, so the panel has a body to name.
        if (panel.Body is { } body) body.GameObject.Name = "No Level Text";
        panel.Primary(ButtonName, "Main menu", check.MainMenu);
        return check;
    }
}
