using System.Collections;
using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Player;

/// <summary>The view sinking to the ground and rolling over when the player dies.</summary>
internal static class DeathView
{
    public static IEnumerator Drop(Transform view, float seconds = 0.9f, float eyeHeight = 0.3f, float roll = 75f)
    {
        var host = view.GameObject.Host;
        var fromPos = view.LocalPosition;
        var toPos = fromPos with { Y = eyeHeight };
        var fromRot = view.LocalRotation;
        var toRot = fromRot * Rotations.FromEuler(0f, 0f, roll);
        // Real time: the game may freeze behind a dialog while the view is still falling.
        for (var t = 0f; t < 1f;)
        {
            t = MathF.Min(1f, t + host.Time.UnscaledDeltaTime / seconds);
            var eased = 1f - (1f - t) * (1f - t);
            view.LocalPosition = ExactMath.Lerp(fromPos, toPos, eased);
            view.LocalRotation = Quaternion.Slerp(fromRot, toRot, eased);
            yield return null;
        }
    }
}
