using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.ShooterKit.Pickups;

/// <summary>Whether a collider belongs to the player: it or one of its parents is tagged "Player".</summary>
public static class PlayerContact
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(Collider other)
    {
        for (Transform? t = other.Transform; t is not null; t = t.Parent)
            if (t.GameObject.CompareTag(PlayerTag)) return true;
        return false;
    }
}
