using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Overlays;

/// <summary>Opens the kit player's menu on the first frame, as its menu input would; for looking at the panel.</summary>
public sealed class OpenMenuAtStart : Component
{
    protected override void Update()
    {
        var player = GetComponentInParent<FpsPlayer>() ?? GetComponentInChildren<FpsPlayer>();
        if (player is not null && !player.MenuShown) player.ToggleMenu();
        Enabled = false;
    }
}
