using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.ShooterKit.Characters;

// Colliders, ragdoll bodies, the mover and the voice of a built character.
public static partial class CharacterBuilder
{
    private static void AddPartCollider(GameObject part, Vector3 size, PrimitiveShape shape) { _ = part; _ = size; _ = shape; }

    private static Component[] RagdollBodiesOf(NpcBodyPart[] parts) => parts;

    private static void AddPhysics(EngineHost host, GameObject root, CharacterLook look)
    {
        _ = host;
        root.GetComponent<NpcLogic>()!.ShotSound = look.ShotSound ?? Engine.Audio.SoundLibrary.RifleShot;
        foreach (var part in root.GetComponentsInChildren<NpcBodyPart>(includeInactive: true))
            if (part.IsHead) part.HeadShotSound = Engine.Audio.SoundLibrary.HeadShot;
    }
}
