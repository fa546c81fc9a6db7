using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Environments;

/// <summary>The four settings as templates, in <see cref="Zone"/> order, each built round its own origin.</summary>
public static class EnvironmentTemplates
{
    public static ObjectTemplate[] Create() =>
    [
        new(GoldTrainEnvironment.Name, GoldTrainEnvironment.Build),
        new(GangsterZoneEnvironment.Name, GangsterZoneEnvironment.Build),
        new(TribalAreaEnvironment.Name, TribalAreaEnvironment.Build),
        new(TrainStationEnvironment.Name, TrainStationEnvironment.Build),
    ];

    public static ObjectTemplate For(Zone zone) => Create()[(int)zone];

    /// <summary>The playable space of a setting, local to its origin.</summary>
    public static Aabb LocalBounds(Zone zone) => zone switch
    {
        Zone.GangsterZone => GangsterZoneEnvironment.LocalBounds,
        Zone.TribalArea => TribalAreaEnvironment.LocalBounds,
        Zone.TrainStation => TrainStationEnvironment.LocalBounds,
        _ => GoldTrainEnvironment.LocalBounds,
    };

    /// <summary>The sky a setting is played under, as the level manager picks it.</summary>
    public static int SkyFor(Zone zone) => zone == Zone.GoldTrain ? SkyMaterials.Day : SkyMaterials.DesertHaze;
}
