using System.Numerics;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// An enemy as the bot knows it: the radar dot, the point it would aim at, and whether a ray
/// from the eye reaches that point (clear) and whether it lies in the view (seen).
/// </summary>
public readonly record struct BotTarget(MinimapMarker Marker, Vector3 AimPoint, float Distance, bool Clear, bool InView)
{
    public bool Seen => Clear && InView;
}
