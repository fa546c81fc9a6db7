using System.Numerics;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// The game's side of the bot: what a player of this game would be told or shown. The kit's
/// bot knows how to walk, look and shoot; the mission says where and what for.
/// </summary>
public interface IBotMission
{
    /// <summary>What to do this frame, read from the objectives, their markers and the screens on show.</summary>
    BotOrder NextOrder();

    /// <summary>Places worth a look when the radar is empty during a hunt, as a player learns a map's corners.</summary>
    IReadOnlyList<Vector3> SearchPoints { get; }

    /// <summary>Where the HUD's objective marker points now, when it shows one.</summary>
    bool TryGetMarker(out Vector3 point);

    /// <summary>Whether the HUD warns that the next step off an edge ends the mission.</summary>
    bool EdgeWarningShown { get; }

    /// <summary>Whether a radar dot stands for someone to shoot.</summary>
    bool IsHostile(in MinimapBlip blip);

    /// <summary>
    /// Whether a shot from one point to another would pass too near someone not to be hit, such
    /// as a hostage; <paramref name="missRadius"/> is how far off <paramref name="to"/> the shot may land.
    /// </summary>
    bool HoldFire(Vector3 from, Vector3 to, float missRadius);

    /// <summary>
    /// The same, for a gun whose shots go no farther than <paramref name="reach"/> metres from
    /// <paramref name="from"/>: someone beyond that is safe from a miss.
    /// </summary>
    bool HoldFire(Vector3 from, Vector3 to, float missRadius, float reach) => HoldFire(from, to, missRadius);
}
