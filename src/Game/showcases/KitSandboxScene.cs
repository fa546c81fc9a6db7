/*
 * Assembles a playable practice yard from hand-placed coordinates around the world origin, with
 * the ground surface at y = 0. Build sets the light, lets one helper each add the yard, cover,
 * targets, pickups and enemies, then creates the player rig, whose player and weapons the HUD
 * builder needs. Solid places standalone shapes with colliders, while Part hangs pieces on a
 * parent object. The helpers share no variables but do depend on each other's positions: the enemy
 * routes and posts are laid out around the cover, so moving one means checking the other.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Options;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Hud;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Waves;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Showcases;

/// <summary>
/// A walled practice yard for the shooter kit: cover, pop-up targets at several ranges, five opponents, a rack
/// of weapon pickups and ammunition, sun and sky, the kit's player with its HUD, and the yard's walkable map.
/// </summary>
public static class KitSandboxScene
{
    public const string Name = "KitSandbox";

    private static readonly Color Concrete = new(0.72f, 0.7f, 0.66f);

    public static void Build(Scene scene)
    {
        scene.Render.Fog = true;
        scene.Render.FogColor = new Color(0.74f, 0.8f, 0.86f);
        scene.Render.FogStart = 40f;
        scene.Render.FogEnd = 160f;
        scene.Render.AmbientColor = new Color(0.4f, 0.4f, 0.45f);
        SceneLighting.AddSun(scene, new Vector3(50f, -30f, 0f), 1.1f);

        scene.Create<LookTrackPad>("Sensitivity").GameObject.AddComponent<ApplyStoredOptions>();
        BuildYard(scene);
        BuildCover(scene);
        BuildTargets(scene);
        BuildPickups(scene);
        BuildEnemies(scene);

        var rig = PlayerRigBuilder.BuildRig(scene, new Vector3(0f, 0f, -20f));
        var weapons = rig.Weapons;
        // The stock pistol's slot, always built.
        if (weapons.SlotWeapon(2) is { } pistol) pistol.Owned = true;
        // Names the same slot as the pistol marked owned just above; the two numbers must change
        // together.
        weapons.FirstWeapon = 2;
        KitHudBuilder.Build(scene, rig.Player, weapons);
        // The bounds must enclose the whole yard: the walls' outer faces lie at 40.5, inside the
        // 41 limit, and the ground's underside is at -1. Enlarging the yard means enlarging these
        // too.
        scene.Create<NavigationOnStart>("Navigation").Settings = new NavBuildSettings
        {
            Bounds = new Aabb(new Vector3(-41f, -1f, -41f), new Vector3(41f, 10f, 41f)),
        };
    }

    private static void BuildYard(Scene scene)
    {
        // A slab one unit thick centred at -0.5 puts its top at y = 0, the level from which the
        // other heights are worked out.
        Solid(scene, "Ground", PrimitiveShape.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), Color.White, TextureKind.Sand);
        for (var side = 0; side < 4; side++)
        {
            // Even sides run along x and odd ones along z, while the first two take the positive
            // sign: sides 0 to 3 stand at z = 40, x = 40, z = -40 and x = -40.
            var along = side % 2 == 0;
            var sign = side < 2 ? 1f : -1f;
            Solid(scene, $"Yard Wall {side}", PrimitiveShape.Cube,
                along ? new Vector3(0f, 2f, 40f * sign) : new Vector3(40f * sign, 2f, 0f),
                along ? new Vector3(80f, 4f, 1f) : new Vector3(1f, 4f, 80f), Color.White, TextureKind.Bricks);
        }
        // Centred at half its 0.04 thickness, the strip rests on the ground instead of sharing its
        // surface. It lies six units ahead of the player's start at z = -20.
        var range = Solid(scene, "Firing Line", PrimitiveShape.Cube, new Vector3(0f, 0.02f, -14f), new Vector3(30f, 0.04f, 0.3f), new Color(0.95f, 0.85f, 0.2f));
        range.CastShadows = false;
    }

    private static void BuildCover(Scene scene)
    {
        Solid(scene, "Low Wall West", PrimitiveShape.Cube, new Vector3(-8f, 0.6f, -6f), new Vector3(6f, 1.2f, 0.6f), Concrete, TextureKind.Noise);
        Solid(scene, "Low Wall East", PrimitiveShape.Cube, new Vector3(9f, 0.6f, -2f), new Vector3(5f, 1.2f, 0.6f), Concrete, TextureKind.Noise);
        for (var i = 0; i < 6; i++)
        {
            // Crates step 5.5 units in x from -14 to 13.5 and alternate between z = 6 and z = 11.
            // Those at z = 6 are the ones the crate route runs into.
            var crate = Solid(scene, $"Crate {i}", PrimitiveShape.Cube, new Vector3(-14f + i * 5.5f, 0.75f, 6f + (i % 2) * 5f),
                new Vector3(1.5f, 1.5f, 1.5f), Color.White, TextureKind.Planks);
            crate.Transform.EulerAngles = new Vector3(0f, i * 17f, 0f);
        }
        Solid(scene, "Bunker", PrimitiveShape.Cube, new Vector3(-20f, 1.5f, 20f), new Vector3(8f, 3f, 6f), Concrete, TextureKind.Bricks);
        Solid(scene, "Tower", PrimitiveShape.Cylinder, new Vector3(22f, 3f, 24f), new Vector3(3f, 6f, 3f), Concrete, TextureKind.Stripes);
        var ramp = Solid(scene, "Ramp", PrimitiveShape.Cube, new Vector3(14f, 0.6f, -16f), new Vector3(4f, 0.3f, 8f), Color.White, TextureKind.Planks);
        // The tilt lowers one end of the 8-unit plank by about 0.83 from its centre height of 0.6,
        // so that edge sinks into the ground and leaves no step to climb.
        ramp.Transform.EulerAngles = new Vector3(-12f, 0f, 0f);
    }

    private static void BuildTargets(Scene scene)
    {
        var spots = new[]
        {
            new Vector3(-6f, 0f, 0f), new Vector3(0f, 0f, 4f), new Vector3(6f, 0f, 1f),
            new Vector3(-10f, 0f, 16f), new Vector3(3f, 0f, 22f), new Vector3(12f, 0f, 32f),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var root = scene.Create($"Target {i}");
            root.Transform.Position = spots[i];
            root.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            root.AddComponent<ShootingTarget>();
            Part(root, "Post", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 0.1f), new Color(0.35f, 0.25f, 0.15f));
            var board = Part(root, "Board", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(1f, 0.08f, 1f), Color.White);
            // Tips the disc so its flat face stands upright; the bull gets the same turn to stay
            // parallel to it.
            board.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
            board.AddComponent<BoxCollider>();
            // The small z offset keeps the bull from being buried in the middle of the board.
            var bull = Part(root, "Bull", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, -0.05f), new Vector3(0.4f, 0.02f, 0.4f), new Color(0.85f, 0.1f, 0.1f));
            bull.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        }
    }

    // Five opponents: one walks a patrol round the back of the yard, one weaves along the crate
    // line (its straight route runs through them), three hold posts in cover.
    private static void BuildEnemies(Scene scene)
    {
        var crateRoute = scene.Create<WaypointGroup>("Crate Route");
        // Both points lie at z = 6, so a straight walk between them meets the crates at x = -14,
        // -3 and 8 and the walker has to steer round them.
        foreach (var x in new[] { 12f, -18f })
        {
            var point = scene.Create("Waypoint", crateRoute.Transform);
            point.Transform.Position = new Vector3(x, 0f, 6f);
            crateRoute.Waypoints.Add(point.Transform);
        }
        var route = scene.Create<WaypointGroup>("Patrol Route");
        // Corners are listed in order round a rectangle, so consecutive waypoints follow its sides
        // and do not cut across.
        foreach (var (x, z) in new[] { (-16f, 26f), (16f, 26f), (16f, 14f), (-16f, 14f) })
        {
            var point = scene.Create("Waypoint", route.Transform);
            point.Transform.Position = new Vector3(x, 0f, z);
            route.Waypoints.Add(point.Transform);
        }
        // The two patrollers start exactly on waypoint 0 of their own routes; if a route's first
        // point moves, its walker's position should move with it.
        var posts = new (Vector3 Position, float Yaw, bool Patrol, int Waypoint)[]
        {
            (new Vector3(-16f, 0f, 26f), 180f, true, 0),
            (new Vector3(12f, 0f, 6f), 270f, true, 0),
            (new Vector3(-20f, 0f, 16f), 160f, false, 0),
            (new Vector3(22f, 0f, 20f), 200f, false, 0),
            (new Vector3(0f, 0f, 34f), 180f, false, 0),
        };
        var look = new CharacterLook { Name = "Sandbox Enemy", ShotSound = ShooterSounds.RifleShot };
        for (var i = 0; i < posts.Length; i++)
        {
            // Each character gets a copy of the shared look that differs only in its name.
            var npc = CharacterBuilder.BuildCharacter(scene.Host, look with { Name = $"Enemy {i}" });
            npc.Root.Transform.Position = posts[i].Position;
            npc.Root.Transform.EulerAngles = new Vector3(0f, posts[i].Yaw, 0f);
            var logic = npc.Logic;
            logic.WalkOnPatrol = posts[i].Patrol;
            logic.StandWatch = !posts[i].Patrol;
            // The route is picked by position in posts: entry 1 takes the crate route, other
            // patrollers the rectangle, and guards none. Reordering the list changes who walks
            // where.
            logic.WaypointGroup = !posts[i].Patrol ? null : i == 1 ? crateRoute : route;
            logic.FirstWaypoint = posts[i].Waypoint;
        }
    }

    private static void BuildPickups(Scene scene)
    {
        // Slot and stats are paired by hand. The slot decides which weapon is granted, while the
        // stats supply only the name, ammunition and model shown, so a wrong pair would display
        // one weapon and give another.
        var rack = new (int Slot, WeaponStats Stats)[]
        {
            (3, WeaponTable.Shotgun), (4, WeaponTable.M4), (5, WeaponTable.Ak47), (7, WeaponTable.SniperRifle), (1, WeaponTable.RocketLauncher),
        };
        for (var i = 0; i < rack.Length; i++)
        {
            // The stands form a row at x = -9, from z = -26 to -14 in steps of 3, to one side of
            // the player's start.
            var position = new Vector3(-9f, 0f, -26f + i * 3f);
            Solid(scene, $"Stand {i}", PrimitiveShape.Cube, position + new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 1.6f), new Color(0.25f, 0.3f, 0.35f));
            var pickup = scene.Create($"{rack[i].Stats.Name} Pickup");
            // The pickup sits 0.9 units from its stand on the side nearer the yard's centre, so
            // the trigger volume reaches out over open ground where the player can walk into it.
            pickup.Transform.Position = position + new Vector3(0.9f, 0.95f, 0f);
            var volume = pickup.AddComponent<BoxCollider>();
            volume.Size = new Vector3(1.6f, 1.4f, 1.6f);
            volume.IsTrigger = true;
            var take = pickup.AddComponent<WeaponPickup>();
            take.WeaponSlot = rack[i].Slot;
            // Two magazines' worth, so the amount follows the weapon table.
            take.Ammo = rack[i].Stats.MagazineSize * 2;
            var model = scene.Host.CreateObject("Model", pickup.Transform);
            model.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
            model.Transform.LocalScale = new Vector3(1.6f);
            WeaponModels.Build(model.Transform, rack[i].Stats)?.SetActive(false);
        }
        for (var i = 0; i < 2; i++)
        {
            var box = Solid(scene, $"Ammo Box {i}", PrimitiveShape.Cube, new Vector3(-12f + i * 24f, 0.25f, -12f), new Vector3(0.7f, 0.5f, 0.5f),
                new Color(0.35f, 0.45f, 0.2f));
            var trigger = scene.Create($"Ammo Trigger {i}", box.Transform);
            // This scale multiplies the box's own 0.7 by 0.5 by 0.5, giving a trigger of about
            // 1.75 by 1.5 by 1.5 units that extends past the solid box. Without the extra size the
            // box's collider would keep the player out of it.
            trigger.Transform.LocalScale = new Vector3(2.5f, 3f, 3f);
            trigger.AddComponent<BoxCollider>().IsTrigger = true;
            trigger.AddComponent<AmmoPickup>().Rounds = 60;
        }
    }

    /// <summary>
    /// Cylinders get a capsule collider and other shapes a box. The renderer is returned so callers
    /// can turn the shape, parent to it or switch off its shadow.
    /// </summary>
    private static MeshRenderer Solid(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        TextureKind texture = TextureKind.None) =>
        Shapes.Add(scene, name, shape, position, scale, new Material(color, texture),
            collider: shape == PrimitiveShape.Cylinder ? ShapeCollider.Capsule : ShapeCollider.Box);

    /// <summary>
    /// Position and scale are relative to the parent, so the pieces follow a target when its root
    /// is moved or turned. No collider is requested here; a piece that needs one gets it from the
    /// caller, as the board does.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color) =>
        Shapes.Add(parent.Transform, name, shape, position, scale, color).GameObject;
}
