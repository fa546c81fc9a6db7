using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// The gold train crossing the desert: a locomotive and a string of carriages along the X axis
/// whose roofs are walked end to end, the gold carriage in the middle, kill zones beside and
/// under the train, and chase scenery that a mover script carries past along +X.
/// </summary>
public static class GoldTrainEnvironment
{
    public const string Name = "GoldTrainEnv";
    public const string ScenerySetName = "ChaseScenery";
    public const string TrackBedName = "Track Bed";
    public const string DesertFloorName = "Desert Floor";

    /// <summary>Roof walkway height of every carriage.</summary>
    public const float RoofTop = 4.2f;

    /// <summary>The carriage string from the locomotive's nose (−X) to the last car.</summary>
    public static readonly TrainCar[] Cars =
    [
        new(TrainCarKind.Locomotive, -46f, 14f),
        new(TrainCarKind.Boxcar, -31.5f, 12f),
        new(TrainCarKind.Flatcar, -18f, 12f),
        new(TrainCarKind.Coach, -4.5f, 12f),
        new(TrainCarKind.Gold, 9f, 12f),
        new(TrainCarKind.Flatcar, 22.5f, 12f),
        new(TrainCarKind.Boxcar, 36f, 12f),
        new(TrainCarKind.Coach, 49.5f, 12f),
    ];

    public static readonly Aabb LocalBounds = new(new Vector3(-56f, -1f, -30f), new Vector3(58f, 40f, 30f));

    public static GameObject Build(EngineHost host)
    {
        var env = PropBuilder.Root(host, Name);
        BuildGround(env);
        var train = env.Group("Gold Train", Vector3.Zero);
        foreach (var car in Cars) TrainCars.Build(train, car);
        for (var i = 0; i + 1 < Cars.Length; i++) TrainCars.Gangway(train, Cars[i], Cars[i + 1]);
        TrainCars.RoofRailings(train, Cars);
        BuildKillZones(env);
        ChaseScenery.Build(env.Group(ScenerySetName, Vector3.Zero));
        return env.Parent.GameObject;
    }

    private static void BuildGround(PropBuilder env)
    {
        var ground = env.Group("Ground", Vector3.Zero);
        var floor = ground.Visual(DesertFloorName, PrimitiveShape.Plane, Vector3.Zero, new Vector3(700f, 1f, 700f), Palette.Sand, TextureKind.Sand, null, 6f);
        floor.CastShadows = false;
        ground.Blocker("Desert Floor Collider", new Vector3(0f, -0.5f, 0f), new Vector3(700f, 1f, 700f));
        ground.Visual("Ballast", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(700f, 0.1f, 5f), new Color(0.6f, 0.55f, 0.5f), TextureKind.Noise, null, 1.5f);
        var bed = ground.Visual(TrackBedName, PrimitiveShape.Cube, new Vector3(0f, 0.12f, 0f), new Vector3(2.6f, 0.06f, 700f), Color.White, TextureKind.Rails, new Vector3(0f, 90f, 0f));
        bed.Material.TextureScale = new Vector2(1f, 350f);
        // A second line beside ours gives the desert a sense of a railway, not a lone train.
        var siding = ground.Visual("Second Line", PrimitiveShape.Cube, new Vector3(0f, 0.08f, 9f), new Vector3(2.6f, 0.06f, 700f), new Color(0.85f, 0.8f, 0.75f), TextureKind.Rails, new Vector3(0f, 90f, 0f));
        siding.Material.TextureScale = new Vector2(1f, 350f);
    }

    private static void BuildKillZones(PropBuilder env)
    {
        var zones = env.Group("Kill Zones", Vector3.Zero);
        zones.KillZone("Fall Zone Left", new Vector3(0f, 1f, -21.6f), new Vector3(160f, 2.4f, 40f));
        zones.KillZone("Fall Zone Right", new Vector3(0f, 1f, 21.6f), new Vector3(160f, 2.4f, 40f));
        zones.KillZone("Track Kill Zone", new Vector3(0f, 0.6f, 0f), new Vector3(160f, 1.2f, 3.2f));
    }
}
