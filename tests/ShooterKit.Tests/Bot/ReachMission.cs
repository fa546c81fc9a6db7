using System.Numerics;
using Strongbox.ShooterKit.Bot;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Tests.Bot;

/// <summary>Walk to one beacon; nobody to fight.</summary>
internal sealed class ReachMission(Vector3 beacon) : IBotMission
{
    public IReadOnlyList<Vector3> SearchPoints => [];

    public BotOrder NextOrder() => BotOrder.Reach(beacon);

    public bool TryGetMarker(out Vector3 point)
    {
        point = default;
        return false;
    }

    public bool EdgeWarningShown => false;

    public bool IsHostile(in MinimapBlip blip) => false;

    public bool HoldFire(Vector3 from, Vector3 to, float missRadius) => false;
}
