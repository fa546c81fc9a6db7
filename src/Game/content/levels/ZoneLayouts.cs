/*
 * Holds one table of hand-placed points for each setting, and For picks the table for a zone.
 * Points are local to the setting; LevelTable.MakeRow adds the zone's origin, so a world position
 * entered here would be shifted twice. Array order matters: the level index picks the start, sets
 * where the run of enemy posts begins and decides how many cash spots are used. A helicopter drop
 * takes its position from DropLanding but its yaw from the first start.
 */
using System.Numerics;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Levels;

/// <summary>The points levels use in each setting; every post stands on a floor, clear of walls and cover.</summary>
public static class ZoneLayouts
{
    /// <summary>
    /// Heights come from the environments' constants, so points written with them follow when a
    /// roof or platform is raised; x and z do not.
    /// </summary>
    private const float Roof = GoldTrainEnvironment.RoofTop;
    private const float Platform = TrainStationEnvironment.PlatformTop;

    /// <summary>
    /// The hostage waits at x = -46 and is led back to the first start, along nearly the whole
    /// train. For a drop at x = 36, the posts at 38, 34 and 27 are too close, while the one at 24
    /// stays, being 12.01 away against a limit of 12.
    /// </summary>
    public static readonly ZoneLayout GoldTrain = new(
        Starts: [(new Vector3(53.5f, Roof, 0f), -90f), (new Vector3(44f, Roof, 0f), -90f)],
        Spawns:
        [
            new(38f, Roof, 0f), new(34f, Roof, 0f), new(24f, Roof, -0.5f), new(27f, Roof, 0.3f), new(18.5f, Roof, 0f),
            new(10.5f, 3f, 0.8f), new(7.5f, 3f, -0.8f), new(-2f, Roof, 0f), new(-7f, Roof, 0f), new(-14f, Roof, 0.5f),
            new(-19.5f, Roof, -0.3f), new(-29f, Roof, 0f), new(-33f, Roof, 0f), new(-36.5f, Roof, 0f), new(-44f, Roof, 0f),
            new(-49f, Roof, 0f),
        ],
        Cash: [new(36f, Roof, 0.6f), new(-4.5f, Roof, 0.6f), new(-31f, Roof, 0.6f), new(9f, 3f, 0.9f)],
        SecureTarget: MissionObjectProps.GoldCrateName,
        SecureAt: new Vector3(9f, 0f, 0f) + TrainCars.GoldCargoPoint,
        RescueAt: new Vector3(-46f, Roof, 0f),
        ExtractAt: new Vector3(53.5f, Roof, 0f),
        DropLanding: new Vector3(36f, Roof, 0f),
        HelicopterHover: new Vector3(40f, 22f, 10f));

    /// <summary>
    /// No post is within 12 of the drop landing, so all 16 remain. Mode 2's drop, index 12 with 10
    /// enemies, takes 12 posts from position 60 % 16 = 12 and wraps round to the front.
    /// </summary>
    public static readonly ZoneLayout Gangster = new(
        Starts: [(new Vector3(-46f, 0f, -2f), 90f), (new Vector3(0f, 0f, -48f), 0f)],
        Spawns:
        [
            new(-14f, 0f, -10.5f), new(14f, 0f, 10.5f), new(-24f, 0f, 10.5f), new(22f, 0f, -11.5f), new(-40f, 0f, 11.5f),
            new(44f, 0f, 16.5f), new(8f, 0f, 44.5f), new(-30f, 0f, 27f), new(-36f, 0f, 26f), new(-24f, 0f, 26f),
            new(30f, 0f, -27f), new(20f, 0f, -28f), new(42f, 0f, -31f), new(26f, 0f, 7.5f), new(35f, 0f, -7.5f),
            new(-8f, 0f, -47f),
        ],
        Cash: [new(-30f, 0f, 33f), new(30f, 0f, -24f), new(-3f, 0f, 14f), new(40f, 0f, 20f)],
        SecureTarget: MissionObjectProps.RadioMastName,
        SecureAt: new Vector3(45f, 0f, -45f),
        RescueAt: new Vector3(30f, 0f, 24f),
        ExtractAt: new Vector3(-44f, 0f, -2f),
        DropLanding: new Vector3(0f, 0f, 0f),
        HelicopterHover: new Vector3(-10f, 24f, -10f));

    /// <summary>
    /// Fitted to TribalAreaEnvironment: the first start faces the south gate, the second the
    /// bridge, and the hostage waits behind the long house. Landing at z = -40 rules out the two
    /// posts on the south path.
    /// </summary>
    public static readonly ZoneLayout Tribal = new(
        Starts: [(new Vector3(0f, 0f, -50f), 0f), (new Vector3(49f, 0f, 0f), -90f)],
        Spawns:
        [
            new(-16.2f, 0f, 10.8f), new(-8.1f, 0f, 21.6f), new(8.1f, 0f, 21.6f), new(17.5f, 0f, 9.5f), new(-20.2f, 0f, -8.1f),
            new(20.2f, 0f, -9.5f), new(-6f, 0f, -12.5f), new(7.5f, 0f, -14f), new(9f, 0f, -6f), new(0f, 0f, 12f),
            new(-1.5f, 0f, -31f), new(4f, 0f, -36f), new(30f, 0f, 2f), new(47f, 0f, 3f), new(-12f, 0f, 0f),
            new(12f, 0f, 1f),
        ],
        Cash: [new(0f, 0f, -3f), new(-12f, 0f, 18f), new(30f, 0f, -2f)],
        SecureTarget: MissionObjectProps.RadioMastName,
        SecureAt: new Vector3(-3f, 0f, 20f),
        RescueAt: new Vector3(4f, 0f, 9.5f),
        ExtractAt: new Vector3(0f, 0f, -48f),
        DropLanding: new Vector3(0f, 0f, -40f),
        HelicopterHover: new Vector3(5f, 26f, -40f));

    /// <summary>
    /// Two posts use the train's roof height instead of the platform's. A drop loses only the post
    /// at (-22, 0.5), so mode 4's index 7 begins at 35 % 15 = 5, the post at (13, 4).
    /// </summary>
    public static readonly ZoneLayout Station = new(
        Starts: [(new Vector3(-44f, Platform, -15f), 90f), (new Vector3(44f, Platform, 2f), -90f)],
        Spawns:
        [
            new(-30f, Platform, -11f), new(22f, Platform, -19.5f), new(-12f, Platform, 15f), new(30f, Platform, 15.5f), new(-1f, Platform, -15.5f),
            new(13f, Platform, 4f), new(-22f, Platform, 0.5f), new(4f, Platform, 0f), new(-5f, Platform, 5f), new(-10f, GoldTrainEnvironment.RoofTop, 9f),
            new(12f, GoldTrainEnvironment.RoofTop, 9f), new(38f, Platform, -13f), new(-36f, Platform, 16f), new(24f, Platform, 5f), new(-34f, Platform, -18f),
            new(36f, Platform, 0f),
        ],
        Cash: [new(0f, Platform, 3.5f), new(-20f, Platform, -17f), new(20f, Platform, 18f)],
        SecureTarget: MissionObjectProps.GoldCrateName,
        SecureAt: new Vector3(15f, Platform, 18.5f),
        RescueAt: new Vector3(-4f, Platform, -17f),
        // The tracks cut the platforms apart: out along the hostage's own platform.
        ExtractAt: new Vector3(-42f, Platform, -15f),
        DropLanding: new Vector3(-20f, Platform, 2f),
        HelicopterHover: new Vector3(-25f, 24f, 12f));

    /// <summary>
    /// The last arm serves the gold train and any zone not listed, so a new zone without its own
    /// arm silently gets the train's points.
    /// </summary>
    public static ZoneLayout For(Zone zone) => zone switch
    {
        Zone.GangsterZone => Gangster,
        Zone.TribalArea => Tribal,
        Zone.TrainStation => Station,
        _ => GoldTrain,
    };
}
