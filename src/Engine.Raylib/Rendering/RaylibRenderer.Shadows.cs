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
        shadowMapFresh = true;
        // Centred ahead of the eye: what is behind the camera matters only for the shadows it throws forward.
        var reach = shadows.Reach;
        var centre = cam.Transform.Position + cam.Transform.Forward * (reach * 0.5f);
        var direction = WorldConversion.ToRaylib(sun.Transform.Forward);
        sunViewProjection = shadowMap.Begin(WorldConversion.ToRaylib(centre), direction, reach);
        casters.Clear();
        var reachSquared = (reach * 1.5f) * (reach * 1.5f);
        foreach (var r in registry.Renderers)
        {
            // Flat one-sided shapes (floors, signs) and see-through or glowing ones throw no shadow worth a pass.
            if (!r.CastShadows || r.Shape is PrimitiveShape.Plane or PrimitiveShape.Quad || r.Material.Color.A < 0.999f || r.Material.Unlit) continue;
            var world = r.Transform.LocalToWorld;
            var radius = ViewCone.BoundingRadius(world);
            var offset = world.Translation - centre;
            if (offset.LengthSquared() > reachSquared + radius * radius + 2f * radius * reach * 1.5f) continue;
            var shape = (uint)r.Shape < (uint)ShapeCount ? r.Shape : PrimitiveShape.Cube;
            // A shadow shows no facets, so the coarsest mesh will do.
            DrawDepth(MeshSlot(shape, PrimitiveMeshes.DetailLevels - 1), WorldConversion.ToRaylibModel(world));
        }
        shadowMap.End();
        lit.SetShadows(sunViewProjection, shadows.Taps, 1f / shadowMap.Size);
        Recorder?.Shadows(sunViewProjection, shadows, shadowMap);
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
