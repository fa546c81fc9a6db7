using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.Rendering;

/// <summary>
/// Builds the simple solids scenes are made of: an object drawn as a primitive, placed, turned
/// and sized in its parent's space, with its material and, when asked, a collider. Every builder
/// of levels, props, characters and models makes its pieces here.
/// </summary>
public static class Shapes
{
    /// <summary>A piece under <paramref name="parent"/>; <paramref name="euler"/> turns it in degrees.</summary>
    public static MeshRenderer Add(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material,
        Vector3? euler = null, bool castShadows = true, ShapeCollider collider = ShapeCollider.None) =>
        Dress(parent.GameObject.Host.CreateObject(name, parent), shape, at, size, material, euler, castShadows, collider);

    /// <summary>A piece made by <paramref name="host"/> under <paramref name="parent"/>, or at the top of the active scene without one.</summary>
    public static MeshRenderer Add(EngineHost host, Transform? parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material,
        Vector3? euler = null, bool castShadows = true, ShapeCollider collider = ShapeCollider.None) =>
        Dress(host.CreateObject(name, parent), shape, at, size, material, euler, castShadows, collider);

    /// <inheritdoc cref="Add(Transform, string, PrimitiveShape, Vector3, Vector3, Material, Vector3?, bool, ShapeCollider)"/>
    public static MeshRenderer Add(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color,
        Vector3? euler = null, bool castShadows = true, ShapeCollider collider = ShapeCollider.None) =>
        Add(parent, name, shape, at, size, new Material(color), euler, castShadows, collider);

    /// <summary>A piece at the top of <paramref name="scene"/>, so <paramref name="at"/> is in the world.</summary>
    public static MeshRenderer Add(Scene scene, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material,
        Vector3? euler = null, bool castShadows = true, ShapeCollider collider = ShapeCollider.None) =>
        Dress(scene.Create(name), shape, at, size, material, euler, castShadows, collider);

    private static MeshRenderer Dress(GameObject go, PrimitiveShape shape, Vector3 at, Vector3 size, Material material,
        Vector3? euler, bool castShadows, ShapeCollider collider)
    {
        go.Transform.LocalPosition = at;
        if (euler is { } e) go.Transform.LocalEulerAngles = e;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        // A textured piece left at the unit scale gets the world's: its bricks and planks come out
        // the size they are on every other wall, however long this one is.
        if (material.Texture != TextureKind.None && material.TextureScale == Vector2.One)
            material.TextureScale = TextureMetres.Tiling(shape, size, TextureMetres.PerRepeat(material.Texture));
        renderer.Material = material;
        renderer.CastShadows = castShadows;
        switch (collider)
        {
            case ShapeCollider.Box: go.AddComponent<BoxCollider>(); break;
            case ShapeCollider.Sphere: go.AddComponent<SphereCollider>(); break;
            case ShapeCollider.Capsule: go.AddComponent<CapsuleCollider>(); break;
        }
        return renderer;
    }
}
