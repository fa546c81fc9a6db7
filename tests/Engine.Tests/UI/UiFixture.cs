using System.Numerics;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

/// <summary>A menu with one button of each kind of trouble, for the routing tests.</summary>
internal static class UiFixture
{
    public static void Menu(Scene scene, List<string> clicks)
    {
        var canvas = scene.CreateCanvas("Menu");
        Button Make(string name, float x, float y) =>
            canvas.CreateButton(name, name, () => clicks.Add(name)).Place(UiAnchor.Center, new Vector2(x, y), new Vector2(200, 60));

        Make("Play", -300, -200);
        Make("Covered", 0, -200);
        Make("Locked", 300, -200).Interactable = false;
        Make("Switched", -300, 0).Enabled = false;
        Make("Hidden", 0, 0).GameObject.SetActive(false);
        var inHiddenPanel = canvas.CreateGroup("ClosedPanel");
        inHiddenPanel.CreateButton("InClosedPanel", "x", () => clicks.Add("InClosedPanel")).Place(UiAnchor.Center, new Vector2(300, 0), new Vector2(200, 60));
        inHiddenPanel.GameObject.SetActive(false);

        // Later siblings are on top: this blocker sits over "Covered" only.
        canvas.CreatePanel("Blocker", new Strongbox.Engine.Rendering.Color(0, 0, 0, 0.5f)).Place(UiAnchor.Center, new Vector2(0, -200), new Vector2(240, 100));
    }
}
