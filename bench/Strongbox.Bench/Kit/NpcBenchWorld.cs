/*
 * Adds the ground and the player's mover that the NPC benchmark scenes stand on.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;

namespace Strongbox.Bench.Kit;

/// <summary>Ground and player body for the NPC benchmark.</summary>
public static class NpcBenchWorld
{
    public static void AddGround(Scene scene)
    {
        var ground = scene.Create("Ground");
        // The box is 1 high and centred at -0.5, so its top face lies at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    public static void AddPlayerBody(GameObject player)
    {
        var mover = player.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
    }
}
