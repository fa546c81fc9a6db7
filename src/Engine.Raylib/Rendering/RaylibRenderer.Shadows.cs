using System.Numerics;
using System.Runtime.CompilerServices;
using Strongbox.Engine.Rendering;
using EngineCamera = Strongbox.Engine.Rendering.Camera;

namespace Strongbox.Engine.Raylib.Rendering;

// Sun shadows: a sharp square around the player and a coarse one out to the reach, each kept
// between frames for what stands still; or, with shadows off, a soft dark disc under each small
// caster so nothing seems to float.
public sealed partial class RaylibRenderer
{
    // Things larger than this (walls, floors, buildings) get no disc; they plainly stand on the ground.
    private const float BlobMaxRadius = 1.6f;
    // Past this distance a disc is a few pixels and not worth its draw call.
    private const float BlobMaxDistance = 35f;

    // Casters narrower than this many map texels are left out of a square.
    private const float SmallCasterTexels = 1.5f;
    // Casters whose radius on screen is under this many pixels are left out too.
    private const float SmallCasterPixels = 2f;

    private readonly ShadowCascade nearShadow = new();
    private readonly ShadowCascade farShadow = new();
    // Both squares side by side: the still casters, and the copy with the moving ones that the lit shader reads.
    private readonly ShadowMap keptShadows = new();
    private readonly ShadowMap shadowMap = new();
    private readonly CasterMotion motion = new();
    private readonly Action<int, Matrix4x4> drawDepth;
    private long shadowFrame;

    private void DrawShadowMap(RenderRegistry registry, EngineCamera cam, DirectionalLight sun)
    {
        var eye = WorldConversion.ToRaylib(cam.Transform.Position);
        var direction = WorldConversion.ToRaylib(sun.Transform.Forward);
        motion.NextFrame();
        if (shadows.HasNear) nearShadow.Place(eye, direction);
        farShadow.Place(eye, direction);
        var (nearSum, farSum) = GatherCasters(registry, cam);
        // The moving casters are drawn into one square a frame, in turn, so a moving shadow trails
        // by at most a frame; a recorded frame draws both, so its dump holds every pass.
        var turn = shadowFrame++;
        var force = Recorder is not null;
        if (shadows.HasNear && (turn % 2 == 0 || force || !nearShadow.Fresh)) drawCalls += nearShadow.Draw(keptShadows, shadowMap, nearSum, drawDepth, force, Recorder, 0);
        if (!shadows.HasNear || turn % 2 == 1 || force || !farShadow.Fresh) drawCalls += farShadow.Draw(keptShadows, shadowMap, farSum, drawDepth, force, Recorder, shadows.HasNear ? 1 : 0);
        lit.SetShadows(shadows, shadows.HasNear ? nearShadow : null, farShadow, shadowMap);
        Recorder?.Shadows(shadows, shadows.HasNear ? nearShadow : null, farShadow, shadowMap);
    }

    /// <summary>
    /// Sorts the casters into the squares' still and moving lists and returns, for each square,
    /// a sum over its still casters that changes when any of them moves, comes or goes.
    /// </summary>
    private (long Near, long Far) GatherCasters(RenderRegistry registry, EngineCamera cam)
    {
        var eye = cam.Transform.Position;
        var near = MathF.Max(cam.NearClip, 0.001f);
        var pixelsPerUnit = Raylib_cs.Raylib.GetScreenHeight() / (2f * MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        // A caster under a couple of texels across leaves no shape in the map, only speckle.
        var smallestNear = SmallCasterTexels * nearShadow.Texel;
        var smallestFar = SmallCasterTexels * farShadow.Texel;
        long nearSum = 0, farSum = 0;
        foreach (var r in registry.Renderers)
        {
            // Flat one-sided shapes (floors, signs) and see-through or glowing ones throw no shadow worth a pass.
            if (!r.CastShadows || r.Shape is PrimitiveShape.Plane or PrimitiveShape.Quad || r.Material.Color.A < 0.999f || r.Material.Unlit) continue;
            var world = r.Transform.LocalToWorld;
            var radius = ViewCone.BoundingRadius(world);
            if (radius < smallestNear || (!shadows.HasNear && radius < smallestFar)) continue;
            // Far off, a small caster's shadow is a speck on screen; a pass over it is wasted.
            if (radius * pixelsPerUnit / MathF.Max(Vector3.Distance(world.Translation, eye), near) < SmallCasterPixels) continue;
            var at = WorldConversion.ToRaylib(world.Translation);
            var inNear = shadows.HasNear && nearShadow.Holds(at, radius);
            var inFar = radius >= smallestFar && farShadow.Holds(at, radius);
            if (!inNear && !inFar) continue;
            var moving = motion.IsMoving(r);
            var shape = (uint)r.Shape < (uint)ShapeCount ? r.Shape : PrimitiveShape.Cube;
            // A shadow shows no facets, so the coarsest mesh will do.
            var caster = (MeshSlot(shape, PrimitiveMeshes.DetailLevels - 1), WorldConversion.ToRaylibModel(world));
            // Versions only grow; with each caster's identity mixed in, an unchanged sum means the same still casters in the same places.
            var mark = r.Transform.Version * 0x9E3779B1L + RuntimeHelpers.GetHashCode(r);
            if (inNear)
            {
                if (moving) nearShadow.Moving.Add(caster);
                else { nearShadow.Still.Add(caster); nearSum += mark; }
            }
            if (inFar)
            {
                if (moving) farShadow.Moving.Add(caster);
                else { farShadow.Still.Add(caster); farSum += mark; }
            }
        }
        return (nearSum, farSum);
    }

    /// <summary>Lays the squares of <paramref name="quality"/> out in the maps; false when the driver refuses maps that large.</summary>
    private bool ResizeShadows(ShadowQuality quality)
    {
        nearShadow.Configure(0, quality.NearSize, quality.NearReach);
        farShadow.Configure(quality.NearSize, quality.FarSize, quality.FarReach);
        var width = quality.NearSize + quality.FarSize;
        var height = Math.Max(quality.NearSize, quality.FarSize);
        if (keptShadows.Resize(width, height) && shadowMap.Resize(width, height)) return true;
        keptShadows.Resize(0, 0);
        shadowMap.Resize(0, 0);
        return false;
    }

    private void DrawDepth(int mesh, Matrix4x4 model)
    {
        Raylib_cs.Raylib.DrawMesh(meshes[mesh], depthMaterial, model);
        triangles += meshTriangles[mesh];
        Recorder?.Mesh(mesh, null, model, Pass.Shadow);
    }

    private void AddBlob(IShapeRenderer r, in Matrix4x4 world, float radius, float distance)
    {
        if (radius > BlobMaxRadius || distance > BlobMaxDistance || r.Shape is PrimitiveShape.Plane or PrimitiveShape.Quad || r.Material.Unlit) return;
        // The disc lies at the shape's lowest point, as wide as its footprint.
        var halfHeight = MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32);
        var footprint = MathF.Max(new Vector2(world.M11, world.M13).Length(), new Vector2(world.M31, world.M33).Length());
        footprint = MathF.Max(footprint, 0.2f) * 0.6f;
        var bottom = world.Translation - new Vector3(0f, halfHeight * 0.5f - 0.02f, 0f);
        var disc = Matrix4x4.CreateScale(footprint * 2f, 0.01f, footprint * 2f) * Matrix4x4.CreateTranslation(bottom);
        blobs.Add(blobMaterial, MeshSlot(PrimitiveShape.Cylinder, PrimitiveMeshes.DetailLevels - 1), WorldConversion.ToRaylibModel(disc), -distance);
    }
}
