using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// A cheap visibility test for the 3D pass: a renderer's bounding sphere must lie within draw
/// distance and inside a cone around the view that covers the whole picture. Coarser than a
/// frustum near the corners, but it never drops anything the camera can see.
/// </summary>
public struct ViewCone
{
    // A primitive fits a unit box around its origin: half its diagonal bounds it.
    private const float UnitBoxRadius = 0.8660254f;

    private Vector3 eye;
    private Vector3 forward;
    private float halfAngle;
    private float maxDistance;

    public void Set(Vector3 eye, Vector3 forward, float fieldOfViewDegrees, float aspect, float maxDistance)
    {
        this.eye = eye;
        this.forward = Vector3.Normalize(forward);
        var halfHeight = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        halfAngle = MathF.Atan(halfHeight * MathF.Sqrt(1f + aspect * aspect));
        this.maxDistance = maxDistance;
    }

    /// <summary>Whether anything of a primitive drawn with this world matrix may be in view.</summary>
    public readonly bool MayShow(in Matrix4x4 world) => MayShow(world, out _, out _);

    /// <summary>
    /// As <see cref="MayShow(in Matrix4x4)"/>, also giving the distance from the eye to the
    /// primitive's centre and the radius of its bounding sphere, for sorting and detail.
    /// </summary>
    public readonly bool MayShow(in Matrix4x4 world, out float distance, out float radius)
    {
        radius = BoundingRadius(world);
        var toCentre = world.Translation - eye;
        distance = toCentre.Length();
        if (distance <= radius) return true;
        if (distance - radius > maxDistance) return false;
        var cos = Vector3.Dot(toCentre, forward) / distance;
        var angle = MathF.Acos(Math.Clamp(cos, -1f, 1f));
        return angle <= halfAngle + MathF.Asin(Math.Min(radius / distance, 1f));
    }

    /// <summary>Radius of a sphere around everything a primitive drawn with this world matrix covers.</summary>
    public static float BoundingRadius(in Matrix4x4 world)
    {
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return scale * UnitBoxRadius;
    }
}
