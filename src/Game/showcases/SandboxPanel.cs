using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Showcases;

/// <summary>
/// The sandbox's interface check: a retained button counting clicks into a label, a radial
/// fill sweeping round, and an immediate-mode button that does the same as the retained one.
/// </summary>
public sealed class SandboxPanel : Component
{
    private int clicks;
    private string status = "Clicks: 0";

    public Text? Label { get; set; }

    public Image? Radial { get; set; }

    public void Clicked()
    {
        clicks++;
        status = "Clicks: " + clicks;
        if (Label is not null) Label.Value = status;
        Log.Write(status);
    }

    protected override void Start()
    {
        var crosshair = Strongbox.Engine.Input.CursorImage.Crosshair;
        Host.Input.Cursor.SetCursor(crosshair, new System.Numerics.Vector2(crosshair.Width / 2f, crosshair.Height / 2f), Strongbox.Engine.Input.CursorMode.ForceSoftware);
    }

    protected override void Update()
    {
        if (Radial is not null) Radial.FillAmount = (float)(Time.RealTimeAsDouble * 0.25 % 1.0);
    }

    protected override void OnGUI()
    {
        var gui = Host.Gui;
        if (gui.Button(new Rect(gui.ScreenWidth - 190, 16, 170, 40), "GUI button")) Clicked();
    }
}
