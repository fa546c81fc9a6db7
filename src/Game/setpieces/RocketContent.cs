using System.Numerics;
using Strongbox.Engine.Animation;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Props;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Pickups;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The launcher's rocket with the game's collision checker, its explosion and the burnt car it
/// leaves, and the pieces a level lays out for it: the launcher lying on the ground, the mission
/// object with its objective flag, and traffic to blow up.
/// </summary>
public static class RocketContent
{
    public const int LauncherSlot = 1;
    public const string PickupName = "Rocket Launcher Pickup";
    public const string FlagName = "Objective Flag";

    public static readonly ObjectTemplate Explosion = new("Car Explosion", host =>
    {
        var go = Shapes.Add(host, null, "Car Explosion", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One,
            new Material(new Color(1f, 0.55f, 0.12f)) { Emission = new Color(1f, 0.45f, 0.08f), Unlit = true }, castShadows: false).GameObject;
        go.AddComponent<Fireball>();
        return go;
    });

    /// <summary>The burnt car; its smoke plays a slowed "died" clip and goes with the rest of the wreck.</summary>
    public static readonly ObjectTemplate Wreck = new(WreckedCarProp.Name, host =>
    {
        var root = PropBuilder.Root(host, WreckedCarProp.Name);
        WreckedCarProp.Populate(root);
        var smoke = root.Group("Wreck Smoke", new Vector3(0f, 1.2f, 0f));
        for (var i = 0; i < 3; i++)
            smoke.Visual($"Puff {i}", PrimitiveShape.Sphere, new Vector3(0.2f * i, 0.6f * i, 0f), Vector3.One * 0.6f, new Color(0.15f, 0.14f, 0.13f)).CastShadows = false;
        var anim = smoke.Parent.GameObject.AddComponent<LegacyAnimation>();
        anim.AddClip(new AnimationClip("died").Scale("", (0f, Vector3.One * 0.5f), (2f, Vector3.One * 2.5f)).Position("", (0f, new Vector3(0f, 1.2f, 0f)), (2f, new Vector3(0f, 4f, 0f))));
        smoke.Parent.GameObject.AddComponent<DestroyObject>();
        return root.Parent.GameObject;
    });

    /// <summary>The kit's rocket with a solid core round its origin, so it touches what it flies into.</summary>
    public static readonly ObjectTemplate Rocket = new(RocketProp.Name, host =>
    {
        var root = PropBuilder.Root(host, RocketProp.Name);
        RocketProp.Populate(root);
        var go = root.Parent.GameObject;
        // The kit's look-ahead ray starts at the origin and ignores a collider it starts in.
        var core = go.GetComponent<SphereCollider>()!;
        core.Center = Vector3.Zero;
        core.Radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        go.AddComponent<Strongbox.ShooterKit.Weapons.Rocket>();
        var checker = go.AddComponent<RocketColisionChecker>();
        checker.bulletCarExplosion = Explosion;
        checker.dummyCar = Wreck;
        checker.expsound = ShooterSounds.Explosion;
        go.AddComponent<RocketHitRelay>().Checker = checker;
        return go;
    });

    /// <summary>Arms the rig's launcher with the game's rocket.</summary>
    public static void Arm(GameObject rig)
    {
        var launcher = rig.GetComponent<PlayerWeapons>()?.Weapons[LauncherSlot];
        if (launcher is not null) launcher.ProjectileTemplate = Rocket;
    }

    /// <summary>The launcher lying in the level with a few rockets.</summary>
    public static GameObject Pickup(PropBuilder level, Vector3 local)
    {
        var go = level.Place(PickupName, local, 30f, p =>
        {
            p.Visual("Launcher Tube", PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.22f, 1.3f, 0.22f), Palette.Olive, TextureKind.None, new Vector3(90f, 0f, 0f));
            p.Visual("Launcher Grip", PrimitiveShape.Cube, new Vector3(0f, 0.1f, 0.1f), new Vector3(0.08f, 0.25f, 0.12f), Palette.DarkSteel);
            var glow = p.Visual("Pickup Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.4f, 0.02f, 1.4f), new Color(0.3f, 0.9f, 0.4f));
            glow.Material.Unlit = true;
            glow.CastShadows = false;
        });
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        trigger.Size = new Vector3(1.6f, 1.6f, 1.6f);
        var pickup = go.AddComponent<WeaponPickup>();
        pickup.WeaponSlot = LauncherSlot;
        pickup.Ammo = 6;
        return go;
    }

    /// <summary>A flag beside the mission object; the rocket that destroys the object takes it down too.</summary>
    public static GameObject Flag(PropBuilder level, Vector3 local) => level.Place(FlagName, local, 0f, p =>
    {
        p.Visual("Flag Pole", PrimitiveShape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.08f, 4f, 0.08f), Palette.Steel);
        var cloth = p.Visual("Flag Cloth", PrimitiveShape.Cube, new Vector3(0.55f, 3.6f, 0f), new Vector3(1f, 0.6f, 0.03f), Palette.Warning);
        cloth.Material.Emission = new Color(0.3f, 0.03f, 0.02f);
    });

    public static GameObject TrafficCar(PropBuilder level, Vector3 local, float yaw, int paint) =>
        level.Place(TrafficCarProp.Name, local, yaw, p => TrafficCarProp.Populate(p, Palette.Paint(paint)));
}
