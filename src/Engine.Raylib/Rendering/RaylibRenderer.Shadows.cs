using System.Numerics;
using Strongbox.Engine.Rendering;
using EngineCamera = Strongbox.Engine.Rendering.Camera;

namespace Strongbox.Engine.Raylib.Rendering;

// Sun shadows: a depth pass from the sun over the view's neighbourhood, or, with the map off,
// a soft dark disc under each small caster so nothing seems to float.
public sealed partial class RaylibRenderer
{
    // Things larger than this (walls, floors, buildings) get no disc; they plainly stand on the ground.
    private const float BlobMaxRadius = 1.6f;
    // Past this distance a disc is a few pixels and not worth its draw call.
    private const float BlobMaxDistance = 35f;

    // Casters narrower than this many map texels are left out of the depth pass.
    private const float SmallCasterTexels = 1.5f;
    // Casters whose radius on screen is under this many pixels are left out too.
    private const float SmallCasterPixels = 2f;

    private readonly List<(int Mesh, Matrix4x4 Model)> depthCasters = new(1024);
    private (Vector3 Centre, Vector3 Sun, int Count, long Versions) lastCasterSignature;
    private Matrix4x4 sunViewProjection;
    private bool shadowMapFresh;
    private long shadowFrame;

    private void DrawShadowMap(RenderRegistry registry, EngineCamera cam, DirectionalLight sun)
    {
        // The map is redrawn every other frame: its camera and matrix stay paired, so still shadows
        // stay put, and a moving one trails by at most a frame, for half the depth-pass cost.
        if (shadowMapFresh && shadowFrame++ % ShadowMap.RedrawEvery != 0 && Recorder is null)
        {
            lit.SetShadows(sunViewProjection, shadows.Taps, 1f / shadowMap.Size);
            return;
        }
        // Centred ahead of the eye: what is behind the camera matters only for the shadows it throws forward.
        var reach = shadows.Reach;
        var centre = WorldConversion.ToRaylib(cam.Transform.Position + cam.Transform.Forward * (reach * 0.5f));
        var direction = WorldConversion.ToRaylib(sun.Transform.Forward);
        var snapped = shadowMap.Snap(centre, direction, reach);
        var signature = GatherCasters(registry, snapped, direction, reach, cam);
        // Nothing that throws a shadow moved, nor the sun, nor the square: the map still holds.
        if (shadowMapFresh && signature == lastCasterSignature && Recorder is null)
        {
            lit.SetShadows(sunViewProjection, shadows.Taps, 1f / shadowMap.Size);
            return;
        }
        shadowMapFresh = true;
        lastCasterSignature = signature;
        sunViewProjection = shadowMap.Begin(centre, direction, reach);
        foreach (var (mesh, model) in depthCasters) DrawDepth(mesh, model);
        shadowMap.End();
        lit.SetShadows(sunViewProjection, shadows.Taps, 1f / shadowMap.Size);
        Recorder?.Shadows(sunViewProjection, shadows, shadowMap);
    }

    /// <summary>
    /// Fills the depth pass's list with the casters inside the sun's box around
    /// <paramref name="centre"/> (raylib's world) and returns what would change the map if it changed.
    /// </summary>
    private (Vector3 Centre, Vector3 Sun, int Count, long Versions) GatherCasters(RenderRegistry registry, Vector3 centre, Vector3 direction, float reach, EngineCamera cam)
    {
        var eye = cam.Transform.Position;
        var near = MathF.Max(cam.NearClip, 0.001f);
        var pixelsPerUnit = Raylib_cs.Raylib.GetScreenHeight() / (2f * MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        depthCasters.Clear();
        var (forward, right, up) = ShadowMap.Basis(direction);
        // A caster under a couple of texels across leaves no shape in the map, only speckle.
        var smallest = SmallCasterTexels * 2f * reach / shadowMap.Size;
        var depthHalf = reach * 2f;
        long versions = 0;
        foreach (var r in registry.Renderers)
        {
            // Flat one-sided shapes (floors, signs) and see-through or glowing ones throw no shadow worth a pass.
            if (!r.CastShadows || r.Shape is PrimitiveShape.Plane or PrimitiveShape.Quad || r.Material.Color.A < 0.999f || r.Material.Unlit) continue;
            var world = r.Transform.LocalToWorld;
            var radius = ViewCone.BoundingRadius(world);
            if (radius < smallest) continue;
            // Far off, a small caster's shadow is a speck on screen; a pass over it is wasted.
            if (radius * pixelsPerUnit / MathF.Max(Vector3.Distance(world.Translation, eye), near) < SmallCasterPixels) continue;
            var offset = WorldConversion.ToRaylib(world.Translation) - centre;
            var side = reach + radius;
            if (MathF.Abs(Vector3.Dot(offset, right)) > side || MathF.Abs(Vector3.Dot(offset, up)) > side
                || MathF.Abs(Vector3.Dot(offset, forward)) > depthHalf + radius) continue;
            var shape = (uint)r.Shape < (uint)ShapeCount ? r.Shape : PrimitiveShape.Cube;
            // A shadow shows no facets, so the coarsest mesh will do.
            depthCasters.Add((MeshSlot(shape, PrimitiveMeshes.DetailLevels - 1), WorldConversion.ToRaylibModel(world)));
            // Versions only grow, so an unchanged sum means no caster moved.
            versions += r.Transform.Version;
        }
        return (centre, direction, depthCasters.Count, versions);
    }

    private void DrawDepth(int mesh, in Matrix4x4 model)
    {
        Raylib_cs.Raylib.DrawMesh(meshes[mesh], depthMaterial, model);
        drawCalls++;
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
