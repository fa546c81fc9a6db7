/*
 * Builds the static world of the training ground from primitive shapes: floor, walls, shed, target
 * lanes, weapon rack and cover. Build hands the Range template to TrainingGameManager, whose Awake
 * instantiates it; BuildRange then makes a root object and each helper hangs its part under it.
 * Shapes that block go through Solid, the pieces of a target through Part. Positions are relative
 * to the root, and the player start, guards and patrol in the scene's other half use the same
 * coordinates, so moving something here may mean moving them too.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Training;

// The firing range, built as one template in its own coordinates: the shooting shed and four
// target lanes in front of an earth berm, a weapon rack by the start, and a cover course.
public static partial class TrainingScene
{
    private static readonly Color Concrete = new(0.7f, 0.68f, 0.64f);
    private static readonly Color Earth = new(0.52f, 0.42f, 0.3f);
    private static readonly Color Timber = new(0.45f, 0.32f, 0.2f);
    private static readonly Color Sandbag = new(0.74f, 0.66f, 0.48f);

    /// <summary>
    /// The copy is placed at EnvironmentPosition, the same offset At adds for the player and
    /// soldiers. PlayerStart (-7, 0, -15.2), for example, lands at (-254, 0, 35.8) in the world,
    /// just behind the shooting bench.
    /// </summary>
    public static readonly ObjectTemplate Range = new("Training Range", BuildRange);

    /// <summary>Lane centres across the range, in range coordinates.</summary>
    private static readonly float[] Lanes = [-19f, -13f, -7f, -1f];

    private static GameObject BuildRange(EngineHost host)
    {
        var root = host.CreateObject("Training Range");
        Solid(host, root, "Ground", PrimitiveShape.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), Color.White, TextureKind.Grass);
        // A shape's position is its centre, so the ground's top lies at 0 and this slab's at 0.02.
        // Level tops would flicker against each other.
        var pad = Solid(host, root, "Range Floor", PrimitiveShape.Cube, new Vector3(-10f, 0.01f, 8f), new Vector3(26f, 0.02f, 50f), Color.White, TextureKind.Sand);
        pad.CastShadows = false;
        for (var side = 0; side < 4; side++)
        {
            // Even sides run along X and odd ones along Z; the first two take the positive edge.
            // Sides 0 to 3 thus stand at z 50, x 50, z -50 and x -50, on the rim of the 100 by 100
            // ground.
            var along = side % 2 == 0;
            var sign = side < 2 ? 1f : -1f;
            Solid(host, root, $"Perimeter {side}", PrimitiveShape.Cube,
                along ? new Vector3(0f, 1.5f, 50f * sign) : new Vector3(50f * sign, 1.5f, 0f),
                along ? new Vector3(100f, 3f, 1f) : new Vector3(1f, 3f, 100f), Concrete, TextureKind.Bricks);
        }
        BuildShed(host, root);
        BuildLanes(host, root);
        BuildRack(host, root);
        BuildCourse(host, root);
        return root;
    }

    private static void BuildShed(EngineHost host, GameObject root)
    {
        // Its top at 0.05 clears the sand's 0.02, so the stripe stays visible.
        var line = Solid(host, root, "Firing Line", PrimitiveShape.Cube, new Vector3(-10f, 0.03f, -14f), new Vector3(26f, 0.04f, 0.3f), new Color(0.95f, 0.82f, 0.15f));
        line.CastShadows = false;
        Solid(host, root, "Shooting Bench", PrimitiveShape.Cube, new Vector3(-10f, 0.42f, -13.4f), new Vector3(26f, 0.84f, 0.7f), Timber, TextureKind.Planks);
        foreach (var x in new[] { -23f, 3f })
            foreach (var z in new[] { -19f, -12.6f })
                Solid(host, root, $"Shed Post {x} {z}", PrimitiveShape.Cube, new Vector3(x, 2.1f, z), new Vector3(0.3f, 4.2f, 0.3f), Timber);
        // High enough that its front edge stays above the view of someone standing at the bench.
        var roof = Solid(host, root, "Shed Roof", PrimitiveShape.Cube, new Vector3(-10f, 4.3f, -15.8f), new Vector3(27f, 0.2f, 6.8f), new Color(0.3f, 0.34f, 0.3f), TextureKind.Stripes);
        roof.Transform.EulerAngles = new Vector3(-4f, 0f, 0f);
    }

    private static void BuildLanes(EngineHost host, GameObject root)
    {
        // One divider more than there are lanes, so both outer lanes are closed. They fall at x
        // -22, -16, -10, -4 and 2, each 3 from a lane centre. The 3 and 6 repeat the spacing in
        // Lanes and must change with it.
        for (var i = 0; i <= Lanes.Length; i++)
        {
            var x = Lanes[0] - 3f + i * 6f;
            Solid(host, root, $"Lane Divider {i}", PrimitiveShape.Cube, new Vector3(x, 0.4f, 10f), new Vector3(0.3f, 0.8f, 46f), Concrete, TextureKind.Noise);
        }
        Solid(host, root, "Berm", PrimitiveShape.Cube, new Vector3(-10f, 2.5f, 36f), new Vector3(30f, 5f, 4f), Earth, TextureKind.Noise);
        float[] ranges = [0f, 12f, 26f];
        for (var lane = 0; lane < Lanes.Length; lane++)
            for (var r = 0; r < ranges.Length; r++)
            {
                // Stagger the ranges so no target hides another.
                var z = ranges[r] + (lane % 2) * 3f;
                // Near, middle and far targets sit 1.6 left of, on and 1.6 right of the lane
                // centre. Lane 1's far target comes to x -11.4, z 29, the deepest row, still 5
                // short of the berm's front at z 34.
                var x = Lanes[lane] + (r - 1) * 1.6f;
                Target(host, root, $"Target {lane}-{r}", new Vector3(x, 0f, z));
            }
    }

    private static void Target(EngineHost host, GameObject root, string name, Vector3 position)
    {
        var target = host.CreateObject(name, root.Transform);
        target.Transform.LocalPosition = position;
        target.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        target.AddComponent<ShootingTarget>();
        Part(host, target, "Post", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 0.1f), Timber);
        // A cylinder's flat ends point up, so the quarter turn stands the disc upright and its Y
        // scale becomes the thickness. Part asks for no collider, so the board is given its own.
        var board = Part(host, target, "Board", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(1f, 0.08f, 1f), Color.White);
        board.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        board.AddComponent<BoxCollider>();
        // The board's face is at local z -0.04. The ring reaches -0.055 and the bull -0.065, so
        // each shows in front of the layer beneath; a thicker board would swallow them.
        var ring = Part(host, target, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, -0.045f), new Vector3(0.7f, 0.02f, 0.7f), new Color(0.1f, 0.1f, 0.1f));
        ring.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        var bull = Part(host, target, "Bull", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, -0.055f), new Vector3(0.34f, 0.02f, 0.34f), new Color(0.85f, 0.1f, 0.1f));
        bull.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
    }

    private static void BuildRack(EngineHost host, GameObject root)
    {
        // Slot and stats are paired by hand: the slot decides what the pickup grants, the stats
        // its name, model and ammunition. A mismatched pair would show one weapon and hand over
        // another. Slot 2 is absent because Build already gives the player that pistol.
        var rack = new (int Slot, WeaponStats Stats)[]
        {
            (3, WeaponTable.Shotgun), (4, WeaponTable.M4), (5, WeaponTable.Ak47), (7, WeaponTable.SniperRifle), (1, WeaponTable.RocketLauncher),
        };
        for (var i = 0; i < rack.Length; i++)
        {
            var position = new Vector3(-28f, 0f, -22f + i * 3f);
            Solid(host, root, $"Rack Stand {i}", PrimitiveShape.Cube, position + new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 1.6f), new Color(0.25f, 0.3f, 0.35f));
            var pickup = host.CreateObject($"{rack[i].Stats.Name} Pickup", root.Transform);
            pickup.Transform.LocalPosition = position + new Vector3(0.9f, 0.95f, 0f);
            var trigger = pickup.AddComponent<BoxCollider>();
            // Stands are 3 apart and the trigger is 1.6 wide, leaving 1.4 between neighbours so
            // that one step does not take two weapons.
            trigger.Size = new Vector3(1.6f, 1.4f, 1.6f);
            trigger.IsTrigger = true;
            var take = pickup.AddComponent<WeaponPickup>();
            take.WeaponSlot = rack[i].Slot;
            take.Ammo = rack[i].Stats.MagazineSize * 3;
            var model = host.CreateObject("Model", pickup.Transform);
            model.Transform.LocalScale = new Vector3(1.6f);
            WeaponModels.Build(model.Transform, rack[i].Stats)?.SetActive(false);
        }
        for (var i = 0; i < 2; i++)
        {
            var box = Solid(host, root, $"Ammo Crate {i}", PrimitiveShape.Cube, new Vector3(-25f + i * 28f, 0.25f, -16f), new Vector3(0.7f, 0.5f, 0.5f), new Color(0.35f, 0.45f, 0.2f));
            // The crate's own collider blocks, so collecting needs a separate trigger around it.
            // As a child it inherits the crate's scale: 2.5 by 3 by 3 becomes 1.75 by 1.5 by 1.5.
            var trigger = host.CreateObject($"Ammo Trigger {i}", box.Transform);
            trigger.Transform.LocalScale = new Vector3(2.5f, 3f, 3f);
            trigger.AddComponent<BoxCollider>().IsTrigger = true;
            trigger.AddComponent<AmmoPickup>().Rounds = 90;
        }
    }

    private static void BuildCourse(EngineHost host, GameObject root)
    {
        // Sandbags alternate between x 14 and 22 at z -6, 3, 12 and 21, each with a crate 5 across
        // and 3 further on, turned 20 degrees more than the last. Guards and patrol waypoints from
        // BuildGroups share this area, so check them before moving cover.
        for (var i = 0; i < 4; i++)
        {
            var z = -6f + i * 9f;
            var x = 14f + (i % 2) * 8f;
            Solid(host, root, $"Sandbags {i}", PrimitiveShape.Cube, new Vector3(x, 0.5f, z), new Vector3(4f, 1f, 0.9f), Sandbag, TextureKind.Noise);
            var crate = Solid(host, root, $"Course Crate {i}", PrimitiveShape.Cube, new Vector3(x + 5f, 0.75f, z + 3f), new Vector3(1.5f, 1.5f, 1.5f), Color.White, TextureKind.Planks);
            crate.Transform.EulerAngles = new Vector3(0f, 15f + i * 20f, 0f);
        }
        Solid(host, root, "Course Wall", PrimitiveShape.Cube, new Vector3(24f, 1.4f, 30f), new Vector3(14f, 2.8f, 0.6f), Concrete, TextureKind.Bricks);
        // The hunter spawner at (36, 0, 40) is only about 2.8 from the tower's axis; widening the
        // tower could bury it.
        Solid(host, root, "Watch Tower", PrimitiveShape.Cylinder, new Vector3(38f, 3f, 38f), new Vector3(3f, 6f, 3f), Concrete, TextureKind.Stripes);
    }

    /// <summary>
    /// Adds a shape that blocks, with a capsule collider for cylinders and a box for the rest. It
    /// returns the renderer so that callers can switch off shadows or turn the shape.
    /// </summary>
    private static MeshRenderer Solid(EngineHost host, GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale,
        Color color, TextureKind texture = TextureKind.None) =>
        Shapes.Add(host, parent.Transform, name, shape, position, scale, new Material(color, texture),
            collider: shape == PrimitiveShape.Cylinder ? ShapeCollider.Capsule : ShapeCollider.Box);

    /// <summary>
    /// Takes no collider choice and returns the object itself, so that the caller can rotate it or
    /// add components.
    /// </summary>
    private static GameObject Part(EngineHost host, GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale,
        Color color, TextureKind texture = TextureKind.None) =>
        Shapes.Add(host, parent.Transform, name, shape, position, scale, new Material(color, texture)).GameObject;
}
