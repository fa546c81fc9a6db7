using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>Turns a display prop about its own y axis at a fixed 50 degrees per second.</summary>
public sealed class ObjectRotaion : Component
{
    private const float DegreesPerSecond = 50f;

    protected override void Update() => Transform.Rotate(new(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
