using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Minimap;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Characters;

/// <summary>
/// Builds an NPC soldier from primitives: legs, torso, head (its own body part), arms with a
/// held rifle, dressed by <see cref="Outfit"/>, a floating health bar and a minimap marker, with its brain and damage wired.
/// The root sits at the feet and faces +Z.
/// </summary>
public static partial class CharacterBuilder
{
    public const float HeadHeight = 1.68f;
    public const float ShoulderHeight = 1.45f;
    public const float HipHeight = 0.9f;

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
        AddBody(host, root, look);

        var model = root.Transform.Find("Model")!.GameObject;
        damage.orgenemy = model;
        var parts = model.GetComponentsInChildren<NpcBodyPart>(includeInactive: true);
        foreach (var part in parts) part.Owner = damage;
        damage.RagdollBodies = look.Ragdoll ? RagdollBodiesOf(parts) : [];
        logic.Eyes = model.Transform.Find("Head");
        logic.Muzzle = FindDeep(model.Transform, "Muzzle");

        var animator = root.AddComponent<CharacterAnimator>();
        animator.Logic = logic;
        animator.LegLeft = model.Transform.Find("LegL");
        animator.LegRight = model.Transform.Find("LegR");
        animator.ArmLeft = model.Transform.Find("ArmL");
        animator.ArmRight = model.Transform.Find("ArmR");

        (damage.bar, damage.HealthImage) = AddHealthBar(host, root);
        (logic.Tracer, logic.MuzzleFlash) = AddShotEffects(host, root);
        AddPhysics(host, root, look);
        return new NpcCharacter(root, logic, damage);
    }

    private static void AddBody(EngineHost host, GameObject root, CharacterLook look)
    {
        var model = host.CreateObject("Model", root.Transform);
        var legL = Limb(host, model, "LegL", new Vector3(-0.13f, HipHeight, 0f), new Vector3(0.2f, 0.88f, 0.22f), look.LimbMultiplier);
        var legR = Limb(host, model, "LegR", new Vector3(0.13f, HipHeight, 0f), new Vector3(0.2f, 0.88f, 0.22f), look.LimbMultiplier);
        var torso = Part(host, model, "Torso", new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.6f, 0.28f), 1f, PrimitiveShape.Cube);
        var head = Part(host, model, "Head", new Vector3(0f, HeadHeight, 0f), new Vector3(0.28f, 0.28f, 0.28f), look.HeadMultiplier, PrimitiveShape.Sphere);
        head.GetComponent<NpcBodyPart>()!.IsHead = true;
        var armL = Limb(host, model, "ArmL", new Vector3(-0.33f, ShoulderHeight, 0f), new Vector3(0.14f, 0.56f, 0.14f), look.LimbMultiplier);
        var armR = Limb(host, model, "ArmR", new Vector3(0.33f, ShoulderHeight, 0f), new Vector3(0.14f, 0.56f, 0.14f), look.LimbMultiplier);

        var outfit = new Outfit(host, look);
        outfit.Leg(legL.Part, -1f);
        outfit.Leg(legR.Part, 1f);
        outfit.Torso(torso);
        outfit.Head(head);
        outfit.Arm(armL.Part);
        outfit.Arm(armR.Part);
        // The gun extends the right arm, so raising the arm brings it to aim.
        outfit.Rifle(armR.Joint);
        host.CreateObject("Muzzle", armR.Joint.Transform).Transform.LocalPosition = new Vector3(0f, -0.93f, 0.04f);
    }

    /// <summary>A joint at <paramref name="joint"/> with a hanging part below it, so turning the joint swings the part.</summary>
    private static (GameObject Joint, GameObject Part) Limb(EngineHost host, GameObject model, string name, Vector3 joint, Vector3 size, float multiplier)
    {
        var pivot = host.CreateObject(name, model.Transform);
        pivot.Transform.LocalPosition = joint;
        var part = Part(host, pivot, name + "Part", new Vector3(0f, -size.Y / 2f, 0f), size, multiplier, PrimitiveShape.Cube);
        return (pivot, part);
    }

    /// <summary>A body part that takes hits: its collider and damage multiplier. <see cref="Outfit"/> dresses it.</summary>
    private static GameObject Part(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, float multiplier, PrimitiveShape shape)
    {
        var part = host.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        var bodyPart = part.AddComponent<NpcBodyPart>();
        bodyPart.DamageMultiplier = multiplier;
        AddPartCollider(part, size, shape);
        return part;
    }

    private static GameObject Mesh(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, Color color, PrimitiveShape shape) =>
        Shapes.Add(host, parent.Transform, name, shape, at, size, new Material(color)).GameObject;

    private static (GameObject Bar, GameObject Image) AddHealthBar(EngineHost host, GameObject root)
    {
        var bar = host.CreateObject("HealthBar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        bar.AddComponent<FaceViewer>();
        var image = Mesh(host, bar, "HealthImage", Vector3.Zero, new Vector3(0.8f, 0.07f, 0.02f), new Color(0.9f, 0.1f, 0.1f), PrimitiveShape.Cube);
        var renderer = image.GetComponent<MeshRenderer>()!;
        renderer.Material.Unlit = true;
        renderer.CastShadows = false;
        return (bar, image);
    }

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

    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var child in t.Children)
            if (FindDeep(child, name) is { } found) return found;
        return null;
    }
}
