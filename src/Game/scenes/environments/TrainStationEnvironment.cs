/*
 * Build makes a root named StationEnv through PropBuilder and returns the builder's parent object;
 * the bounds are a fixed box, 120 by 31 by 120.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Game.Scenes.Props;

namespace Strongbox.Game.Scenes.Environments;

public static class TrainStationEnvironment
{
    public const string Name = "StationEnv";

    public static readonly Aabb LocalBounds = new(new Vector3(-60f, -1f, -60f), new Vector3(60f, 30f, 60f));

    public static GameObject Build(EngineHost host)
    {
        var env = PropBuilder.Root(host, Name);
        return env.Parent.GameObject;
    }
}
