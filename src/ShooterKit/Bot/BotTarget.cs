using System.Numerics;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// An enemy as the bot knows it: the radar dot, the point it would aim at, and whether a ray
/// from the eye reaches that point (clear), whether it lies in the view (seen), and how far off
/// the point a shot may go and still land (metres), and where its feet are as far as the bot knows.
/// </summary>
public readonly record struct BotTarget(MinimapMarker Marker, Vector3 AimPoint, float Distance, bool Clear, bool InView, float AimRadius = 0.2f, Vector3 Place = default)
{
    public bool Seen => Clear && InView;
}
