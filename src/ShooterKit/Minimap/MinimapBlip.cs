using System.Numerics;

namespace Strongbox.ShooterKit.Minimap;

/// <summary>
/// One marker as the minimap shows it: <see cref="Offset"/> is relative to the centre in
/// units of the range (-1..1), +Y straight ahead of the centre's heading, +X to its right.
/// </summary>
public readonly record struct MinimapBlip(MinimapMarker Marker, Vector2 Offset, float Distance);
