using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;

namespace Strongbox.Game.Tests.Setpieces;

/// <summary>Trigger volumes and kinematic visitors for contact-driven fixtures.</summary>
internal static class Contacts
{
    public const float Step = 0.02f;

    public static BoxCollider Zone(Scene scene, string name, string tag, Vector3 position, Vector3? size = null, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.Tag = tag;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One * 2f;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A small kinematic body that tests move about by hand.</summary>
    public static GameObject Visitor(Scene scene, string name, string tag, Vector3 position)
    {
        var go = scene.Create(name);
        go.Tag = tag;
        go.Transform.Position = position;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = Vector3.One * 0.5f;
        return go;
    }

    /// <summary>Puts an object somewhere and runs one physics step so contacts are seen.</summary>
    public static void MoveTo(this Engine.Testing.TestHost host, string name, Vector3 position)
    {
        host.Get(name).Transform.Position = position;
        host.Step(Step);
    }
}
