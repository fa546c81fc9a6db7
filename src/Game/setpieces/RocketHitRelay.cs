using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The rocket's scene binding: what it hits that is a mission object or an explosive is handed
/// to <see cref="RocketColisionChecker.show_damgaecar"/>. Traffic cars the checker handles itself.
/// </summary>
public sealed class RocketHitRelay : Component
{
    private bool spent;

    /// <summary>The rocket's checker, set by the rocket's builder.</summary>
    public RocketColisionChecker Checker = null!;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (spent || !(other.CompareTag(MissionObjectProps.Tag) || other.CompareTag(CoverProps.ExplosiveTag))) return;
        // One rocket, one blast: a second contact of the same flight must not count twice.
        spent = true;
        Checker.show_damgaecar(other);
    }
}
