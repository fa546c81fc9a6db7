using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Mission;

/// <summary>
/// A registry of enemies with one question: which of them is the player aiming at, within
/// <see cref="Range"/> units and a narrow cone around the view. Also restarts the scene.
/// </summary>
public sealed class EnemiesFinder : Component
{
    public const float Range = 20f;

    /// <summary>Dot product of view and aim direction above which an enemy counts as aimed at (about 8.1°).</summary>
    public const float ConeDot = 0.99f;

    /// <summary>Enemies are aimed at their chest, this far above their feet.</summary>
    public const float AimHeight = 1.5f;

    private Transform? Player;

    /// <summary>The registered enemies in registration order; duplicates are allowed.</summary>
    public List<Transform?> Enemies = new();

    /// <summary>The player's view the aim is measured from; found at start.</summary>
    public Transform? PlayerView => Player;

    protected override void Start()
    {
        Player = Host.FindFirst<MouseLook>()?.Transform;
        if (Player is null) Log.Write($"EnemiesFinder on '{Name}': no player view (MouseLook) in the scene");
    }

    public void AddEnemy(Transform enemy) => Enemies.Add(enemy);

    public void RemoveThisEnemy(Transform enemy) => Enemies.Remove(enemy);

    /// <summary>The first registered enemy the player is aiming at, or null.</summary>
    public Transform? FindTargetEnemy()
    {
        if (Player is null || !Player.GameObject.Exists()) return null;
        var eye = Player.Position;
        var forward = Player.Forward;
        foreach (var enemy in Enemies)
        {
            if (enemy is null || !enemy.GameObject.Exists()) continue;
            var position = enemy.Position;
            if (Vector3.Distance(eye, position) > Range) continue;
            var direction = Vector3.Normalize(position + Vector3.UnitY * AimHeight - eye);
            if (Vector3.Dot(forward, direction) > ConeDot) return enemy;
        }
        return null;
    }

    /// <summary>Loads the active scene again by its list position, straight away rather than in the background.</summary>
    public void Restart() => Scenes.Load(Scenes.ActivePosition);
}
