using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>First-person weapon models from primitives, with a muzzle flash at the barrel's end.</summary>
public static class WeaponModels
{
    private static readonly Color Steel = new(0.22f, 0.23f, 0.25f);
    private static readonly Color Wood = new(0.45f, 0.28f, 0.14f);
    private static readonly Color Olive = new(0.3f, 0.34f, 0.22f);
    private static readonly Color Skin = new(0.85f, 0.65f, 0.5f);

    /// <summary>Adds the model of <paramref name="weapon"/>'s figures under its object.</summary>
    public static void Build(Weapon weapon) => weapon.MuzzleFlash = Build(weapon.Transform, weapon.Stats);

    /// <summary>Builds the model of a weapon under <paramref name="root"/>; returns its muzzle flash (none for bare hands).</summary>
    public static GameObject? Build(Transform root, WeaponStats stats)
    {
        float barrel;
        if (stats.Kind == WeaponKind.Melee)
        {
            Part(root, "Fist", PrimitiveShape.Sphere, new Vector3(0.05f, -0.02f, 0.05f), new Vector3(0.11f, 0.1f, 0.13f), Skin);
            return null;
        }
        if (stats.Kind == WeaponKind.Projectile)
        {
            Part(root, "Tube", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0.1f), new Vector3(0.13f, 0.13f, 0.9f), Olive, lying: true);
            Part(root, "Grip", PrimitiveShape.Cube, new Vector3(0f, -0.08f, 0f), new Vector3(0.04f, 0.12f, 0.05f), Steel);
            barrel = 0.56f;
        }
        else if (stats.MagazineSize <= 8 && stats.Pellets == 1 && !stats.Scoped)
        {
            Part(root, "Slide", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.05f), new Vector3(0.04f, 0.05f, 0.2f), Steel);
            Part(root, "Grip", PrimitiveShape.Cube, new Vector3(0f, -0.07f, 0f), new Vector3(0.035f, 0.1f, 0.05f), Wood);
            barrel = 0.16f;
        }
        else
        {
            var length = stats.Scoped ? 0.95f : stats.Pellets > 1 ? 0.8f : 0.7f;
            Part(root, "Body", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.05f), new Vector3(0.06f, 0.08f, 0.4f), Steel);
            Part(root, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, length / 2f), new Vector3(0.03f, 0.03f, length * 0.6f), Steel, lying: true);
            Part(root, "Stock", PrimitiveShape.Cube, new Vector3(0f, -0.02f, -0.22f), new Vector3(0.05f, 0.09f, 0.2f), stats.Pellets > 1 ? Wood : Steel);
            if (stats.MagazineSize >= 20)
                Part(root, "Magazine", PrimitiveShape.Cube, new Vector3(0f, -0.1f, 0.08f), new Vector3(0.035f, 0.14f, 0.06f), Steel);
            if (stats.Scoped)
                Part(root, "Scope", PrimitiveShape.Cylinder, new Vector3(0f, 0.075f, 0.05f), new Vector3(0.045f, 0.045f, 0.24f), Color.Black, lying: true);
            barrel = length * 0.8f;
        }
        var flash = Part(root, "Muzzle Flash", PrimitiveShape.Sphere, new Vector3(0f, 0.01f, barrel + 0.05f), new Vector3(0.09f, 0.09f, 0.14f),
            new Color(1f, 0.85f, 0.4f));
        var look = flash.GetComponent<MeshRenderer>()!;
        look.CastShadows = false;
        look.Material.Emission = new Color(1f, 0.75f, 0.3f);
        look.Material.Unlit = true;
        return flash;
    }

    private static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color,
        bool lying = false)
    {
        var go = parent.GameObject.Host.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        // Cylinders stand along y; a barrel lies along z.
        if (lying)
        {
            go.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
            size = new Vector3(size.X, size.Z, size.Y);
        }
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.CastShadows = false;
        renderer.Material = new Material(color);
        return go;
    }
}
