using System.Numerics;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>
/// The mission a bot test range plays by default: hunt whatever the radar shows, nowhere listed to
/// search, no marker, no edge warning, no fire held. A test overrides only what its case is about.
/// </summary>
internal class StandInMission : IBotMission
{
    public virtual IReadOnlyList<Vector3> SearchPoints => [];

    public virtual BotOrder NextOrder() => BotOrder.Hunt;

    public bool TryGetMarker(out Vector3 point)
    {
        point = default;
        return false;
    }

    public bool EdgeWarningShown => false;

    public virtual bool IsHostile(in MinimapBlip blip) => true;

    public virtual bool HoldFire(Vector3 from, Vector3 to, float missRadius) => false;
}
