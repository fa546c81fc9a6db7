/*
 * Gives each hit part its collider and rigidbody while the body is being built; AddPhysics runs
 * last, because it needs the brain and the body parts already in place.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Audio;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Characters;

// Colliders, ragdoll bodies, the mover and the sounds of a built character.
public static partial class CharacterBuilder
{
    public const float MoverRadius = 0.35f;
    public const float MoverHeight = 1.8f;

    private static void AddPartCollider(GameObject part, Vector3 size, PrimitiveShape shape)
    {
        if (shape == PrimitiveShape.Sphere) part.AddComponent<SphereCollider>().Radius = size.X / 2f;
        else part.AddComponent<BoxCollider>().Size = size;
        var body = part.AddComponent<Rigidbody>();
        // Forces don't move a kinematic body, so the part stays with its posed joint.
        body.IsKinematic = true;
        // Volume times 400, plus 1 so that a tiny part still has weight: the torso's 0.5 x 0.6 x
        // 0.28 gives 34.6.
        body.Mass = size.X * size.Y * size.Z * 400f + 1f;
        body.Drag = 1.5f;
    }

    private static Rigidbody[] RagdollBodiesOf(NpcBodyPart[] parts)
    {
        var bodies = new Rigidbody[parts.Length];
        // Part adds a Rigidbody alongside every NpcBodyPart, so this lookup finds one.
        for (var i = 0; i < parts.Length; i++) bodies[i] = parts[i].GetComponent<Rigidbody>()!;
        return bodies;
    }

    private static void AddPhysics(EngineHost host, GameObject root, CharacterLook look)
    {
        _ = host;
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = MoverRadius;
        mover.Height = MoverHeight;
        // The root is at the feet, so raising the centre by half the height makes the mover span 0
        // to 1.8.
        mover.Center = new Vector3(0f, MoverHeight / 2f, 0f);
        var logic = root.GetComponent<NpcLogic>()!;
        logic.ShotSound = look.ShotSound ?? ShooterSounds.RifleShot;
        foreach (var part in root.GetComponentsInChildren<NpcBodyPart>(includeInactive: true))
            if (part.IsHead) part.HeadShotSound = ShooterSounds.HeadShot;
    }
}
