using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>
/// Places primitives under a weapon model's root. Sizes are in metres with the bore along +z,
/// so a part reads as its real dimensions whatever way the primitive stands.
/// </summary>
internal readonly struct ModelKit(Transform root)
{
    public Transform Root => root;

    /// <summary>A block, optionally pitched (degrees about x; positive tips its top forward).</summary>
    public GameObject Box(string name, Vector3 at, Vector3 size, Material look, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        Place(name, PrimitiveShape.Cube, at, size, look, Rotations.FromEuler(pitch, yaw, roll));

    /// <summary>A round bar lying along z: barrels, tubes, lenses.</summary>
    public GameObject Rod(string name, Vector3 at, float diameter, float length, Material look, float pitch = 0f) =>
        Place(name, PrimitiveShape.Cylinder, at, new Vector3(diameter, length, diameter), look, Rotations.FromEuler(90f + pitch, 0f, 0f));

    /// <summary>A round bar lying along x: bolt handles, turrets on the side.</summary>
    public GameObject Crossbar(string name, Vector3 at, float diameter, float length, Material look) =>
        Place(name, PrimitiveShape.Cylinder, at, new Vector3(diameter, length, diameter), look, Rotations.FromEuler(0f, 0f, 90f));

    /// <summary>A round bar standing along y.</summary>
    public GameObject Post(string name, Vector3 at, float diameter, float height, Material look) =>
        Place(name, PrimitiveShape.Cylinder, at, new Vector3(diameter, height, diameter), look, Quaternion.Identity);

    public GameObject Ball(string name, Vector3 at, Vector3 size, Material look) =>
        Place(name, PrimitiveShape.Sphere, at, size, look, Quaternion.Identity);

    /// <summary>A cone whose tip points along +z (or -z with <paramref name="backwards"/>).</summary>
    public GameObject Cone(string name, Vector3 at, float diameter, float length, Material look, bool backwards = false) =>
        Place(name, PrimitiveShape.Cone, at, new Vector3(diameter, length, diameter), look, Rotations.FromEuler(backwards ? -90f : 90f, 0f, 0f));

    /// <summary>A trigger guard and trigger under the receiver, centred on <paramref name="trigger"/>.</summary>
    public void TriggerGroup(Vector3 trigger, Material metal, float guardLength = 0.06f)
    {
        Box("Trigger Guard", trigger + new Vector3(0f, -0.016f, 0.004f), new Vector3(0.006f, 0.005f, guardLength), metal);
        Box("Trigger Guard Front", trigger + new Vector3(0f, -0.006f, guardLength / 2f), new Vector3(0.006f, 0.022f, 0.005f), metal);
        Box("Trigger", trigger + new Vector3(0f, -0.002f, 0f), new Vector3(0.005f, 0.02f, 0.006f), GunFinish.Gunmetal, pitch: 12f);
    }

    private GameObject Place(string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material look, Quaternion rotation)
    {
        var go = Shapes.Add(root, name, shape, at, size, look, castShadows: false).GameObject;
        go.Transform.LocalRotation = rotation;
        return go;
    }
}
