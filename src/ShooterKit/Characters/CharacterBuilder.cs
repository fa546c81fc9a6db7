using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Characters.Poses;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Weapons.Models;

namespace Strongbox.ShooterKit.Characters;

/// <summary>
/// Builds an NPC soldier from primitives: jointed legs and arms (thigh, shin, upper arm and forearm
/// each their own body part), torso and head on a spine, and a rifle held in both hands, dressed by <see cref="Outfit"/>, a floating health bar and a minimap marker, with its brain and damage wired.
/// The root sits at the feet and faces +Z.
/// </summary>
public static partial class CharacterBuilder
{
    public const float HeadHeight = 1.68f;
    public const float ShoulderHeight = 1.45f;
    public const float HipHeight = 0.9f;
    public const float NeckHeight = 1.53f;
    private const float SpineRise = 0.03f;

    /// <summary>
    /// The look is captured here, but nothing is created until the template runs the delegate with
    /// a host.
    /// </summary>
    public static ObjectTemplate Template(CharacterLook look) => new(look.Name, host => Build(host, look));

    public static GameObject Build(EngineHost host, CharacterLook look, Transform? parent = null) => BuildCharacter(host, look, parent).Root;

    /// <summary>As <see cref="Build"/>, handing back the soldier's brain and damage with it.</summary>
    public static NpcCharacter BuildCharacter(EngineHost host, CharacterLook look, Transform? parent = null)
    {
        var root = host.CreateObject(look.Name, parent);
        root.Tag = look.Tag;
        root.Layer = KitLayers.NpcCapsule;
        var logic = root.AddComponent<NpcLogic>();
        var damage = root.AddComponent<NpcDamage>();
        damage.HitPoints = damage.MaxHitPoints = look.HitPoints;
        damage.Logic = logic;
        damage.Marker = root.AddComponent<MinimapMarker>();
        damage.Marker.Color = look.TeamColor;
        var rig = AddBody(host, root, look);

        var model = root.Transform.Find("Model")!.GameObject;
        damage.orgenemy = model;
        var parts = model.GetComponentsInChildren<NpcBodyPart>(includeInactive: true);
        foreach (var part in parts) part.Owner = damage;
        damage.RagdollBodies = look.Ragdoll ? RagdollBodiesOf(parts) : [];
        logic.Eyes = FindDeep(model.Transform, "Head");
        logic.Muzzle = FindDeep(model.Transform, "Muzzle");

        var animator = root.AddComponent<CharacterAnimator>();
        animator.Logic = logic;
        animator.Damage = damage;
        animator.Rig = rig;
        // Posed before the first frame, so nothing is ever seen in the build's straight-armed stance.
        CharacterAnimator.Apply(rig, PoseLibrary.Of(PoseKind.Idle), 0f, 0f, 0f, 0f);

        (damage.bar, damage.HealthImage) = AddHealthBar(host, root);
        (logic.Tracer, logic.MuzzleFlash) = AddShotEffects(host, root);
        AddPhysics(host, root, look);
        return new NpcCharacter(root, logic, damage);
    }

    private static CharacterRig AddBody(EngineHost host, GameObject root, CharacterLook look, bool armed = true)
    {
        var model = host.CreateObject("Model", root.Transform);
        // A soft dark patch at the feet, so a figure stands on the ground even where no sun shadow falls.
        Shapes.Add(host, root.Transform, "Contact Shadow", PrimitiveShape.Disc, new Vector3(0f, 0.02f, 0f), new Vector3(0.95f, 1f, 0.95f),
            new Material(new Color(0f, 0f, 0f, 0.55f)) { Unlit = true }, castShadows: false);
        var hits = armed;
        var hips = Joint(host, model, "Hips", new Vector3(0f, HipHeight, 0f));
        var outfit = new Outfit(host, look);
        var (legL, kneeL) = Leg(host, hips, outfit, "L", -1f, hits ? look.LimbMultiplier : NoHitBox);
        var (legR, kneeR) = Leg(host, hips, outfit, "R", 1f, hits ? look.LimbMultiplier : NoHitBox);

        var spine = Joint(host, hips, "Spine", new Vector3(0f, SpineRise, 0f));
        var torso = Part(host, spine, "Torso", new Vector3(0f, 1.2f - HipHeight - SpineRise, 0f), new Vector3(0.5f, 0.6f, 0.28f), hits ? 1f : NoHitBox, PrimitiveShape.Cube);
        var neck = Joint(host, spine, "Neck", new Vector3(0f, NeckHeight - HipHeight - SpineRise, 0f));
        var head = Part(host, neck, "Head", new Vector3(0f, HeadHeight - NeckHeight, 0f), new Vector3(0.28f, 0.28f, 0.28f), hits ? look.HeadMultiplier : NoHitBox, PrimitiveShape.Sphere);
        if (head.GetComponent<NpcBodyPart>() is { } skull) skull.IsHead = true;
        var shoulder = ShoulderHeight - HipHeight - SpineRise;
        var (armL, elbowL) = Arm(host, spine, outfit, "L", new Vector3(-0.3f, shoulder, 0f), hits ? look.LimbMultiplier : NoHitBox);
        var (armR, elbowR) = Arm(host, spine, outfit, "R", new Vector3(0.3f, shoulder, 0f), hits ? look.LimbMultiplier : NoHitBox);
        outfit.Torso(torso);
        outfit.Head(head);

        var rig = new CharacterRig
        {
            Model = model.Transform, Hips = hips.Transform, Spine = spine.Transform, Neck = neck.Transform,
            ArmLeft = armL.Transform, ElbowLeft = elbowL.Transform, ArmRight = armR.Transform, ElbowRight = elbowR.Transform,
            LegLeft = legL.Transform, KneeLeft = kneeL.Transform, LegRight = legR.Transform, KneeRight = kneeR.Transform,
        };
        if (!armed) return rig;
        var hold = Joint(host, model, "Weapon Hold", new Vector3(0.15f, 1.3f, 0.1f));
        var weapon = outfit.Rifle(hold);
        host.CreateObject("Muzzle", weapon.Transform).Transform.LocalPosition = new Vector3(0f, 0.005f, SoldierRifleModel.MuzzleReach);
        return rig with
        {
            WeaponHold = hold.Transform,
            GripRight = Joint(host, weapon, "Grip Right", new Vector3(0f, -0.075f, -0.06f)).Transform,
            GripLeft = Joint(host, weapon, "Grip Left", new Vector3(-0.01f, -0.045f, 0.17f)).Transform,
            GripMagazine = Joint(host, weapon, "Grip Magazine", new Vector3(-0.02f, -0.12f, 0.08f)).Transform,
        };
    }

    /// <summary>
    /// An unarmed figure of the same build with no hit boxes, brain or health bar, posed by its own
    /// animator (<see cref="CharacterAnimator.Held"/>): for people the player leads, not fights.
    /// </summary>
    public static (GameObject Figure, CharacterAnimator Animator, CharacterRig Rig) BuildFigure(EngineHost host, CharacterLook look, Transform parent)
    {
        var root = host.CreateObject(look.Name, parent);
        var rig = AddBody(host, root, look, armed: false);
        var animator = root.AddComponent<CharacterAnimator>();
        animator.Rig = rig;
        CharacterAnimator.Apply(rig, PoseLibrary.Of(animator.Held), 0f, 0f, 0f, 0f);
        return (root, animator, rig);
    }

    // A part's damage multiplier that says the part takes no hits at all.
    private const float NoHitBox = -1f;

    private static GameObject Joint(EngineHost host, GameObject parent, string name, Vector3 at)
    {
        var joint = host.CreateObject(name, parent.Transform);
        joint.Transform.LocalPosition = at;
        return joint;
    }

    /// <summary>Thigh from the hip with its hit box, and the shin below the knee with its own.</summary>
    private static (GameObject Hip, GameObject Knee) Leg(EngineHost host, GameObject hips, Outfit outfit, string side, float sign, float multiplier)
    {
        var hip = Joint(host, hips, "Leg" + side, new Vector3(sign * 0.12f, 0f, 0f));
        var thigh = Part(host, hip, "Leg" + side + "Part", new Vector3(0f, -CharacterRig.Thigh / 2f, 0f),
            new Vector3(0.2f, CharacterRig.Thigh, 0.22f), multiplier, PrimitiveShape.Cube);
        var knee = Joint(host, hip, "Knee" + side, new Vector3(0f, -CharacterRig.Thigh, 0f));
        var shin = Part(host, knee, "Shin" + side, new Vector3(0f, -CharacterRig.Shin / 2f, 0f),
            new Vector3(0.17f, CharacterRig.Shin, 0.19f), multiplier, PrimitiveShape.Cube);
        outfit.Thigh(thigh, sign);
        outfit.Shin(shin);
        return (hip, knee);
    }

    /// <summary>Upper arm from the shoulder with its hit box, and forearm and hand below the elbow.</summary>
    private static (GameObject Shoulder, GameObject Elbow) Arm(EngineHost host, GameObject spine, Outfit outfit, string side, Vector3 at, float multiplier)
    {
        var shoulder = Joint(host, spine, "Arm" + side, at);
        var upper = Part(host, shoulder, "Arm" + side + "Part", new Vector3(0f, -CharacterRig.UpperArm / 2f, 0f),
            new Vector3(0.14f, CharacterRig.UpperArm, 0.14f), multiplier, PrimitiveShape.Cube);
        var elbow = Joint(host, shoulder, "Elbow" + side, new Vector3(0f, -CharacterRig.UpperArm, 0f));
        // No hit box on the forearm: it crosses the chest while aiming, and a chest shot stays a chest shot.
        var fore = Part(host, elbow, "Forearm" + side, new Vector3(0f, -CharacterRig.Forearm / 2f, 0f),
            new Vector3(0.12f, CharacterRig.Forearm, 0.12f), NoHitBox, PrimitiveShape.Cube);
        outfit.UpperArm(upper);
        outfit.Forearm(fore);
        return (shoulder, elbow);
    }

    /// <summary>A body part that takes hits: its collider and damage multiplier. <see cref="Outfit"/> dresses it.</summary>
    private static GameObject Part(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, float multiplier, PrimitiveShape shape)
    {
        var part = host.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        if (multiplier == NoHitBox) return part;
        var bodyPart = part.AddComponent<NpcBodyPart>();
        bodyPart.DamageMultiplier = multiplier;
        AddPartCollider(part, size, shape);
        return part;
    }

    private static GameObject Mesh(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, Color color, PrimitiveShape shape) =>
        Shapes.Add(host, parent.Transform, name, shape, at, size, new Material(color)).GameObject;

    /// <summary>
    /// The bar is an empty pivot that FaceViewer turns, and the red image is its child. At 2.05 it
    /// floats clear of the head, whose collider tops out at 1.82.
    /// </summary>
    private static (GameObject Bar, GameObject Image) AddHealthBar(EngineHost host, GameObject root)
    {
        var bar = host.CreateObject("HealthBar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        bar.AddComponent<FaceViewer>();
        var image = Mesh(host, bar, "HealthImage", Vector3.Zero, new Vector3(0.8f, 0.07f, 0.02f), new Color(0.9f, 0.1f, 0.1f), PrimitiveShape.Cube);
        var renderer = image.GetComponent<MeshRenderer>()!;
        // Unlit and without a shadow, so the bar has the same red in sun and shade.
        renderer.Material.Unlit = true;
        renderer.CastShadows = false;
        return (bar, image);
    }

    /// <summary>
    /// Made once per character and left disabled, so neither shows until its renderer is switched
    /// on. Build hands both renderers to NpcLogic.
    /// </summary>
    private static (MeshRenderer Tracer, MeshRenderer Flash) AddShotEffects(EngineHost host, GameObject root)
    {
        var tracer = Mesh(host, root, "Tracer", Vector3.Zero, Vector3.One, new Color(1f, 0.9f, 0.5f), PrimitiveShape.Cube).GetComponent<MeshRenderer>()!;
        tracer.Material.Unlit = true;
        tracer.CastShadows = false;
        tracer.Enabled = false;
        var flash = Mesh(host, root, "MuzzleFlash", Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), new Color(1f, 0.8f, 0.3f), PrimitiveShape.Sphere).GetComponent<MeshRenderer>()!;
        flash.Material.Emission = new Color(1f, 0.7f, 0.2f);
        flash.CastShadows = false;
        flash.Enabled = false;
        return (tracer, flash);
    }

    /// <summary>
    /// Depth-first search that tests the starting transform before its children and returns the
    /// first match, or null when no name fits.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var child in t.Children)
            if (FindDeep(child, name) is { } found) return found;
        return null;
    }
}
