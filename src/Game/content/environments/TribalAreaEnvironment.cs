/*
 * Builds the scene tree of the village clearing from primitive shapes, placed in coordinates local
 * to one root. Build opens the root and hands a group to each area method, which adds shapes and
 * colliders to it; no area reads what another has built, so they agree only through the shared
 * constants and matching literal positions. Repeated parts get their place and size from a loop
 * index, often through Scatter, and distance tests drop candidates that would land in the village
 * or the water. The points in ZoneLayouts.Tribal are placed by hand against this geometry, so a
 * change here may need one there.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// A jungle clearing: a village of thatched huts inside a log palisade with a gate to the
/// south (−Z), a river with a plank bridge on the east side, rocks, grass and a ring of
/// jungle that hides the edge of the playable space.
/// </summary>
public static class TribalAreaEnvironment
{
    public const string Name = "TribalEnv";
    /// <summary>
    /// The edge hangs on this number: the blockers stand at 55, inner trees stop at 51 and edge
    /// trees begin at 57.
    /// </summary>
    public const float PlayRadius = 54f;
    public const float PalisadeRadius = 26f;
    public const float RiverX = 40f;
    public const float RiverWidth = 7f;
    /// <summary>
    /// Each of the 30 segments spans 12 degrees, which centres segment 22 on 270 degrees, the
    /// bearing of the gate. With 32, no segment would be centred there and the gap would change, so
    /// check Palisade after editing this.
    /// </summary>
    private const int PalisadeSegments = 30;
    private const float GateHalfAngle = 0.13f;

    public static readonly Aabb LocalBounds = new(new Vector3(-PlayRadius, -1f, -PlayRadius), new Vector3(PlayRadius, 30f, PlayRadius));

    /// <summary>
    /// The index of a spot also picks the hut's radius. The first six Spawns of ZoneLayouts.Tribal
    /// lie on the same bearings about 1.35 times as far out, so move a hut and its post together.
    /// </summary>
    public static readonly Vector3[] HutSpots =
    [
        new(-12f, 0f, 8f), new(-6f, 0f, 16f), new(6f, 0f, 16f), new(13f, 0f, 7f), new(-15f, 0f, -6f), new(15f, 0f, -7f),
    ];

    public static GameObject Build(EngineHost host)
    {
        var env = PropBuilder.Root(host, Name);
        Ground(env.Group("Ground", Vector3.Zero));
        Palisade(env.Group("Palisade", Vector3.Zero));
        Village(env.Group("Village", Vector3.Zero));
        // This group stands on the river's centre line, so x inside River is measured from there,
        // not from the middle of the village.
        River(env.Group("River", new Vector3(RiverX, 0f, 0f)));
        Jungle(env.Group("Jungle", Vector3.Zero));
        return env.Parent.GameObject;
    }

    private static void Ground(PropBuilder g)
    {
        g.Visual("Jungle Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(320f, 1f, 320f), Color.White, TextureKind.Grass, null, 4f).CastShadows = false;
        // A centre at -0.5 with a height of 1 puts the top at y = 0, the level on which the rest
        // is stood. It runs on beneath the river, whose water is only a visual.
        g.Blocker("Ground Collider", new Vector3(0f, -0.5f, 0f), new Vector3(320f, 1f, 320f));
        g.Visual("Village Earth", PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(PalisadeRadius * 2f - 2f, 0.02f, PalisadeRadius * 2f - 2f), new Color(0.62f, 0.48f, 0.33f), TextureKind.Sand, null, 2f);
        // Flat layers are stacked by tiny height steps so that overlapping faces don't flicker:
        // the village earth tops out at 0.02, the paths at 0.022, the mud banks at 0.05 and the
        // water at 0.06.
        g.Visual("Path", PrimitiveShape.Cube, new Vector3(0f, 0.012f, -40f), new Vector3(4f, 0.02f, 30f), new Color(0.6f, 0.47f, 0.32f), TextureKind.Sand, null, 2f);
        g.Visual("Path", PrimitiveShape.Cube, new Vector3(26f, 0.012f, 0f), new Vector3(30f, 0.02f, 3.5f), new Color(0.6f, 0.47f, 0.32f), TextureKind.Sand, null, 2f);
        // Sixteen flat walls close a ring of radius 55. Each side needs 2 * 55 * tan(11.25°),
        // about 21.9, so a width of 23 overlaps at the corners; fewer walls or a larger radius
        // would need wider ones.
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16f;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (PlayRadius + 1f);
            g.Blocker("Edge Blocker", at + new Vector3(0f, 5f, 0f), new Vector3(23f, 10f, 1f), 90f - angle * 57.2958f);
        }
        for (var i = 0; i < 160; i++)
        {
            var at = new Vector3(Scatter.Range(i, 60, -PlayRadius, PlayRadius), 0f, Scatter.Range(i, 61, -PlayRadius, PlayRadius));
            // Candidates fill a square, so this drops those in the village or within 7 of the
            // river's centre line, twice its half width. Fewer than 160 tufts therefore remain.
            if (at.Length() < PalisadeRadius + 1f || MathF.Abs(at.X - RiverX) < RiverWidth) continue;
            var h = Scatter.Range(i, 62, 0.4f, 0.9f);
            g.Visual("Grass Tuft", PrimitiveShape.Cone, at + new Vector3(0f, h / 2f, 0f), new Vector3(0.5f, h, 0.5f), new Color(0.3f, 0.6f, 0.22f), TextureKind.Grass).CastShadows = false;
        }
    }

    private static void Palisade(PropBuilder p)
    {
        // The straight distance between two neighbouring corners of the ring, 2 * 26 * sin(6°) or
        // about 5.44. The collider adds 0.2 to it to close the joints.
        var chord = 2f * PalisadeRadius * MathF.Sin(MathF.PI / PalisadeSegments);
        for (var i = 0; i < PalisadeSegments; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / PalisadeSegments;
            var south = MathF.Abs(angle - 1.5f * MathF.PI);
            // The limit is 0.13 * 1.6 = 0.208 radians, just under the 0.2094 between segment
            // centres. Only segment 22 is left out, and a slightly larger limit would remove both
            // its neighbours too.
            if (south < GateHalfAngle * 1.6f) continue;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * PalisadeRadius;
            // Turning by 90 degrees minus the angle points local Z outward, so local X, along
            // which the logs are set, follows the ring.
            var segment = p.Group("Palisade Segment", at, 90f - angle * 57.2958f);
            segment.Blocker("Palisade Collider", new Vector3(0f, 2.2f, 0f), new Vector3(chord + 0.2f, 4.4f, 0.6f));
            for (var k = 0; k < 5; k++)
            {
                var x = -chord / 2f + (k + 0.5f) * chord / 5f;
                // The index i * 5 + k is unique to each log, so the factor must stay equal to the
                // number of logs per segment.
                var h = 3.8f + Scatter.Unit(i * 5 + k, 70) * 0.8f;
                segment.Visual("Log", PrimitiveShape.Cylinder, new Vector3(x, h / 2f, 0f), new Vector3(1.05f, h, 1.05f), Palette.Bark, TextureKind.Noise, null, 1f);
                segment.Visual("Log Tip", PrimitiveShape.Cone, new Vector3(x, h + 0.3f, 0f), new Vector3(1.05f, 0.7f, 1.05f), Palette.Bark);
            }
        }
        var gate = p.Group("Gate", new Vector3(0f, 0f, -PalisadeRadius));
        foreach (var side in new[] { -1f, 1f })
        {
            gate.SolidShape("Gate Post", PrimitiveShape.Cylinder, new Vector3(side * 3.2f, 3f, 0f), new Vector3(0.9f, 6f, 0.9f), Palette.DarkWood, TextureKind.Planks);
            gate.Visual("Skull", PrimitiveShape.Sphere, new Vector3(side * 3.2f, 6.3f, -0.3f), new Vector3(0.5f, 0.55f, 0.5f), new Color(0.9f, 0.88f, 0.8f));
        }
        gate.Visual("Gate Beam", PrimitiveShape.Cube, new Vector3(0f, 5.4f, 0f), new Vector3(7.6f, 0.5f, 0.5f), Palette.DarkWood, TextureKind.Planks);
        WatchTower(p.Group("Watch Tower", new Vector3(-7f, 0f, -PalisadeRadius + 3f)));
    }

    private static void WatchTower(PropBuilder t)
    {
        foreach (var (x, z) in new[] { (-1.3f, -1.3f), (1.3f, -1.3f), (-1.3f, 1.3f), (1.3f, 1.3f) })
            t.SolidShape("Tower Leg", PrimitiveShape.Cylinder, new Vector3(x, 3f, z), new Vector3(0.3f, 6f, 0.3f), Palette.Bark);
        t.Box("Tower Platform", new Vector3(0f, 5f, 0f), new Vector3(3.4f, 0.3f, 3.4f), Palette.DarkWood, TextureKind.Planks, 0f, 1f);
        t.Visual("Tower Roof", PrimitiveShape.Cone, new Vector3(0f, 7.6f, 0f), new Vector3(4.4f, 1.8f, 4.4f), Palette.Thatch, TextureKind.Stripes, null, 1f);
    }

    private static void Village(PropBuilder v)
    {
        // Atan2(X, Z) is the hut's bearing from the centre, and the half turn puts its local −Z
        // side, where the door is, outward. The lambda reads the loop variable i when it runs, so
        // it relies on Place calling it before the loop moves on.
        for (var i = 0; i < HutSpots.Length; i++)
            v.Place("Hut", HutSpots[i], 180f + MathF.Atan2(HutSpots[i].X, HutSpots[i].Z) * 57.2958f, h => Hut(h, i));
        var lodge = v.Group("Long House", new Vector3(0f, 0f, 5f));
        lodge.Box("Long House Walls", new Vector3(0f, 1.5f, 0f), new Vector3(9f, 3f, 5f), Palette.Wood, TextureKind.Planks, 0f, 1f);
        // The two slabs tilt 35 degrees in opposite directions, meet in a ridge near y = 4.96 and
        // overhang the long walls by about 0.47.
        foreach (var side in new[] { -1f, 1f })
            lodge.Visual("Long House Roof", PrimitiveShape.Cube, new Vector3(0f, 3.9f, side * 1.45f), new Vector3(10f, 0.25f, 3.7f), Palette.Thatch, TextureKind.Stripes, new Vector3(side * 35f, 0f, 0f), 0.8f);
        lodge.Visual("Long House Door", PrimitiveShape.Cube, new Vector3(0f, 1.1f, -2.52f), new Vector3(1.4f, 2.2f, 0.05f), Palette.Rubber);

        var fire = v.Group("Fire Pit", new Vector3(0f, 0f, -6f));
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8f;
            fire.Visual("Fire Stone", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 1.1f, 0.15f, MathF.Sin(a) * 1.1f), new Vector3(0.5f, 0.35f, 0.45f), Palette.Stone, TextureKind.Noise);
        }
        var flame = fire.Visual("Flame", PrimitiveShape.Cone, new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 1.2f, 0.9f), new Color(1f, 0.55f, 0.1f));
        flame.Material.Emission = new Color(1f, 0.45f, 0.05f);
        flame.Material.Unlit = true;
        flame.CastShadows = false;
        // A totem's colour comes from its x, here -5, 6 and -18, so moving one can repaint it, and
        // Paint has to accept negative numbers.
        foreach (var (x, z) in new[] { (-5f, -10f), (6f, -12f), (-18f, 2f) })
            v.SolidShape("Totem", PrimitiveShape.Cylinder, new Vector3(x, 2.2f, z), new Vector3(0.8f, 4.4f, 0.8f), Palette.Paint((int)x), TextureKind.Stripes, null, 1f);
        v.Place("Crates", new Vector3(9f, 0f, -3f), 20f, CoverProps.CrateStack);
        v.Place("Barrel", new Vector3(-8f, 0f, -3f), 0f, b => CoverProps.Barrel(b, Palette.Wood));
        v.Place("Barrel", new Vector3(-7f, 0f, -4.2f), 0f, b => CoverProps.Barrel(b, Palette.Wood));
        v.Place("Crates", new Vector3(-10f, 0f, -14f), -15f, CoverProps.CrateStack);
    }

    private static void Hut(PropBuilder h, int i)
    {
        // Radii cycle through 2.4, 2.7 and 3.0; hut 4 gets 2.7. Wall, roof and door all scale or
        // shift with it, so the door stays on the wall's surface.
        var radius = 2.4f + (i % 3) * 0.3f;
        h.SolidShape("Hut Wall", PrimitiveShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(radius * 2f, 2.6f, radius * 2f), new Color(0.72f, 0.56f, 0.38f), TextureKind.Planks, null, 1f);
        h.Visual("Hut Roof", PrimitiveShape.Cone, new Vector3(0f, 3.7f, 0f), new Vector3(radius * 2.6f, 2.4f, radius * 2.6f), Palette.Thatch, TextureKind.Stripes, null, 0.7f);
        h.Visual("Hut Door", PrimitiveShape.Cube, new Vector3(0f, 0.9f, -radius - 0.01f), new Vector3(1f, 1.8f, 0.05f), Palette.Rubber);
    }

    private static void River(PropBuilder r)
    {
        var water = r.Visual("Water", PrimitiveShape.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(RiverWidth, 0.04f, 200f), Palette.Water, TextureKind.Noise, null, 3f);
        water.Material.Emission = new Color(0.03f, 0.07f, 0.09f);
        water.CastShadows = false;
        foreach (var side in new[] { -1f, 1f })
            r.Visual("Mud Bank", PrimitiveShape.Cube, new Vector3(side * (RiverWidth / 2f + 0.6f), 0.03f, 0f), new Vector3(1.4f, 0.04f, 200f), new Color(0.45f, 0.36f, 0.25f), TextureKind.Noise, null, 2f);
        var bridge = r.Group("Bridge", Vector3.Zero);
        // The deck is 10 long and reaches 5 to each side, just past the outer edges of the mud
        // banks at 4.8.
        bridge.Box("Bridge Deck", new Vector3(0f, 0.25f, 0f), new Vector3(RiverWidth + 3f, 0.2f, 3f), Palette.Wood, TextureKind.Planks, 0f, 0.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            bridge.Box("Bridge Rail", new Vector3(0f, 1f, side * 1.45f), new Vector3(RiverWidth + 3f, 0.12f, 0.12f), Palette.DarkWood);
            foreach (var x in new[] { -4f, 0f, 4f })
                bridge.Visual("Rail Post", PrimitiveShape.Cylinder, new Vector3(x, 0.6f, side * 1.45f), new Vector3(0.15f, 1f, 0.15f), Palette.DarkWood);
        }
        for (var i = 0; i < 14; i++)
        {
            var z = -50f + i * 7.5f + Scatter.Range(i, 80, -2f, 2f);
            // Keeps rocks away from the bridge, whose deck reaches 1.5 each way. Rock 7 starts
            // from z = 2.5 and moves by up to 2, so it is usually dropped.
            if (MathF.Abs(z) < 4f) continue;
            var side = i % 2 == 0 ? -1f : 1f;
            var size = Scatter.Range(i, 81, 0.9f, 2f);
            r.Rock("River Rock", new Vector3(side * (RiverWidth / 2f + 0.4f), size * 0.3f, z), new Vector3(size * 1.3f, size, size), Palette.Stone, i * 40f);
        }
    }

    private static void Jungle(PropBuilder j)
    {
        // Playable trees inside the clearing, then a dense wall of them past the edge.
        for (var i = 0; i < 34; i++)
        {
            var angle = Scatter.Range(i, 90, 0f, MathF.Tau);
            var distance = Scatter.Range(i, 91, PalisadeRadius + 4f, PlayRadius - 3f);
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            // Leaves the river and both paths free: the corridors are 4 and 3 to each side, wider
            // than the paths' own 2 and 1.75. Rejected trees are not replaced.
            if (MathF.Abs(at.X - RiverX) < RiverWidth || (MathF.Abs(at.X) < 4f && at.Z < 0f) || (MathF.Abs(at.Z) < 3f && at.X > 0f)) continue;
            j.Place("Tree", at, angle * 57f, t => Tree(t, i, solid: true));
        }
        for (var i = 0; i < 70; i++)
        {
            // Trees are 0.09 radians apart and shift by at most 0.04, less than half a step, so
            // they keep their order and leave no wide gap in bearing.
            var angle = i * MathF.Tau / 70f + Scatter.Range(i, 92, -0.04f, 0.04f);
            var distance = PlayRadius + 3f + Scatter.Range(i, 93, 0f, 14f);
            // Adding 100 keeps these indices apart from the inner trees' 0 to 33, so the two sets
            // don't draw the same heights. They stand behind the edge blockers and need no
            // collider.
            j.Place("Edge Tree", new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance), i * 23f, t => Tree(t, i + 100, solid: false));
        }
        for (var i = 0; i < 22; i++)
        {
            var angle = Scatter.Range(i, 94, 0f, MathF.Tau);
            var distance = Scatter.Range(i, 95, PalisadeRadius + 3f, PlayRadius - 2f);
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            if (MathF.Abs(at.X - RiverX) < RiverWidth + 1f) continue;
            var size = Scatter.Range(i, 96, 1.2f, 3.2f);
            // Raising the centre by 0.35 of the size, less than half the height, sinks the lowest
            // 15 percent into the ground.
            j.Rock("Boulder", at + new Vector3(0f, size * 0.35f, 0f), new Vector3(size * 1.4f, size, size * 1.1f), Palette.Stone * new Color(0.95f, 0.97f, 0.9f), i * 33f);
        }
    }

    /// <summary>
    /// The index settles the look: i % 2 picks pine or round canopy and i % 3 the leaf colour, so
    /// the combinations repeat every six trees. Only the trunk can be solid; foliage is always a
    /// visual.
    /// </summary>
    private static void Tree(PropBuilder t, int i, bool solid)
    {
        var height = Scatter.Range(i, 97, 6f, 12f);
        var trunk = new Vector3(0.7f, height, 0.7f);
        if (solid) t.SolidShape("Trunk", PrimitiveShape.Cylinder, new Vector3(0f, height / 2f, 0f), trunk, Palette.Bark, TextureKind.Noise, null, 1f);
        else t.Visual("Trunk", PrimitiveShape.Cylinder, new Vector3(0f, height / 2f, 0f), trunk, Palette.Bark, TextureKind.Noise, null, 1f);
        var leaf = i % 3 == 0 ? Palette.DarkFoliage : Palette.Foliage;
        if (i % 2 == 0)
        {
            // Layers rise by 1.8 but are 3 tall, so they overlap, while their widths shrink from 5
            // to 3.7 to 2.4.
            for (var k = 0; k < 3; k++)
                t.Visual("Pine Layer", PrimitiveShape.Cone, new Vector3(0f, height * 0.55f + k * 1.8f, 0f), new Vector3(5f - k * 1.3f, 3f, 5f - k * 1.3f), leaf, TextureKind.Grass);
        }
        else
        {
            t.Visual("Canopy", PrimitiveShape.Sphere, new Vector3(0f, height, 0f), new Vector3(5.5f, 4.6f, 5.5f), leaf, TextureKind.Grass);
            t.Visual("Canopy", PrimitiveShape.Sphere, new Vector3(1.5f, height - 1f, 1f), new Vector3(4f, 3.4f, 4f), leaf * new Color(1.15f, 1.1f, 1f), TextureKind.Grass);
        }
    }
}
