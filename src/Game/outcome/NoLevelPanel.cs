using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;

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
        check.panel = GameDialogsCanvas.Panel(canvas, PanelName, "NO LEVEL CHOSEN", UiFactory.AccentColor, out var card);
        GameDialogsCanvas.Row(card.CreateText("No Level Text", NoLevelChosen.Message, 28f, TextAlignment.MiddleCenter), 1, 560f, 140f);
        GameDialogsCanvas.Row(card.CreateButton(ButtonName, "MAIN MENU", check.MainMenu), 4);
        return check;
    }
}
