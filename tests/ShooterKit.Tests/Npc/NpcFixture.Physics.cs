/*
 * Supplies the colliders and the mover for the fixture's ground and player by implementing the
 * partial methods that AddGround and AddPlayer call, and builds walls as boxes.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;

namespace Strongbox.ShooterKit.Tests.Npc;

public static partial class NpcFixture
{
    public static GameObject AddWall(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var wall = scene.Create(name);
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>
    /// The box is 1 high and AddGround centres it at -0.5, so its top lies at height 0.
    /// </summary>
    static partial void AddGroundBody(GameObject ground) =>
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

    static partial void AddPlayerBody(GameObject player)
    {
        var mover = player.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
    }
}
