/*
 * Builds a rocket around its own centre, with visual pieces for the looks and one sphere collider
 * on the root.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>A launcher rocket flying along local +Z, with a small collider at its nose.</summary>
public static class RocketProp
{
    public const string Name = "Rocket";

    public static void Populate(PropBuilder p)
    {
        p.Visual("Rocket Body", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.9f, 0.14f), Palette.Olive, TextureKind.None, new Vector3(90f, 0f, 0f));
        p.Visual("Warhead", PrimitiveShape.Cone, new Vector3(0f, 0f, 0.58f), new Vector3(0.16f, 0.3f, 0.16f), Palette.DarkSteel, TextureKind.None, new Vector3(90f, 0f, 0f));
        // Each slab passes right through the body, so two of them at right angles make four fins.
        foreach (var angle in new[] { 0f, 90f })
            p.Visual("Fins", PrimitiveShape.Cube, new Vector3(0f, 0f, -0.4f), new Vector3(0.4f, 0.02f, 0.2f), Palette.DarkSteel, TextureKind.None, new Vector3(0f, 0f, angle));
        // Pitched opposite to the warhead, so the cone points backwards.
        var flame = p.Visual("Exhaust", PrimitiveShape.Cone, new Vector3(0f, 0f, -0.62f), new Vector3(0.14f, 0.35f, 0.14f), new Color(1f, 0.6f, 0.15f), TextureKind.None, new Vector3(-90f, 0f, 0f));
        flame.Material.Emission = new Color(1f, 0.55f, 0.1f);
        flame.Material.Unlit = true;
        flame.CastShadows = false;
        var nose = p.Parent.GameObject.AddComponent<SphereCollider>();
        // The sphere covers z 0.35 to 0.65, around the front of the body; the tail and fins have
        // no collider and touch nothing.
        nose.Center = new Vector3(0f, 0f, 0.5f);
        nose.Radius = 0.15f;
    }
}
