using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>
/// Pulses an element's scale between two sizes on real time, so it keeps pulsing over a frozen
/// game. Disabling it puts the scale back to what it was when it was enabled.
/// </summary>
public sealed class ScaleTween : Component
{
    private Vector3 restScale = Vector3.One;
    private float elapsed;

    public Vector3 FromScale { get; set; } = Vector3.One;

    public Vector3 ToScale { get; set; } = new(1.1f, 1.1f, 1f);

    /// <summary>Seconds for one full grow-and-shrink cycle.</summary>
    public float Period { get; set; } = 1f;

    protected internal override void OnEnable()
    {
        restScale = Transform.LocalScale;
        elapsed = 0f;
        Transform.LocalScale = FromScale;
    }

    protected internal override void Update()
    {
        if (Period <= 0f) return;
        elapsed = (elapsed + Time.UnscaledDeltaTime) % Period;
        // Eases in and out: 0 at the start of a cycle, 1 half-way.
        var t = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * elapsed / Period);
        Transform.LocalScale = ExactMath.Lerp(FromScale, ToScale, t);
    }

    protected internal override void OnDisable() => Transform.LocalScale = restScale;
}
