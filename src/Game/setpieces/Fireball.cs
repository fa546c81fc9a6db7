/*
 * Swells its object and then partly shrinks it as it ages, while Start schedules its removal after
 * the same Seconds.
 */
using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>A blast that swells for a moment and is gone.</summary>
public sealed class Fireball : Component
{
    public float Seconds = 0.8f;
    public float Size = 6f;

    private float age;

    protected override void Start() => Destroy(GameObject, Seconds);

    protected override void Update()
    {
        age += Time.DeltaTime;
        var k = Math.Clamp(age / Seconds, 0f, 1f);
        // With Size 6 the scale starts at 1.8, peaks near 4.2 about halfway and ends at 3.
        Transform.LocalScale = Vector3.One * (Size * (0.3f + 0.7f * MathF.Sqrt(k)) * (1f - 0.5f * k * k));
    }
}
