/*
 * Builds the parachute wholly from visual pieces, so it has no collider and blocks nothing.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>An open canopy whose harness point is the local origin; the canopy rides 5 units above it.</summary>
public static class ParachuteProp
{
    public const string Name = "Parachute";

    public static void Populate(PropBuilder p)
    {
        var canopy = p.Visual("Canopy", PrimitiveShape.Sphere, new Vector3(0f, 5.2f, 0f), new Vector3(6.5f, 1.8f, 5f), new Color(0.95f, 0.45f, 0.15f), TextureKind.Stripes, null, 1.2f);
        canopy.CastShadows = false;
        p.Visual("Canopy Crown", PrimitiveShape.Sphere, new Vector3(0f, 5.75f, 0f), new Vector3(2.2f, 0.7f, 1.8f), new Color(0.95f, 0.92f, 0.85f));
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            // Six points 60 degrees apart on an ellipse slightly narrower than the canopy, so the
            // line tops end inside it.
            var edge = new Vector3(MathF.Cos(angle) * 2.9f, 4.6f, MathF.Sin(angle) * 2.2f);
            // Centres the line so that it runs from y 0.5 on the axis to 0.5 above edge.
            var mid = edge * 0.5f + new Vector3(0f, 0.5f, 0f);
            var tilt = MathF.Atan2(MathF.Sqrt(edge.X * edge.X + edge.Z * edge.Z), edge.Y) * 180f / MathF.PI;
            var yaw = MathF.Atan2(edge.X, edge.Z) * 180f / MathF.PI;
            p.Visual($"Line {i}", PrimitiveShape.Cylinder, mid, new Vector3(0.03f, edge.Length(), 0.03f), new Color(0.9f, 0.9f, 0.9f), TextureKind.None, new Vector3(tilt, yaw, 0f));
        }
        p.Visual("Harness", PrimitiveShape.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.3f), Palette.Olive);
    }
}
