/*
 * Builds the named colliders, movers and contact recorders that physics fixtures share. The
 * collider builders create an object, place it, then add and configure one collider, returning
 * that component so callers can chain further setup. Record attaches a recorder to an object, or
 * to a component's object, and points it at the caller's list.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.Tests.Physics;

/// <summary>Small builders for physics fixture scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Position is the box's centre and size its full extent: the floor, centred at y = -0.5 and 1
    /// m high, tops out at 0.
    /// </summary>
    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = scene.Create(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(Scene scene) => Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    public static SphereCollider Sphere(Scene scene, string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = scene.Create(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static CharacterMover Mover(Scene scene, string name, Vector3 feet)
    {
        var go = scene.Create(name);
        go.Transform.Position = feet;
        return go.AddComponent<CharacterMover>();
    }

    /// <summary>Adds a recorder writing into <paramref name="lines"/>.</summary>
    public static ContactRecorder Record(this Component c, List<string> lines) => Record(c.GameObject, lines);

    public static ContactRecorder Record(this GameObject go, List<string> lines)
    {
        var recorder = go.AddComponent<ContactRecorder>();
        // Replaces the recorder's own list, so several recorders can share one list and show the
        // order of callbacks between objects.
        recorder.Lines = lines;
        return recorder;
    }
}
