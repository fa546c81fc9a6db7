using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// What the bot can know about enemies: the radar's dots, and rays from the eye to the body
/// behind a dot. Nothing else about an enemy is read.
/// </summary>
public sealed class BotEyes
{
    // Up close the head, further off the chest, then the rest, so someone half behind cover is
    // still found. Each height comes with how far off it a shot may be and still land.
    private static readonly (float Height, float Radius)[] NearAim = [(1.64f, 0.12f), (1.2f, 0.22f), (0.9f, 0.16f)];
    private static readonly (float Height, float Radius)[] FarAim = [(1.2f, 0.22f), (1.64f, 0.12f), (0.9f, 0.16f)];
    private const float HeadShotRange = 8f;

    private readonly List<BotTarget> known = new(64);

    public IReadOnlyList<BotTarget> Known => known;

    /// <summary>The best enemy to deal with: in the open before merely on the radar, nearer first.</summary>
    public BotTarget? Best { get; private set; }

    public void Look(EngineHost host, Minimap.Minimap radar, Transform eye, IBotMission mission, float viewHalfAngle, int mask)
    {
        known.Clear();
        Best = null;
        var origin = eye.Position;
        var forward = Flat(eye.Forward);
        var cosView = MathF.Cos(viewHalfAngle * MathF.PI / 180f);
        // Index loops: the bot looks every frame and should not leave garbage doing it.
        var blips = radar.Blips;
        for (var i = 0; i < blips.Count; i++)
        {
            var blip = blips[i];
            if (!mission.IsHostile(blip) || !blip.Marker.GameObject.Exists()) continue;
            var feet = blip.Marker.Transform.Position;
            var heights = Vector3.Distance(origin, feet) < HeadShotRange ? NearAim : FarAim;
            var aim = feet + new Vector3(0f, heights[0].Height, 0f);
            var radius = heights[0].Radius;
            var clear = false;
            foreach (var (h, r) in heights)
            {
                var point = feet + new Vector3(0f, h, 0f);
                if (!RayReaches(host, origin, point, blip.Marker.Transform, mask)) continue;
                aim = point;
                radius = r;
                clear = true;
                break;
            }
            var toward = Flat(aim - origin);
            var inView = Vector3.Dot(toward, forward) >= cosView;
            var target = new BotTarget(blip.Marker, aim, Vector3.Distance(origin, aim), clear, inView, radius, feet);
            known.Add(target);
            if (Best is not { } best || Rank(target) < Rank(best)) Best = target;
        }
    }

    // The nearest one in the open comes first, whichever way the bot faces: the radar says where
    // to turn. One already in view gets a few metres' head start, as turning costs time.
    private static float Rank(in BotTarget t) => t.Distance + (t.Clear ? 0f : 1000f) + (t.InView ? 0f : 8f);

    /// <summary>True when the first thing a ray meets on the way to <paramref name="point"/> belongs to <paramref name="body"/>.</summary>
    public static bool RayReaches(EngineHost host, Vector3 origin, Vector3 point, Transform body, int mask)
    {
        var d = point - origin;
        var distance = d.Length();
        if (distance < 1e-3f) return true;
        if (!host.Physics.Raycast(origin, d / distance, distance + 0.3f, out var hit, mask)) return false;
        for (var t = hit.Collider.Transform; t is not null; t = t.Parent)
            if (t == body) return true;
        return false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var l = v.Length();
        return l > 1e-5f ? v / l : Vector3.UnitZ;
    }
}
