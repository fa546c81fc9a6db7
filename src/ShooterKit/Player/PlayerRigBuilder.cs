/*
 * Assembles the whole player hierarchy in code and wires the components to each other, so they
 * need not search for their partners. The public methods all lead to Rig and differ in whether a
 * scene or the host creates the root, and in what they hand back. Rig makes the root and its
 * components first, then the body, the view under the root, and the weapon holder under the view.
 * Weapons therefore follow the camera's pitch, while the root carries only position and heading.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Effects;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Player;

/// <summary>
/// Builds the first-person player: the tagged root with mover, health, weapons and movement, a
/// simple body, and the view (main camera) holding the weapon models.
/// </summary>
public static class PlayerRigBuilder
{
    public const string PlayerTag = "Player";
    public const string ModelName = "Player Character Model(Clone)";

    /// <summary>The stock weapons, one per slot: hands, rocket launcher, pistol, shotgun, M4, AK47, M4, sniper rifle.</summary>
    public static readonly WeaponStats[] StockSlots =
    [
        WeaponTable.Unarmed, WeaponTable.RocketLauncher, WeaponTable.Pistol, WeaponTable.Shotgun,
        WeaponTable.M4, WeaponTable.Ak47, WeaponTable.M4, WeaponTable.SniperRifle,
    ];

    /// <summary>Builds the rig at <paramref name="position"/>; only the bare hands are owned.</summary>
    public static GameObject Build(Scene scene, Vector3 position, Transform? parent = null, float yawDegrees = 0f) =>
        Rig(scene.Host, position, parent, yawDegrees, scene).Root;

    public static GameObject Build(EngineHost host, Vector3 position, Transform? parent = null, float yawDegrees = 0f) =>
        Rig(host, position, parent, yawDegrees, null).Root;

    /// <summary>As <see cref="Build(Scene, Vector3, Transform?, float)"/>, handing back the rig's parts.</summary>
    public static PlayerRig BuildRig(Scene scene, Vector3 position, Transform? parent = null, float yawDegrees = 0f) =>
        Rig(scene.Host, position, parent, yawDegrees, scene);

    private static PlayerRig Rig(EngineHost host, Vector3 position, Transform? parent, float yawDegrees, Scene? scene)
    {
        // Only the root depends on the scene; the objects below it come from the host and are
        // parented to it.
        var root = scene is null ? host.CreateObject("Player", parent) : scene.Create("Player", parent);
        root.Tag = PlayerTag;
        root.Transform.Position = position;
        // MouseLook takes its starting yaw from this rotation in Start, so the spawn heading
        // survives the first frame.
        root.Transform.Rotation = Rotations.FromEuler(0f, yawDegrees, 0f);
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        // Matches PlayerMovement's default StandHeight, with the centre at half of it.
        // PlayerMovement rewrites both from its own heights as it updates, so a different standing
        // size has to be set there too.
        mover.Height = 1.8f;
        mover.Center = new Vector3(0f, 0.9f, 0f);
        var player = root.AddComponent<FpsPlayer>();
        var weapons = root.AddComponent<PlayerWeapons>();
        var movement = root.AddComponent<PlayerMovement>();
        root.AddComponent<WeaponFeedback>();
        root.AddComponent<BulletTime>();

        var model = BuildBody(host, root.Transform);
        var view = host.CreateObject("View", root.Transform);
        view.Tag = "MainCamera";
        view.Transform.LocalPosition = new Vector3(0f, movement.EyeHeight, 0f);
        view.AddComponent<CameraControl>().PlayerObject = root;
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.NearClip = 0.05f;
        var look = view.AddComponent<MouseLook>();
        look.Body = root.Transform;
        look.Player = player;
        player.View = view.Transform;
        movement.View = view.Transform;
        // Without a view the strike would start from the root's own position, at the feet, and
        // ignore the camera's pitch.
        root.AddComponent<MeleeStrike>().View = view.Transform;

        var holder = host.CreateObject("Weapon Holder", view.Transform);
        var pivot = holder.AddComponent<WeaponPivot>();
        look.Pivot = pivot;
        // The index is the slot number, so the order of StockSlots decides the order in hand, and
        // the Weapons collection needs room for all of its entries. The M4 in slots 4 and 6
        // becomes two objects, each with its own Weapon and ownership.
        for (var slot = 0; slot < StockSlots.Length; slot++)
        {
            var go = host.CreateObject(StockSlots[slot].Name, holder.Transform);
            // Right of, below and ahead of the eye. ViewModelMotion cancels the sideways and
            // downward parts when aiming without a scope overlay.
            go.Transform.LocalPosition = new Vector3(0.17f, -0.17f, 0.42f);
            var weapon = go.AddComponent<Weapon>();
            weapon.Stats = StockSlots[slot];
            weapon.Owned = slot == 0;
            // ViewModelMotion also reaches MouseLook through this transform, so it must be the
            // object that carries that component.
            weapon.AimFrom = view.Transform;
            weapon.Owner = root;
            WeaponModels.Build(weapon);
            // Added last because its Awake looks up the weapon, reads the sight height from its
            // stats and records the rest pose of the model just built.
            go.AddComponent<ViewModelMotion>();
            weapons.Weapons[slot] = weapon;
            // Weapons start hidden, the owned bare hands included; one shows only after its object
            // is activated.
            go.SetActive(false);
        }
        return new PlayerRig(root, player, weapons, movement, view, camera, look, model);
    }

    /// <summary>
    /// The torso is centred 0.9 m up, like the mover's capsule, and hangs on the root, so it turns
    /// with the heading but does not tilt with the view.
    /// </summary>
    private static GameObject BuildBody(EngineHost host, Transform root)
    {
        var model = host.CreateObject(ModelName, root);
        Shapes.Add(host, model.Transform, "Torso", PrimitiveShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.7f, 1.8f, 0.7f),
            new Material(new Color(0.3f, 0.36f, 0.25f)));
        return model;
    }
}
