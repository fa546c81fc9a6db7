using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Gameplay.Hud;

/// <summary>
/// Room in the HUD's layout for the window's passing notices (a saved replay): while one is
/// up, an empty element takes its place in the stack and the notice is drawn there, so it
/// never lands on the ammunition or health panels.
/// </summary>
public sealed class NoticeSlot : Component
{
    public const string SlotName = "Notice Slot";

    /// <summary>The empty element; shown only while a notice is up.</summary>
    public UiRect Slot = null!;

    public HudLayout Layout = null!;

    protected override void LateUpdate()
    {
        var wanted = Host.Ui.NoticeWanted;
        if (Slot.GameObject.ActiveSelf != wanted)
        {
            Slot.GameObject.SetActive(wanted);
            // Placed now, not a frame late: the notice is drawn this frame.
            Layout.Arrange();
        }
        Host.Ui.NoticeArea = wanted ? Slot.ScreenRect : null;
    }

    protected override void OnDisable() => Host.Ui.NoticeArea = null;
}
