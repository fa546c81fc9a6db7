using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.ShooterKit.Tests.Npc;

/// <summary>Runs its object's mover left and right across a few metres, as a player dodging fire does.</summary>
public sealed class Strafer : Component
{
    public float Speed = 5f;
    public float HalfWidth = 3f;
    private float direction = 1f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var mover = GetComponent<CharacterMover>()!;
        if (MathF.Abs(Transform.Position.X) > HalfWidth && MathF.Sign(Transform.Position.X) == MathF.Sign(direction)) direction = -direction;
        mover.Move(new Vector3(direction * Speed * dt, -0.05f, 0f));
    }
}
