using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.ShooterKit.Bot;

// Finding the way with only the screen to go by: the objective's marker when it shows, else
// the openings seen so far, with a look round on arriving somewhere new.
public sealed partial class PlayerBot
{
    private const float OpeningReach = 2f;
    private const float OpeningFarther = 10f;
    private const float OpeningFailedSeconds = 30f;
    private const float SweepPause = 8f;

    private Vector3? exploreTo;
    private float sweepLeft;
    private float lastSweep = -100f;
    private float radarPixels = -1f;

    private void LookAtTheScreen(Transform eye, Vector3 feet, Minimap.Minimap? radar, int mask)
    {
        // The radar's face is looked up once a load: its size says how finely a dot places someone.
        if (radarPixels < 0f) radarPixels = host.FindFirst<RadarDisplay>()?.Radius ?? BotSight.DefaultRadarPixels;
        var view = new BotView(eye, eye.GameObject.GetComponent<Camera>(), hands.ScreenSize);
        sight.Look(host, view, Minimap.MinimapRegistry.For(host).Markers, radar, radarPixels, mission, Skill.ViewHalfAngle, mask, clock);
        sight.Ground.Scan(host, view, feet, paths);
    }

    private Vector3? ExploreGoal(Vector3 at, bool stuck)
    {
        if (sweepLeft > 0f) return null;
        if (mission.TryGetMarker(out var marker))
        {
            exploreTo = null;
            if (FlatDistance(at, marker) > OpeningReach && !stuck) return marker;
        }
        if (exploreTo is { } goal)
        {
            if (stuck)
            {
                sight.Ground.Failed(goal, clock + OpeningFailedSeconds);
                exploreTo = null;
                legs.Stop();
            }
            else if (FlatDistance(at, goal) > OpeningReach) return goal;
            else
            {
                exploreTo = null;
                if (clock - lastSweep > SweepPause) StartSweep();
                return null;
            }
        }
        if (!sight.Ground.TryNextOpening(at, clock, OpeningFarther, out var next))
        {
            StartSweep();
            return null;
        }
        exploreTo = next;
        legs.Stop();
        return next;
    }

    private void StartSweep()
    {
        sweepLeft = 360f;
        lastSweep = clock;
    }

    /// <summary>Turns on the spot at the top rate, eyes level, until a whole round is done.</summary>
    private bool LookAround(Transform eye, float dt)
    {
        if (sweepLeft <= 0f) return false;
        var forward = Flat(eye.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Turn(eye, eye.Position + right * 10f, dt);
        sweepLeft -= Skill.TurnRate * dt;
        return true;
    }
}
