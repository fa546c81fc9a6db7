using System.Collections;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scheduling;

namespace Strongbox.ShooterKit.Effects;

/// <summary>
/// A slow-motion beat: the game slows for a stretch of real time, then runs at full speed
/// again, unless something else (a pause, a dialog, a menu) set the time scale meanwhile.
/// </summary>
public sealed class BulletTime : Component
{
    private Routine? running;
    private float appliedScale;

    public float SlowScale { get; set; } = 0.3f;

    /// <summary>Length of the beat in real seconds.</summary>
    public float RealSeconds { get; set; } = 1.5f;

    public bool IsActive => running is not null;

    /// <summary>Starts bullet time on the first <see cref="BulletTime"/> in the scene; false when there is none.</summary>
    public static bool Trigger(EngineHost host)
    {
        var found = host.FindFirst<BulletTime>();
        if (found is null)
        {
            host.Log.Debug.Write("No bullet time in the scene");
            return false;
        }
        return found.Begin();
    }

    /// <summary>Slows the game; a beat already running starts over. Refused while the game is frozen.</summary>
    public bool Begin()
    {
        if (!IsActiveAndEnabled) return false;
        if (Time.TimeScale <= 0f) return false;
        if (running is not null) StopRoutine(running);
        appliedScale = SlowScale;
        Time.TimeScale = appliedScale;
        running = StartRoutine(Beat());
        return true;
    }

    private IEnumerator Beat()
    {
        yield return Wait.RealSeconds(RealSeconds);
        running = null;
        // Someone else owns the clock now; leave their value alone.
        if (Time.TimeScale == appliedScale) Time.TimeScale = 1f;
    }

    protected override void OnDisable()
    {
        if (running is null) return;
        running = null;
        if (Time.TimeScale == appliedScale) Time.TimeScale = 1f;
    }
}
