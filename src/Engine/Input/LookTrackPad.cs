using Strongbox.Engine.Core;

namespace Strongbox.Engine.Input;

/// <summary>
/// The look pad: turns this frame's look input (mouse while captured, right stick) into the
/// horizontal and vertical look axes the player's camera reads. Found through the scene, not a
/// static: <c>GetComponent&lt;LookTrackPad&gt;()</c> on the object the game names for it.
/// While the pad or its object is off, both axes read 0.
/// </summary>
/// <remarks>
/// <see cref="TouchSmoothing"/> is the look sensitivity the game stores as "Sensitivity", written
/// by a 0..1 slider and 0 when never set. It maps linearly onto a response factor from
/// <see cref="MinimumResponse"/> at 0 (slow but never frozen, so a fresh install can still look
/// around) through 1 at 0.5 to <see cref="MaximumResponse"/> at 1. Values outside 0..1 are
/// clamped; a value that is not a number counts as 0.
/// </remarks>
public sealed class LookTrackPad : Component
{
    public const float MinimumResponse = 0.35f;
    public const float MaximumResponse = 1.65f;

    /// <summary>Look sensitivity, 0..1; higher turns faster.</summary>
    public float TouchSmoothing { get; set; }

    /// <summary>Extra overall gain for a scene that wants a different feel.</summary>
    public float LookScale { get; set; } = 1f;

    /// <summary>The factor <see cref="TouchSmoothing"/> stands for.</summary>
    public float Response => ResponseFor(TouchSmoothing);

    /// <summary>Turn this frame in degrees, right positive.</summary>
    public float Horizontal => IsActiveAndEnabled ? Host.Input.Look.X * Response * LookScale : 0f;

    /// <summary>Turn this frame in degrees, up positive.</summary>
    public float Vertical => IsActiveAndEnabled ? Host.Input.Look.Y * Response * LookScale : 0f;

    public static float ResponseFor(float touchSmoothing)
    {
        var s = float.IsFinite(touchSmoothing) ? Math.Clamp(touchSmoothing, 0f, 1f) : 0f;
        return MinimumResponse + (MaximumResponse - MinimumResponse) * s;
    }
}
