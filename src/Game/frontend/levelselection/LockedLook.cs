using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend.LevelSelection;

/// <summary>
/// Shows a button's locked look (a cover with a lock) for as long as the button is not
/// interactable, for screens whose script only switches the button on.
/// </summary>
public sealed class LockedLook : Component
{
    public Button button = null!;
    public GameObject cover = null!;

    protected override void LateUpdate()
    {
        var locked = !button.Interactable;
        if (cover.ActiveSelf != locked) cover.SetActive(locked);
    }
}
