using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Player;

/// <summary>
/// The first kit component on the main camera: it leads from the camera to the player object,
/// which carries <see cref="FpsPlayer"/> and the player's weapons.
/// </summary>
public sealed class CameraControl : Component
{
    public GameObject? PlayerObject { get; set; }

    public FpsPlayer? Player => PlayerObject.Exists() ? PlayerObject.GetComponent<FpsPlayer>() : null;
}
