using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Input;

/// <summary>
/// The look pad: turns this frame's look input (mouse while captured, right stick) into the
/// horizontal and vertical look axes the player's camera reads. Found through the scene, not a
/// static: <c>GetComponent&lt;LookTrackPad&gt;()</c> on the object the game names for it.
/// While the pad or its object is off, both axes read 0.
/// </summary>
/// <remarks>
/// <see cref="TouchSmoothing"/> is the look smoothing the game stores as "Sensitivity", written
/// by a 0..1 slider and 0 when never set. At 0 the view follows the input exactly; higher values
/// spread each movement over a few frames (up to <see cref="MaximumSmoothingSeconds"/> to get
/// two thirds of the way). Smoothing delays the turn but never changes how far it goes: every
/// degree of input is turned in the end. Values outside 0..1 are clamped; not a number counts as 0.
/// </remarks>
public sealed class LookTrackPad : Component
{
    /// <summary>Time constant of the smoothing at 1.</summary>
    public const float MaximumSmoothingSeconds = 0.1f;

    private Vector2 pending;
    private Vector2 output;
    private long frame = -1;

    /// <summary>Look smoothing, 0..1; 0 is sharp.</summary>
    public float TouchSmoothing { get; set; }

    /// <summary>Extra overall gain for a scene that wants a different feel.</summary>
    public float LookScale { get; set; } = 1f;

    /// <summary>How much the pad scales the look by: smoothing leaves speed alone, so always 1.</summary>
    public float Response => 1f;

    /// <summary>Turn this frame in degrees, right positive.</summary>
    public float Horizontal => ThisFrame().X;

    /// <summary>Turn this frame in degrees, up positive.</summary>
    public float Vertical => ThisFrame().Y;

    /// <summary>Seconds it takes the smoothing to deliver two thirds of a movement.</summary>
    public static float SmoothingSeconds(float touchSmoothing)
    {
        var s = float.IsFinite(touchSmoothing) ? Math.Clamp(touchSmoothing, 0f, 1f) : 0f;
        return s * MaximumSmoothingSeconds;
    }

    // Worked out once per frame on first read, whoever reads first.
    private Vector2 ThisFrame()
    {
        if (!IsActiveAndEnabled)
        {
            pending = Vector2.Zero;
            return Vector2.Zero;
        }
        var now = Host.Time.FrameCount;
        if (now == frame) return output;
        frame = now;
        pending += Host.Input.Look * LookScale;
        var tau = SmoothingSeconds(TouchSmoothing);
        var share = tau <= 0f ? 1f : 1f - MathF.Exp(-Host.Time.UnscaledDeltaTime / tau);
        output = pending * share;
        pending -= output;
        // A leftover too small to see is handed over at once rather than trickling for ever.
        if (MathF.Abs(pending.X) < 1e-4f && MathF.Abs(pending.Y) < 1e-4f)
        {
            output += pending;
            pending = Vector2.Zero;
        }
        return output;
    }
}
