using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Bot;

// Where to go when nobody is in the open: the radar's dots first, then the places worth a look.
public sealed partial class PlayerBot
{
    // Peeking round the same dot this long without a sight of the body: something the map does
    // not show is in between, so the bot stops and looks round, then tries elsewhere for a while.
    private const float PeekGiveUpSeconds = 10f;
    private const float PeekPauseSeconds = 2f;

    private Transform? peekingAt;
    private float peekSince;
    private float lastPeekAt = -1f;

    private Vector3? HuntGoal(Vector3 at, BotTarget? onRadar, bool held)
    {
        var stuck = legs.Stalls >= StallsBeforeGivingUp || !legs.PathFound;
        // A dot at the radar's edge comes and goes; the bot keeps heading for where it was last shown.
        if (onRadar is { } dot && !IsOutOfReach(dot.Marker.Transform))
        {
            var there = dot.Place;
            // Switch to another dot only when it is clearly nearer, or the bot would dither between two.
            if (lastDot is not { } old || Vector3.Distance(at, there) < 0.7f * Vector3.Distance(at, old) || Vector3.Distance(there, old) < 3f)
            {
                lastDot = there;
                lastDotOf = dot.Marker.Transform;
            }
        }
        if (lastDot is { } remembered)
        {
            if (stuck && lastDotOf is not null) outOfReach[lastDotOf] = clock + OutOfReachSeconds;
            // Walk right up to where the dot was: round a wall or through a door is where the body shows.
            if (!stuck && Vector3.Distance(Flat3(at), Flat3(remembered)) > DotReach) return remembered;
            // Right there and still no shot: a pillar, a crate or a hostage is in between, so step round it.
            if (!stuck && onRadar is { } close && (!close.Clear || held) && close.Distance < PeekRange)
            {
                if (lastDotOf is not null && GivesUpPeeking(lastDotOf))
                {
                    outOfReach[lastDotOf] = clock + OutOfReachSeconds;
                    lastDot = null;
                    lastDotOf = null;
                    legs.Stop();
                    return null;
                }
                var away = Flat(close.Place - at);
                // The side that worked stays first choice: trying the other side every other frame
                // on a narrow roof, where one side is a drop, stops the bot as often as it starts it.
                for (var tries = 0; tries < 2; tries++, peekSide = -peekSide)
                {
                    var aside = at + new Vector3(away.Z, 0f, -away.X) * (PeekStep * peekSide) + away;
                    if (!paths.TryNearestWalkable(aside, 1.5f, out var step)) continue;
                    lastDot = step;
                    return lastDot;
                }
                // No ground to either side (a roof over the enemy's head, a narrow ledge): standing
                // here only takes fire, so the dot is left alone for a while and the bot moves on.
                if (lastDotOf is not null) outOfReach[lastDotOf] = clock + OutOfReachSeconds;
            }
            lastDot = null;
            lastDotOf = null;
            legs.Stop();
            return null;
        }
        if (Skill.ScreenOnly) return ExploreGoal(at, stuck);
        var points = mission.SearchPoints;
        if (points.Count == 0) return null;
        if (searchIndex >= 0 && searchIndex < points.Count)
        {
            var reached = Vector3.Distance(Flat3(at), Flat3(points[searchIndex])) < SearchReach;
            if (!reached && !stuck) return points[searchIndex];
            searched.Add(searchIndex);
        }
        if (searched.Count >= points.Count) searched.Clear();
        searchIndex = -1;
        var best = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            if (searched.Contains(i)) continue;
            var d = Vector3.DistanceSquared(at, points[i]);
            if (d < best) { best = d; searchIndex = i; }
        }
        legs.Stop();
        return searchIndex >= 0 ? points[searchIndex] : null;
    }

    private bool GivesUpPeeking(Transform marker)
    {
        if (marker != peekingAt || clock - lastPeekAt > PeekPauseSeconds)
        {
            peekingAt = marker;
            peekSince = clock;
        }
        lastPeekAt = clock;
        if (clock - peekSince < PeekGiveUpSeconds) return false;
        peekingAt = null;
        return true;
    }

    private bool IsOutOfReach(Transform marker) => outOfReach.TryGetValue(marker, out var until) && clock < until;
}
