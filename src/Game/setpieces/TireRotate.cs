using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>Spins a wheel about its own x axis, <see cref="speed"/> degrees per second.</summary>
public sealed class TireRotate : Component
{
    public float speed = 5f;

    protected override void Update() => Transform.Rotate(new(speed * Time.DeltaTime, 0f, 0f));
}
