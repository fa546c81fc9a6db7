using System.Numerics;
using Strongbox.Engine.Navigation;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The walkable map drawn over the scene for level authors: each cell's links to its east and
/// north neighbours as lines just above the floor, coloured by area, near the camera only.
/// </summary>
internal sealed class NavMapView
{
    private const float Reach = 24f;
    private const float Lift = 0.06f;
    private static readonly Raylib_cs.Color[] AreaColors =
    [
        new(60, 230, 90, 255), new(60, 170, 255, 255), new(255, 200, 40, 255), new(240, 90, 220, 255),
        new(255, 120, 60, 255), new(150, 255, 240, 255),
    ];

    public void Draw(NavigationSystem navigation, Vector3 eye)
    {
        if (!navigation.ShowDebug || navigation.Map is not { } map) return;
        var reach2 = Reach * Reach;
        for (var n = 0; n < map.NodeCount; n++)
        {
            var p = map.NodePosition(n);
            if (Vector3.DistanceSquared(p, eye) > reach2) continue;
            var color = AreaColors[map.AreaOf(n) % AreaColors.Length];
            var from = WorldConversion.ToRaylib(p + new Vector3(0f, Lift, 0f));
            // East and north only: every link is drawn once.
            for (var d = 0; d < 4; d += 2)
            {
                var m = map.Neighbour(n, d);
                if (m < 0) continue;
                RL.DrawLine3D(from, WorldConversion.ToRaylib(map.NodePosition(m) + new Vector3(0f, Lift, 0f)), color);
            }
        }
    }
}
