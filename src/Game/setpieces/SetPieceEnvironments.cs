using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The settings' templates with their set pieces attached: every copy the level manager places
/// comes with its doors working, the train's scenery running past, its wheels turning and its
/// ground scrolling. Kill zones need nothing here: they are tagged triggers, and the scripts
/// that react to them (<c>fail</c>, <c>failChecker</c>) sit on what meets them.
/// </summary>
public static class SetPieceEnvironments
{
    /// <summary>How fast the train runs, in units per second; the scenery streams past at this speed.</summary>
    public const float TrainSpeed = 22f;

    /// <summary>Wheel spin matching <see cref="TrainSpeed"/> for a 0.9-unit wheel, degrees per second.</summary>
    public const float WheelDegreesPerSecond = TrainSpeed / 0.45f * 57.2958f;

    /// <summary>The four settings in <see cref="Zone"/> order, as the level manager's environment list wants them.</summary>
    public static ObjectTemplate[] Create() =>
    [
        Dressed(GoldTrainEnvironment.Name, GoldTrainEnvironment.Build),
        Dressed(GangsterZoneEnvironment.Name, GangsterZoneEnvironment.Build),
        Dressed(TribalAreaEnvironment.Name, TribalAreaEnvironment.Build),
        Dressed(TrainStationEnvironment.Name, TrainStationEnvironment.Build),
    ];

    public static ObjectTemplate For(Zone zone) => Create()[(int)zone];

    private static ObjectTemplate Dressed(string name, Func<EngineHost, GameObject> build) => new(name, host =>
    {
        var env = build(host);
        Dress(env);
        return env;
    });

    /// <summary>Attaches the set-piece scripts to a freshly built environment.</summary>
    public static void Dress(GameObject env)
    {
        foreach (var t in Descendants(env.Transform).ToList())
        {
            var go = t.GameObject;
            switch (go.Name)
            {
                case DoorProp.Name when go.Transform.ChildCount >= 3:
                    go.AddComponent<DoorControl>();
                    break;
                case GoldTrainEnvironment.ScenerySetName:
                    foreach (var piece in go.Transform.Children) piece.GameObject.AddComponent<EnvMover>().Speed = TrainSpeed;
                    break;
                case "Wheel":
                    Spin(go, new(0f, 90f, 0f), -WheelDegreesPerSecond);
                    break;
                case GoldTrainEnvironment.TrackBedName:
                    go.AddComponent<Animationtexture>().Animationspeed = new(0f, -TrainSpeed / PropBuilder.DefaultTile);
                    break;
                case GoldTrainEnvironment.DesertFloorName:
                    go.AddComponent<Animationtexture>().Animationspeed = new(-TrainSpeed / 6f, 0f);
                    break;
            }
        }
    }

    // A wheel's cylinder stands on its own y axis; the spin goes on a pivot whose x axis is the
    // axle (turned by pivotEuler from the wheel's parent), with a spoke so the turning shows.
    internal static void Spin(GameObject wheel, Vector3 pivotEuler, float degreesPerSecond)
    {
        var host = wheel.Host;
        var t = wheel.Transform;
        var pivot = host.CreateObject("Wheel Spin", t.Parent);
        pivot.Transform.LocalPosition = t.LocalPosition;
        pivot.Transform.LocalEulerAngles = pivotEuler;
        t.SetParent(pivot.Transform);
        Shapes.Add(pivot.Transform, "Spoke", PrimitiveShape.Cube, new(0.18f, 0f, 0f), new(0.12f, 0.85f, 0.16f), new Material(Palette.DarkSteel), castShadows: false);
        pivot.AddComponent<TireRotate>().speed = degreesPerSecond;
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
