/*
 * Builds a walled city block as one tree of props round its own origin and returns the root
 * object. Build makes the root, then gives each helper a named group to fill; the helpers share no
 * state. Most groups sit at the origin, so their positions are zone coordinates, but the warehouse
 * stock and the container yard are laid out round centres of their own. Visual parts are only
 * seen, so whatever has to block movement goes through Box, SolidShape or Blocker.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// A walled city block: a crossroads of two streets, a walk-in warehouse with a door, a
/// second warehouse, an apartment block, a container yard, alleys, parked cars tagged
/// "TrafficCar" and crates and barrels for cover.
/// </summary>
public static class GangsterZoneEnvironment
{
    public const string Name = "GangsterEnv";
    /// <summary>
    /// Half the block's side, so 55 gives 110 m between wall centres. Ground, streets, walls and
    /// bounds follow it, but buildings, cars and cover have fixed positions and would not move with
    /// it.
    /// </summary>
    public const float Half = 55f;

    public static readonly Aabb LocalBounds = new(new Vector3(-Half, -1f, -Half), new Vector3(Half, 30f, Half));

    /// <summary>Inside the walk-in warehouse, local to the zone.</summary>
    public static readonly Vector3 WarehouseCenter = new(-30f, 0f, 30f);

    public static GameObject Build(EngineHost host)
    {
        var env = PropBuilder.Root(host, Name);
        Ground(env.Group("Streets", Vector3.Zero));
        Perimeter(env.Group("Perimeter", Vector3.Zero));
        Buildings.Hall(env, "Warehouse", WarehouseCenter, new Vector3(26f, 8f, 18f), new Color(0.7f, 0.72f, 0.7f), TextureKind.Stripes, Palette.Paint(5));
        // A separate group on the hall's own centre, so a change to WarehouseCenter moves the
        // building and its stock together.
        WarehouseInterior(env.Group("Warehouse Stock", WarehouseCenter));
        Buildings.Block(env, "Depot", new Vector3(32f, 0f, 34f), new Vector3(22f, 10f, 14f), new Color(0.75f, 0.55f, 0.45f), TextureKind.Bricks);
        Buildings.Block(env, "Apartments", new Vector3(-32f, 0f, -33f), new Vector3(22f, 16f, 16f), Palette.Brick, TextureKind.Bricks);
        Buildings.Block(env, "Corner Shop", new Vector3(-18f, 0f, -40f), new Vector3(6f, 6f, 10f), new Color(0.55f, 0.6f, 0.72f), TextureKind.Noise);
        ContainerYard(env.Group("Container Yard", new Vector3(30f, 0f, -30f)));
        StreetCover(env.Group("Street Cover", Vector3.Zero));
        Traffic(env.Group("Parked Cars", Vector3.Zero));
        Lamps(env.Group("Street Lamps", Vector3.Zero));
        Skyline(env.Group("Skyline", Vector3.Zero));
        return env.Parent.GameObject;
    }

    private static void Ground(PropBuilder g)
    {
        g.Visual("Pavement", PrimitiveShape.Plane, Vector3.Zero, new Vector3(Half * 2f, 1f, Half * 2f), Palette.Concrete, TextureKind.Noise, null, 2f).CastShadows = false;
        // One flat slab carries everyone: its top is at y 0 and it runs 10 m past the block on
        // each side. The streets and paint drawn above it add no collision.
        g.Blocker("Ground Collider", new Vector3(0f, -0.5f, 0f), new Vector3(Half * 2f + 20f, 1f, Half * 2f + 20f));
        // Tops rise in small steps, from 0 for the pavement to 0.02, 0.022 and about 0.03 for the
        // paint, because surfaces at one height would flicker where they overlap, as the two
        // streets do at the crossing.
        g.Visual("Main Street", PrimitiveShape.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(Half * 2f, 0.02f, 12f), Palette.Asphalt, TextureKind.Noise, null, 2f);
        g.Visual("Cross Street", PrimitiveShape.Cube, new Vector3(0f, 0.012f, 0f), new Vector3(12f, 0.02f, Half * 2f), Palette.Asphalt, TextureKind.Noise, null, 2f);
        for (var i = -10; i <= 10; i++)
        {
            // Marks at −5, 0 and 5 would fall inside the 12 m wide crossing; the first one kept,
            // at 10, starts at 8.9.
            if (Math.Abs(i) <= 1) continue;
            g.Visual("Lane Mark", PrimitiveShape.Cube, new Vector3(i * 5f, 0.025f, 0f), new Vector3(2.2f, 0.01f, 0.2f), new Color(0.95f, 0.85f, 0.3f));
            g.Visual("Lane Mark", PrimitiveShape.Cube, new Vector3(0f, 0.025f, i * 5f), new Vector3(0.2f, 0.01f, 2.2f), new Color(0.95f, 0.85f, 0.3f));
        }
        for (var i = 0; i < 6; i++)
            g.Visual("Zebra", PrimitiveShape.Cube, new Vector3(-7.5f, 0.026f, -4.5f + i * 1.8f), new Vector3(2.5f, 0.01f, 0.9f), Color.White);
    }

    private static void Perimeter(PropBuilder p)
    {
        var wall = new Color(0.62f, 0.5f, 0.45f);
        // Each entry is a wall's centre and footprint, so one loop makes all four sides.
        foreach (var (x, z, sx, sz) in new[] { (0f, Half, Half * 2f, 1f), (0f, -Half, Half * 2f, 1f), (Half, 0f, 1f, Half * 2f), (-Half, 0f, 1f, Half * 2f) })
        {
            p.Box("Block Wall", new Vector3(x, 3.5f, z), new Vector3(sx + 1f, 7f, sz), wall, TextureKind.Bricks, 0f, 1.5f);
            p.Visual("Wall Coping", PrimitiveShape.Cube, new Vector3(x, 7.1f, z), new Vector3(sx + 1.4f, 0.2f, sz + 0.4f), Palette.Concrete);
        }
        // Barbed wire and a few gang tags make the wall read as a compound, not a room.
        for (var i = 0; i < 8; i++)
        {
            var along = -Half + 8f + i * 13f;
            p.Visual("Graffiti", PrimitiveShape.Cube, new Vector3(along, 2f, Half - 0.55f), new Vector3(4f, 2f, 0.05f), Palette.Paint(i + 2), TextureKind.Stripes, null, 1f);
            p.Visual("Graffiti", PrimitiveShape.Cube, new Vector3(-Half + 0.55f, 2.2f, along), new Vector3(0.05f, 1.6f, 3.5f), Palette.Paint(i), TextureKind.Checker, null, 0.8f);
        }
    }

    /// <summary>
    /// Positions are relative to the hall's centre, with the inner wall faces at ±12.5 in X and
    /// ±8.5 in Z. The door is at x 0 in the −Z wall, and the way in from it stays free as far as
    /// the middle stack.
    /// </summary>
    private static void WarehouseInterior(PropBuilder s)
    {
        s.Place("Pallet Stack", new Vector3(-8f, 0f, 4f), 0f, CoverProps.CrateStack);
        s.Place("Pallet Stack", new Vector3(7f, 0f, 5f), 20f, CoverProps.CrateStack);
        s.Place("Pallet Stack", new Vector3(0f, 0f, 1f), -10f, CoverProps.CrateStack);
        s.Place("Barrel", new Vector3(-10f, 0f, -5f), 0f, b => CoverProps.Barrel(b, Palette.Paint(1)));
        s.Place("Explosive Barrel", new Vector3(9f, 0f, -4f), 0f, CoverProps.ExplosiveBarrel);
        s.Box("Workbench", new Vector3(4f, 0.5f, -5f), new Vector3(3f, 1f, 1.2f), Palette.DarkWood, TextureKind.Planks);
    }

    private static void ContainerYard(PropBuilder y)
    {
        for (var i = 0; i < 5; i++)
        {
            // Containers are 6 m long and lie along X here, so a 7 m step leaves 1 m between them
            // in the back row.
            var x = -14f + i * 7f;
            Container(y, new Vector3(x, 0f, 8f), 90f, i);
            // The lift of 2.6 is one container's height, so the upper one rests on the lower.
            // Columns 0, 2 and 4 are doubled.
            if (i % 2 == 0) Container(y, new Vector3(x, 2.6f, 8f), 90f, i + 3);
            // Leaving out column 2 opens a gap in this row; the others are skewed by their
            // distance from it, to 78, 84, 96 and 102 degrees.
            if (i != 2) Container(y, new Vector3(x + 1f, 0f, -6f), 90f + (i - 2) * 6f, i + 1);
        }
        y.Place("Crates", new Vector3(-6f, 0f, 1f), 0f, CoverProps.CrateStack);
        y.Place("Crates", new Vector3(8f, 0f, 0f), 35f, CoverProps.CrateStack);
    }

    private static void Container(PropBuilder y, Vector3 at, float yaw, int paint)
    {
        var c = y.Group("Container", at, yaw);
        c.Box("Container Shell", new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 6f), Palette.Paint(paint), TextureKind.Stripes, 0f, 0.5f);
        c.Visual("Container Doors", PrimitiveShape.Cube, new Vector3(0f, 1.3f, 3.01f), new Vector3(2.2f, 2.4f, 0.04f), Palette.Paint(paint) * new Color(0.75f, 0.75f, 0.75f), TextureKind.Stripes);
    }

    private static void StreetCover(PropBuilder s)
    {
        // Kind picks the prop in the switch below: 0 crates, 1 sandbags, 2 an explosive barrel.
        // Any other number gives a dumpster, not an error.
        var spots = new (float X, float Z, int Kind)[]
        {
            (-14f, -8f, 0), (14f, 8f, 0), (-24f, 8f, 1), (22f, -9f, 1), (-9f, 17f, 2), (9f, -18f, 2),
            (-40f, 9f, 0), (42f, -8f, 3), (8f, 42f, 1), (-8f, -44f, 3), (-44f, -12f, 2), (44f, 14f, 0),
        };
        foreach (var (x, z, kind) in spots)
        {
            var at = new Vector3(x, 0f, z);
            switch (kind)
            {
                case 0: s.Place("Crates", at, x * 3f, CoverProps.CrateStack); break;
                case 1: s.Place("Sandbags", at, x > 0 ? 180f : 0f, CoverProps.Sandbags); break;
                case 2: s.Place("Explosive Barrel", at, 0f, CoverProps.ExplosiveBarrel); break;
                default: s.Place("Dumpster", at, 90f, Dumpster); break;
            }
        }
        // Barriers at negative x stand at z 3.5 and those at positive x at −3.5, so each arm of
        // the main street is narrowed on one side only.
        foreach (var x in new[] { -20f, -12f, 12f, 20f })
            s.Box("Jersey Barrier", new Vector3(x, 0.45f, x > 0 ? -3.5f : 3.5f), new Vector3(3f, 0.9f, 0.6f), Palette.Concrete, TextureKind.Noise);
    }

    private static void Dumpster(PropBuilder d)
    {
        d.Box("Dumpster Bin", new Vector3(0f, 0.7f, 0f), new Vector3(2.4f, 1.4f, 1.4f), new Color(0.2f, 0.4f, 0.25f), TextureKind.Noise);
        // The lid is tilted 10 degrees and only seen; the bin's box does the blocking.
        d.Visual("Dumpster Lid", PrimitiveShape.Cube, new Vector3(0f, 1.45f, -0.1f), new Vector3(2.5f, 0.1f, 1.4f), Palette.Rubber, TextureKind.None, new Vector3(10f, 0f, 0f));
    }

    private static void Traffic(PropBuilder t)
    {
        var cars = new (float X, float Z, float Yaw)[]
        {
            (-30f, -4.2f, 90f), (-21f, 4.2f, -90f), (26f, 4.3f, -88f), (35f, -4.2f, 92f),
            (4.2f, 26f, 0f), (-4.2f, -24f, 180f), (-4.3f, 37f, 175f), (18f, -4.5f, 70f),
        };
        for (var i = 0; i < cars.Length; i++)
        {
            var (x, z, yaw) = cars[i];
            // A new local on each pass, so the lambda holds this car's paint and not the shared
            // loop variable.
            var paint = Palette.Paint(i);
            t.Place(TrafficCarProp.Name, new Vector3(x, 0f, z), yaw, c => TrafficCarProp.Populate(c, paint));
        }
        t.Place(WreckedCarProp.Name, new Vector3(-3f, 0f, 10f), 30f, WreckedCarProp.Populate);
    }

    private static void Lamps(PropBuilder l)
    {
        for (var i = -4; i <= 4; i++)
        {
            // Index 0 would stand lamps in the middle of the cross street.
            if (i == 0) continue;
            foreach (var side in new[] { -1f, 1f })
            {
                // The street's edge is at 6, so 6.8 puts the post on the pavement, and the head's
                // −side offset brings it 0.6 back toward the road.
                var at = new Vector3(i * 11f, 0f, side * 6.8f);
                l.SolidShape("Lamp Post", PrimitiveShape.Cylinder, at + new Vector3(0f, 3f, 0f), new Vector3(0.2f, 6f, 0.2f), Palette.DarkSteel);
                var head = l.Visual("Lamp Head", PrimitiveShape.Sphere, at + new Vector3(0f, 6.1f, -side * 0.6f), new Vector3(0.6f, 0.3f, 0.6f), Palette.Lamp);
                head.Material.Emission = Palette.Lamp * new Color(0.6f, 0.6f, 0.6f);
            }
        }
    }

    /// <summary>Towers outside the wall so the block sits in a city; out of reach, so no colliders.</summary>
    private static void Skyline(PropBuilder s)
    {
        for (var i = 0; i < 28; i++)
        {
            // Twenty-eight equal steps of about 12.9 degrees close the ring, while distance,
            // height and width vary by index, each with its own salt.
            var angle = i * MathF.Tau / 28f;
            var distance = Scatter.Range(i, 40, 75f, 110f);
            var height = Scatter.Range(i, 41, 18f, 55f);
            var width = Scatter.Range(i, 42, 12f, 22f);
            var at = new Vector3(MathF.Cos(angle) * distance, height / 2f, MathF.Sin(angle) * distance);
            var tint = Scatter.Unit(i, 43) * 0.25f + 0.55f;
            // The factor 57.3 turns the angle from radians into degrees for the yaw, so each tower
            // is turned according to its place on the ring.
            s.Visual("Tower", PrimitiveShape.Cube, at, new Vector3(width, height, width * 0.8f), new Color(tint, tint * 0.97f, tint * 1.05f), i % 2 == 0 ? TextureKind.Checker : TextureKind.Bricks, new Vector3(0f, angle * 57.3f, 0f), 3f);
        }
    }
}
