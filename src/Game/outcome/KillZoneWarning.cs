using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Outcome;

/// <summary>
/// On the player: a short warning while a kill zone lies within a step, so an edge is seen
/// before it is stepped over. A step out in each direction is probed straight down; the first
/// thing below that is a kill zone, not ground, means the next step is a fall.
/// </summary>
public sealed class KillZoneWarning : Component
{
    public const string Message = "CAREFUL: ONE MORE STEP OFF THE EDGE ENDS THE MISSION";

    /// <summary>How far out a step reaches from the player's feet.</summary>
    public float StepDistance = 1.1f;

    /// <summary>How far down a drop still counts.</summary>
    public float ProbeDepth = 12f;

    /// <summary>The warning stays this long after the player steps back, so it does not flicker.</summary>
    public float LingerSeconds = 0.6f;

    /// <summary>The warning banner, shown and hidden here.</summary>
    public GameObject? banner;

    private static readonly Vector3[] Directions = Ring(8);
    private readonly List<RaycastHit> hits = new(16);
    private float shownFor;

    /// <summary>A kill zone is within a step right now.</summary>
    public bool Near { get; private set; }

    protected override void Update()
    {
        Near = ZoneWithinAStep(Transform.Position);
        if (Near) shownFor = LingerSeconds;
        else shownFor -= Time.UnscaledDeltaTime;
        var show = shownFor > 0f && Time.TimeScale > 0f;
        if (banner.Exists() && banner.ActiveSelf != show) banner.SetActive(show);
    }

    private bool ZoneWithinAStep(Vector3 feet)
    {
        foreach (var direction in Directions)
        {
            var from = feet + direction * StepDistance + new Vector3(0f, 0.5f, 0f);
            hits.Clear();
            Host.Physics.RaycastAll(from, -Vector3.UnitY, ProbeDepth, hits, LayerMask.DefaultRaycastLayers, QueryTriggers.Collide);
            foreach (var hit in hits)
            {
                if (hit.Collider.IsTrigger && !hit.Collider.CompareTag(KillZone.Tag)) continue;
                if (hit.Collider.IsTrigger) return true;
                // Ground (or the player's own body) first: this step is safe.
                if (hit.Collider.GameObject == GameObject || hit.Collider.Transform.IsChildOf(Transform)) continue;
                break;
            }
        }
        return false;
    }

    private static Vector3[] Ring(int count)
    {
        var ring = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            ring[i] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }
        return ring;
    }
}
