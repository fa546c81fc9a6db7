using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// A country station: two tracks along X between three platforms, a kill zone on each
/// track bed, a parked train on the far track, a canopy on pillars, a station building with
/// a door on the near platform, benches, lamps and a fenced yard.
/// </summary>
public static class TrainStationEnvironment
{
    public const string Name = "StationEnv";
    public const float PlatformTop = 1f;
    public const float Length = 90f;
    public static readonly float[] TrackZ = [-5f, 9f];
    public static readonly (float Z, float Width)[] Platforms = [(-15f, 12f), (2f, 9f), (17f, 7f)];

    /// <summary>Where the boarded crossings take walkers over the tracks, beyond the platform ends.</summary>
    public const float CrossingX = Length / 2f + 3.3f;

    /// <summary>The canopy's green, shared by every railing on the station.</summary>
    private static readonly Color RailPaint = new(0.3f, 0.45f, 0.35f);

    public static readonly Aabb LocalBounds = new(new Vector3(-50f, -1f, -28f), new Vector3(50f, 30f, 28f));

    public static GameObject Build(EngineHost host)
    {
        var env = PropBuilder.Root(host, Name);
        var ground = env.Group("Ground", Vector3.Zero);
        ground.Visual("Yard Gravel", PrimitiveShape.Plane, Vector3.Zero, new Vector3(300f, 1f, 300f), new Color(0.75f, 0.68f, 0.55f), TextureKind.Sand, null, 5f).CastShadows = false;
        ground.Blocker("Ground Collider", new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f));
        Tracks(env.Group("Tracks", Vector3.Zero));
        PlatformsAndCanopy(env.Group("Platforms", Vector3.Zero));
        StationBuilding(env);
        ParkedTrain(env.Group("Parked Train", new Vector3(-4f, 0f, TrackZ[1])));
        Fence(env.Group("Fence", Vector3.Zero));
        Scenery(env.Group("Backdrop", Vector3.Zero));
        return env.Parent.GameObject;
    }

    private static void Tracks(PropBuilder t)
    {
        foreach (var z in TrackZ)
        {
            var bed = t.Visual("Track Bed", PrimitiveShape.Cube, new Vector3(0f, 0.06f, z), new Vector3(2.6f, 0.06f, 300f), Color.White, TextureKind.Rails, new Vector3(0f, 90f, 0f));
            bed.Material.TextureScale = new Vector2(1f, 150f);
            t.Visual("Ballast", PrimitiveShape.Cube, new Vector3(0f, 0.02f, z), new Vector3(300f, 0.04f, 5f), new Color(0.55f, 0.52f, 0.5f), TextureKind.Noise, null, 1.5f);
            // Between the platforms the whole bed is live track, wall to wall, so no ledge beside
            // it lets anyone stand a step from the rails. Fences close it at the platform ends;
            // past them the rails are boarded over and marked, and the platforms' steps lead across.
            var (near, far) = TrackGap(z);
            t.KillZone($"Track Kill Zone {z:0}", new Vector3(0f, 0.4f, (near + far) / 2f), new Vector3(Length, 0.8f, far - near));
            foreach (var end in new[] { -1f, 1f })
            {
                var x = end * (Length / 2f + Railing.BarThickness / 2f);
                Railing.Run(t, "Track End Fence", new Vector3(x, 0f, near), new Vector3(x, 0f, far), RailPaint);
                Crossing(t.Group("Barrow Crossing", new Vector3(end * CrossingX, 0f, z)));
            }
        }
    }

    /// <summary>The platform walls either side of a track.</summary>
    private static (float Near, float Far) TrackGap(float trackZ)
    {
        var near = float.MinValue;
        var far = float.MaxValue;
        foreach (var (z, width) in Platforms)
        {
            if (z < trackZ) near = MathF.Max(near, z + width / 2f);
            else far = MathF.Min(far, z - width / 2f);
        }
        return (near, far);
    }

    /// <summary>Boards over the rails, painted edges and a striped post at each corner, so the way across reads from the platform.</summary>
    private static void Crossing(PropBuilder c)
    {
        c.Visual("Crossing Boards", PrimitiveShape.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(2.6f, 0.08f, 4.8f), Palette.Wood, TextureKind.Planks, null, 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Visual("Crossing Edge Paint", PrimitiveShape.Cube, new Vector3(side * 1.15f, 0.145f, 0f), new Vector3(0.2f, 0.01f, 4.8f), Color.White);
            foreach (var end in new[] { -1f, 1f })
                c.Visual("Crossing Post", PrimitiveShape.Cylinder, new Vector3(side * 1.45f, 0.6f, end * 2.3f), new Vector3(0.12f, 1.2f, 0.12f), TrainCars.HazardPaint, TextureKind.Stripes, null, 0.3f);
        }
    }

    private static void PlatformsAndCanopy(PropBuilder p)
    {
        foreach (var (z, width) in Platforms)
        {
            p.Box("Platform", new Vector3(0f, PlatformTop / 2f, z), new Vector3(Length, PlatformTop, width), Palette.Concrete, TextureKind.Noise, 0f, 2f);
            foreach (var edge in new[] { -1f, 1f })
                p.Visual("Edge Line", PrimitiveShape.Cube, new Vector3(0f, PlatformTop + 0.005f, z + edge * (width / 2f - 0.35f)), new Vector3(Length, 0.01f, 0.25f), Palette.Gold);
            // Where a platform drops to a track, the edge itself wears warning stripes.
            foreach (var edge in new[] { -1f, 1f })
                if (FacesTrack(z, width, edge))
                    p.Visual("Edge Hazard", PrimitiveShape.Cube, new Vector3(0f, PlatformTop + 0.006f, z + edge * (width / 2f - 0.12f)), new Vector3(Length, 0.01f, 0.24f), TrainCars.HazardPaint, TextureKind.Stripes, null, 4f);
            foreach (var edge in new[] { -1f, 1f })
                if (FacesTrack(z, width, edge))
                {
                    var line = z + edge * (width / 2f - Railing.BarThickness / 2f);
                    // The parked train's roof landing crosses over this railing: its guard stops short of the landing.
                    Railing.Run(p, "Platform Edge Railing", new Vector3(-Length / 2f, PlatformTop, line), new Vector3(Length / 2f, PlatformTop, line), RailPaint,
                        guardRise: LandingUnderside - 0.05f - PlatformTop - Railing.Height);
                }
            foreach (var end in new[] { -1f, 1f })
                p.Stairs("Platform Steps", new Vector3(end * (Length / 2f + 1.8f), 0f, z), width - 1f, PlatformTop, Palette.Concrete, end > 0 ? -90f : 90f, 0.25f, 0.45f);
        }
        var canopy = p.Group("Canopy", new Vector3(0f, 0f, Platforms[1].Z));
        for (var i = -4; i <= 4; i++)
        {
            canopy.SolidShape("Canopy Pillar", PrimitiveShape.Cylinder, new Vector3(i * 9f, PlatformTop + 2.5f, 0f), new Vector3(0.4f, 5f, 0.4f), new Color(0.3f, 0.45f, 0.35f));
            canopy.Visual("Canopy Rib", PrimitiveShape.Cube, new Vector3(i * 9f, PlatformTop + 5f, 0f), new Vector3(0.25f, 0.3f, 8.5f), new Color(0.3f, 0.45f, 0.35f));
            if (i % 2 == 0) continue;
            canopy.Place("Bench", new Vector3(i * 9f + 2.5f, PlatformTop, 1.8f), 0f, Bench);
            canopy.Place("Bench", new Vector3(i * 9f - 2.5f, PlatformTop, -1.8f), 180f, Bench);
        }
        canopy.Visual("Canopy Roof", PrimitiveShape.Cube, new Vector3(0f, PlatformTop + 5.3f, 0f), new Vector3(80f, 0.2f, 8.5f), new Color(0.6f, 0.35f, 0.25f), TextureKind.Stripes, null, 1f);
        var sign = canopy.Visual("Station Sign", PrimitiveShape.Cube, new Vector3(0f, PlatformTop + 4.3f, 0f), new Vector3(5f, 0.8f, 0.1f), new Color(0.15f, 0.25f, 0.55f));
        sign.Material.Emission = new Color(0.05f, 0.08f, 0.2f);
        var cover = p.Group("Platform Cover", new Vector3(0f, PlatformTop, 0f));
        cover.Place("Luggage", new Vector3(-30f, 0f, Platforms[0].Z + 2f), 10f, CoverProps.CrateStack);
        cover.Place("Luggage", new Vector3(22f, 0f, Platforms[0].Z - 2f), -20f, CoverProps.CrateStack);
        cover.Place("Luggage", new Vector3(-12f, 0f, Platforms[2].Z), 0f, CoverProps.CrateStack);
        cover.Place("Luggage", new Vector3(30f, 0f, Platforms[2].Z + 1f), 30f, CoverProps.CrateStack);
        cover.Place("Explosive Barrel", new Vector3(38f, 0f, Platforms[0].Z + 4f), 0f, CoverProps.ExplosiveBarrel);
        cover.Place("Barrel", new Vector3(-38f, 0f, Platforms[2].Z - 1.5f), 0f, b => CoverProps.Barrel(b, Palette.Paint(3)));
        for (var i = -3; i <= 3; i++)
        {
            var at = new Vector3(i * 12f + 6f, 0f, Platforms[0].Z + 5.2f);
            cover.SolidShape("Lamp Post", PrimitiveShape.Cylinder, at + new Vector3(0f, 2.2f, 0f), new Vector3(0.18f, 4.4f, 0.18f), Palette.DarkSteel);
            cover.Visual("Lamp", PrimitiveShape.Sphere, at + new Vector3(0f, 4.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Lamp).Material.Emission = Palette.Lamp * new Color(0.6f, 0.6f, 0.6f);
        }
    }

    /// <summary>Whether a track runs beside this edge of a platform, on the edge's own side.</summary>
    private static bool FacesTrack(float z, float width, float edge)
    {
        var line = z + edge * width / 2f;
        return TrackZ.Any(t => (t - line) * edge > 0f && MathF.Abs(t - line) < 6f);
    }

    private static void Bench(PropBuilder b)
    {
        b.Box("Bench Seat", new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.1f, 0.6f), Palette.Wood, TextureKind.Planks, 0f, 0.5f);
        b.Visual("Bench Back", PrimitiveShape.Cube, new Vector3(0f, 0.8f, 0.28f), new Vector3(2.2f, 0.5f, 0.08f), Palette.Wood, TextureKind.Planks, null, 0.5f);
        foreach (var x in new[] { -0.9f, 0.9f })
            b.Visual("Bench Leg", PrimitiveShape.Cube, new Vector3(x, 0.22f, 0f), new Vector3(0.08f, 0.45f, 0.55f), Palette.DarkSteel);
    }

    private static void StationBuilding(PropBuilder env)
    {
        var floor = new Vector3(0f, PlatformTop, Platforms[0].Z - 1f);
        Buildings.Hall(env, "Station Building", floor, new Vector3(20f, 5.5f, 6f), new Color(0.9f, 0.8f, 0.6f), TextureKind.Bricks, Palette.DarkWood, 180f);
        var inside = env.Group("Station Interior", floor, 180f);
        inside.Box("Ticket Counter", new Vector3(-4f, 0.6f, 1f), new Vector3(5f, 1.2f, 0.8f), Palette.DarkWood, TextureKind.Planks);
        inside.Place("Crates", new Vector3(6f, 0f, 0.5f), 0f, CoverProps.CrateStack);
        var clock = env.Visual("Station Clock", PrimitiveShape.Cylinder, floor + new Vector3(0f, 6.6f, 3.1f), new Vector3(1.4f, 0.15f, 1.4f), Color.White, TextureKind.None, new Vector3(90f, 0f, 0f));
        clock.Material.Emission = new Color(0.25f, 0.25f, 0.22f);
    }

    private const float LandingThickness = 0.2f;

    /// <summary>Height of the underside of the landing from the stair to the parked train's roof.</summary>
    private static float LandingUnderside => GoldTrainEnvironment.RoofTop - LandingThickness;

    private static void ParkedTrain(PropBuilder t)
    {
        // A service stair on the middle platform climbs beside the locomotive, and a railed
        // landing at the top reaches across to its roof and along over its nose; the group
        // sits on the far track.
        var roof = GoldTrainEnvironment.RoofTop;
        var cars = new[]
        {
            new TrainCar(TrainCarKind.Locomotive, -21f, 14f), new TrainCar(TrainCarKind.Coach, -6.5f, 12f),
            new TrainCar(TrainCarKind.Coach, 7f, 12f), new TrainCar(TrainCarKind.Boxcar, 20.5f, 12f),
        };
        const float stairWidth = 1.6f;
        var stairZ = Platforms[1].Z + Platforms[1].Width / 2f - 1.1f - TrackZ[1];
        var stairFoot = new Vector3(-38f + 4f, PlatformTop, stairZ);
        t.Stairs("Roof Stair", stairFoot, stairWidth, roof - PlatformTop, Palette.DarkSteel, 90f);
        StairRailing(t, stairFoot + new Vector3(0f, 0f, stairWidth / 2f - Railing.BarThickness / 2f), roof - PlatformTop);
        var landingFrom = -32f + 4f - 1.5f;
        var landingTo = landingFrom + 3f;
        var landingNear = stairZ - stairWidth / 2f;
        var edge = TrainCars.RoofHalfWidth - Railing.BarThickness / 2f;
        t.Box("Roof Landing", new Vector3((landingFrom + landingTo) / 2f, roof - LandingThickness / 2f, (landingNear + TrainCars.RoofHalfWidth) / 2f), new Vector3(3f, LandingThickness, TrainCars.RoofHalfWidth - landingNear), Palette.DarkSteel, TextureKind.Stripes, 0f, 0.5f);
        var top = new Vector3(0f, roof, 0f);
        Railing.Run(t, "Landing Railing", top + new Vector3(landingFrom, 0f, stairZ + stairWidth / 2f), top + new Vector3(landingFrom, 0f, -edge), Palette.DarkSteel);
        Railing.Run(t, "Landing Railing", top + new Vector3(landingTo, 0f, landingNear), top + new Vector3(landingTo, 0f, -edge), Palette.DarkSteel);
        foreach (var car in cars) TrainCars.Build(t, car);
        for (var i = 0; i + 1 < cars.Length; i++) TrainCars.Gangway(t, cars[i], cars[i + 1]);
        TrainCars.RoofRailings(t, landingFrom, TrainCars.RoofBack(cars[^1]), new RailOpening(-1f, landingFrom, landingTo));
    }

    /// <summary>
    /// A handrail up the track side of a stair, one short length per step, so no step is an edge
    /// over the rails. It starts a stride before the foot, standing on the platform and as tall
    /// as the railing on the first step: a hop from the bottom step would clear the lower platform
    /// railing beside it.
    /// </summary>
    private static void StairRailing(PropBuilder t, Vector3 foot, float height, float rise = 0.3f, float run = 0.45f)
    {
        Railing.Run(t, "Stair Railing", foot - new Vector3(3f * run, 0f, 0f), foot, Palette.DarkSteel, Railing.Height + rise);
        var steps = (int)MathF.Ceiling(height / rise);
        for (var i = 0; i < steps; i++)
        {
            var at = foot + new Vector3(i * run, MathF.Min(height, (i + 1) * rise), 0f);
            Railing.Run(t, "Stair Railing", at, at + new Vector3(run, 0f, 0f), Palette.DarkSteel);
        }
    }

    private static void Fence(PropBuilder f)
    {
        var min = LocalBounds.Min;
        var max = LocalBounds.Max;
        foreach (var (x, z, sx, sz) in new[] { (0f, max.Z, max.X * 2f, 0.3f), (0f, min.Z, max.X * 2f, 0.3f), (max.X, 0f, 0.3f, max.Z * 2f), (min.X, 0f, 0.3f, max.Z * 2f) })
        {
            f.Blocker("Fence Collider", new Vector3(x, 2f, z), new Vector3(sx, 4f, sz));
            f.Visual("Fence Mesh", PrimitiveShape.Cube, new Vector3(x, 1.4f, z), new Vector3(sx, 2.8f, sz), new Color(0.5f, 0.55f, 0.55f), TextureKind.Checker, null, 0.4f);
        }
    }

    private static void Scenery(PropBuilder s)
    {
        for (var i = 0; i < 30; i++)
        {
            var x = -140f + i * 10f + Scatter.Range(i, 50, -3f, 3f);
            var z = (i % 2 == 0 ? 1f : -1f) * Scatter.Range(i, 51, 40f, 70f);
            var h = Scatter.Range(i, 52, 5f, 14f);
            s.Visual("Warehouse", PrimitiveShape.Cube, new Vector3(x, h / 2f, z), new Vector3(8f, h, 10f), Palette.Paint(i) * new Color(0.7f, 0.7f, 0.7f), i % 3 == 0 ? TextureKind.Bricks : TextureKind.Stripes, null, 2f);
        }
        for (var i = 0; i < 20; i++)
            s.Visual("Signal Mast", PrimitiveShape.Cylinder, new Vector3(-150f + i * 15f, 3f, 1.8f), new Vector3(0.2f, 6f, 0.2f), Palette.DarkSteel);
    }
}
