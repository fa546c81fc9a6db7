using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// Everything the bot knows about enemies, and only what a player at the same screen knows:
/// <list type="bullet">
/// <item>a body on screen that a ray from the eye reaches is seen, where it is;</item>
/// <item>a dot on the radar gives a place on the flat, as far as the radar's pixels tell, and no height;</item>
/// <item>an enemy seen or shown lately and gone from both is remembered where it was last known.</item>
/// </list>
/// What lies behind the bot, behind a wall or beyond the radar's rim is not known at all.
/// </summary>
public sealed class BotSight
{
    private static readonly (float Height, float Radius)[] NearAim = [(1.64f, 0.12f), (1.2f, 0.22f), (0.9f, 0.16f)];
    private static readonly (float Height, float Radius)[] FarAim = [(1.2f, 0.22f), (1.64f, 0.12f), (0.9f, 0.16f)];
    private const float HeadShotRange = 8f;

    /// <summary>How long an enemy out of sight and off the radar is still looked for where it was.</summary>
    public const float MemorySeconds = 8f;

    /// <summary>Beyond this a figure is a few pixels tall: not picked out from the scenery.</summary>
    public const float SightRange = 100f;

    /// <summary>The radar face's radius in pixels when no display says otherwise.</summary>
    public const float DefaultRadarPixels = 70f;

    private readonly List<BotTarget> known = new(32);
    private readonly Dictionary<MinimapMarker, (Vector3 Place, float At)> lastKnown = new(32);

    public IReadOnlyList<BotTarget> Known => known;

    public BotTarget? Best { get; private set; }

    /// <summary>The ground seen and walked.</summary>
    public BotExplorer Ground { get; } = new();

    public void Forget()
    {
        known.Clear();
        lastKnown.Clear();
        Best = null;
        Ground.Forget();
    }

    /// <param name="markers">Every marker in the world: only those on screen, on the radar or remembered come out.</param>
    /// <param name="radarPixels">The radar face's radius in pixels, which sets how finely a dot shows where someone is.</param>
    public void Look(EngineHost host, in BotView view, IReadOnlyList<MinimapMarker> markers, Minimap.Minimap? radar, float radarPixels,
        IBotMission mission, float noticeHalfAngle, int mask, float clock)
    {
        known.Clear();
        Best = null;
        var origin = view.Origin;
        var forward = Flat(view.Forward);
        var cosNotice = MathF.Cos(noticeHalfAngle * MathF.PI / 180f);
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker.Shown || marker.Objective || !marker.GameObject.Exists()) continue;
            if (!mission.IsHostile(new MinimapBlip(marker, default, 0f))) continue;
            BotTarget target;
            if (TrySee(host, view, marker.Transform, mask, out var aim, out var radius) && Vector3.Dot(Flat(aim - origin), forward) >= cosNotice)
            {
                var feet = marker.Transform.Position;
                lastKnown[marker] = (feet, clock);
                target = new BotTarget(marker, aim, Vector3.Distance(origin, aim), true, true, radius, feet);
            }
            else if (radar is not null && OnRadar(radar, marker, radarPixels, origin.Y, out var dot))
            {
                // The radar says nothing of height: the bot takes it to be on its own level until seen.
                var feet = dot with { Y = lastKnown.TryGetValue(marker, out var was) && clock - was.At < MemorySeconds ? was.Place.Y : FeetOf(view) };
                lastKnown[marker] = (feet, clock);
                target = Unseen(marker, view, feet);
            }
            else if (lastKnown.TryGetValue(marker, out var memory) && clock - memory.At < MemorySeconds)
                target = Unseen(marker, view, memory.Place);
            else continue;
            known.Add(target);
            if (Best is not { } best || Rank(target) < Rank(best)) Best = target;
        }
    }

    private static BotTarget Unseen(MinimapMarker marker, in BotView view, Vector3 feet)
    {
        var aim = feet + new Vector3(0f, 1.2f, 0f);
        return new BotTarget(marker, aim, Vector3.Distance(view.Origin, aim), false, view.Shows(aim), 0.22f, feet);
    }

    private static float Rank(in BotTarget t) => t.Distance + (t.Clear ? 0f : 1000f) + (t.InView ? 0f : 8f);

    /// <summary>A point on the body that is on screen and that a ray from the eye reaches first.</summary>
    private static bool TrySee(EngineHost host, in BotView view, Transform body, int mask, out Vector3 aim, out float radius)
    {
        var feet = body.Position;
        if (Vector3.Distance(view.Origin, feet) > SightRange)
        {
            aim = default;
            radius = 0f;
            return false;
        }
        var heights = Vector3.Distance(view.Origin, feet) < HeadShotRange ? NearAim : FarAim;
        foreach (var (h, r) in heights)
        {
            var point = feet + new Vector3(0f, h, 0f);
            if (!view.Shows(point) || !BotEyes.RayReaches(host, view.Origin, point, body, mask)) continue;
            aim = point;
            radius = r;
            return true;
        }
        aim = default;
        radius = 0f;
        return false;
    }

    /// <summary>Where the radar draws the marker's dot, read back into the world at the dot's pixel.</summary>
    private static bool OnRadar(Minimap.Minimap radar, MinimapMarker marker, float pixels, float y, out Vector3 place)
    {
        var blips = radar.Blips;
        for (var i = 0; i < blips.Count; i++)
        {
            if (blips[i].Marker != marker) continue;
            var px = MathF.Round(blips[i].Offset.X * pixels);
            var py = MathF.Round(blips[i].Offset.Y * pixels);
            place = radar.FromRadar(new Vector2(px, py) / pixels, y);
            return true;
        }
        place = default;
        return false;
    }

    private static float FeetOf(in BotView view) => view.Origin.Y - 1.6f;

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var l = v.Length();
        return l > 1e-5f ? v / l : Vector3.UnitZ;
    }
}
