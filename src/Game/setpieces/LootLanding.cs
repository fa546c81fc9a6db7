using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Sets a kill's loot down by the body. The pickup's start lift puts it 5 m up and a step
/// aside, which on a train roof, under a canopy or beside a crate leaves it on top of
/// something or over the edge; dropped from just above the body's own spot instead, it lands
/// on the ground the enemy stood on.
/// </summary>
public sealed class LootLanding : Component
{
    /// <summary>How far above the body's spot the loot starts its fall.</summary>
    public const float DropHeight = 0.6f;

    protected override void FixedUpdate()
    {
        // Once, after the pickup's own start has lifted it and before the first physics step moves it.
        Enabled = false;
        var spot = Transform.Position - CashContent.StartLift;
        Transform.Position = spot + new Vector3(0f, DropHeight, 0f);
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }
}
