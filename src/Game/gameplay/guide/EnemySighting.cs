using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Gameplay.Guide;

/// <summary>
/// How long it has been since the player last had one of the enemies still standing in view
/// with nothing in between. One enemy is looked at per frame, in turn, so a crowd costs one ray.
/// </summary>
public sealed class EnemySighting
{
    /// <summary>Where on an enemy the player's eye is checked against: the chest.</summary>
    public const float ChestHeight = 1.3f;

    private int next;

    public float UnseenSeconds { get; private set; }

    public void Reset()
    {
        UnseenSeconds = 0f;
        next = 0;
    }

    public void Watch(EngineHost host, Camera camera, IReadOnlyList<NpcDamage> living, float dt)
    {
        UnseenSeconds += dt;
        if (living.Count == 0) return;
        next = (next + 1) % living.Count;
        if (Seen(host, camera, living[next])) UnseenSeconds = 0f;
    }

    public static bool Seen(EngineHost host, Camera camera, NpcDamage enemy)
    {
        var chest = enemy.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        if (!ScreenProjection.InView(camera, host.Ui.ScreenSize, chest)) return false;
        var eye = camera.Transform.Position;
        var delta = chest - eye;
        var length = delta.Length();
        if (length > camera.FarClip) return false;
        if (length < 1e-3f || !host.Physics.Raycast(eye, delta / length, length, out var hit, LayerMask.DefaultRaycastLayers)) return true;
        return hit.Transform.IsChildOf(enemy.Transform);
    }
}
