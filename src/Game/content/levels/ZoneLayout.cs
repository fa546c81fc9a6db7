using System.Numerics;

namespace Strongbox.Game.Content.Levels;

/// <summary>
/// Hand-placed points of one setting, local to its origin: starts (position and yaw), enemy
/// posts in cover, cash spots, the thing to secure, the hostage and where it is led out to, and the helicopter's hover.
/// </summary>
public sealed record ZoneLayout(
    (Vector3 At, float Yaw)[] Starts,
    Vector3[] Spawns,
    Vector3[] Cash,
    string SecureTarget,
    Vector3 SecureAt,
    Vector3 RescueAt,
    Vector3 ExtractAt,
    Vector3 DropLanding,
    Vector3 HelicopterHover);
