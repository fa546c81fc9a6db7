/*
 * Supplies the NPC, player and ground that the NPC tests put into their scenes. Callers use it
 * inside the scene-building callback, and physics bodies are added through partial methods so
 * these builders need no collider code themselves.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Characters;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>Small scenes with built NPCs and a player stand-in.</summary>
public static partial class NpcFixture
{
    public static GameObject AddNpc(Scene scene, string name, Vector3 at, float yawDegrees = 0f, CharacterLook? look = null)
    {
        // The with expression copies the look, so the caller's record keeps its own name.
        var npc = CharacterBuilder.Build(scene.Host, (look ?? new CharacterLook()) with { Name = name });
        npc.Transform.Position = at;
        // A yaw of 0 leaves the NPC facing +Z, which the tests rely on when placing players ahead
        // or behind.
        npc.Transform.Rotation = Rotations.FromEuler(0f, yawDegrees, 0f);
        return npc;
    }

    public static PlayerStandIn AddPlayer(Scene scene, Vector3 at)
    {
        var player = scene.Create("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
        AddPlayerBody(player);
        return player.AddComponent<PlayerStandIn>();
    }

    /// <summary>A wide floor at height 0.</summary>
    public static GameObject AddGround(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        AddGroundBody(ground);
        return ground;
    }

    /// <summary>
    /// Being a partial void method, it needs no body to compile; without one, the call in AddGround
    /// is dropped.
    /// </summary>
    static partial void AddGroundBody(GameObject ground);

    /// <summary>The player's collider and mover, once the world has physics.</summary>
    static partial void AddPlayerBody(GameObject player);
}
