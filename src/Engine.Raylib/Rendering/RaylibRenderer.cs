using System.Numerics;
using Raylib_cs;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Diagnostics;
using Strongbox.Engine.Raylib.Text;
using Strongbox.Engine.Raylib.Ui;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EngineCamera = Strongbox.Engine.Rendering.Camera;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame: sky, then every enabled mesh renderer of the active scene with the lit
/// shader, then overlays. Needs an open window; everything it loads is made once.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private ViewCone view;
    private readonly SoftwareCursor cursor = new();
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly Log log;
    private readonly Mesh[] meshes;
    private readonly TextureLibrary textures;
    private readonly LitShader lit;
    private readonly SkyShader sky;
    private readonly SceneSnapshot snapshot = new();
    private readonly List<MeshRenderer> transparent = new();
    private Raylib_cs.Material material;
    private bool frameOpen;
    private bool closedThisFrame;
    private int drawCalls;
    private readonly UiRenderer ui;

    public RaylibRenderer(Log log)
    {
        this.log = log;
        var shapes = Enum.GetValues<PrimitiveShape>();
        meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes) meshes[(int)shape] = MeshUpload.Upload(PrimitiveMeshes.Build(shape));
        textures = new TextureLibrary();
        lit = new LitShader();
        if (!lit.IsReady) log.Error("The lighting shader did not compile; surfaces are drawn unlit.");
        sky = new SkyShader();
        material = RL.LoadMaterialDefault();
        material.Shader = lit.Shader;
        Text = new TextRenderer(log);
        TextBlock = new TextBlock(Text);
        ui = new UiRenderer(TextBlock);
    }

    public TextBlock TextBlock { get; }

    public TextRenderer Text { get; }

    public FrameStats Stats { get; } = new();

    private readonly NavMapView navView = new();

    public StatsOverlay Overlay { get; } = new();

    /// <summary>When set, the finished frame is written there as a PNG before it is shown.</summary>
    public string? PendingScreenshot { get; set; }

    public void RenderScene(EngineHost host)
    {
        OpenFrame();
        drawCalls = 0;
        snapshot.Collect(host);
        Stats.ActiveObjects = snapshot.ActiveObjects;
        var settings = host.RenderSettings;
        var cam = snapshot.Camera;
        if (cam is null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            drawCalls += ui.DrawRetained(host);
            return;
        }
        RL.ClearBackground(WorldConversion.ToRaylib(cam.Background));
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        var camRotation = cam.Transform.Rotation;
        if (settings.Sky is { } skyMaterial) drawCalls += sky.Draw(skyMaterial, settings, camRotation, cam.FieldOfView, width, height);
        Draw3D(cam, settings, host);
        drawCalls += ui.DrawRetained(host);
    }

    public void RenderOverlay(EngineHost host)
    {
        OpenFrame();
        drawCalls += ui.DrawGui(host);
        Stats.DrawCalls = drawCalls;
        Overlay.Draw(Stats, Text);
        cursor.Draw(host.Input.Cursor, host.Input.PointerPosition);
        CloseFrame();
    }

    /// <summary>
    /// Ends the frame when a drawing step failed before doing so itself, or draws an empty
    /// one when none was drawn, so raylib keeps swapping and reading input.
    /// </summary>
    public void FinishFrame()
    {
        if (!frameOpen && !closedThisFrame)
        {
            OpenFrame();
            RL.ClearBackground(Raylib_cs.Color.Black);
        }
        if (frameOpen) CloseFrame();
        closedThisFrame = false;
    }

    private void Draw3D(EngineCamera cam, RenderSettings settings, EngineHost host)
    {
        var near = MathF.Max(cam.NearClip, 0.001f);
        var far = MathF.Max(cam.FarClip, near * 2f);
        Rlgl.SetClipPlanes(near, far);
        var rlCamera = WorldConversion.ToRaylibCamera(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView);
        RL.BeginMode3D(rlCamera);
        Rlgl.SetCullFace(CullFront);
        SetFrameLighting(rlCamera.Position, settings);
        // Fully fogged shapes still stand out against the sky, so only the far plane limits the reach.
        var reach = far;
        var aspect = RL.GetScreenHeight() > 0 ? RL.GetScreenWidth() / (float)RL.GetScreenHeight() : 16f / 9f;
        view.Set(cam.Transform.Position, cam.Transform.Forward, cam.FieldOfView, aspect, reach);
        transparent.Clear();
        foreach (var r in snapshot.Renderers)
        {
            if (!view.MayShow(r.Transform.LocalToWorld)) continue;
            if (r.Material.Color.A < 0.999f) transparent.Add(r);
            else DrawRenderer(r);
        }
        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var r in transparent) DrawRenderer(r);
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(CullBack);
        navView.Draw(host.Navigation, cam.Transform.Position);
        RL.EndMode3D();
    }

    private void SetFrameLighting(Vector3 eye, RenderSettings settings)
    {
        var direction = -Vector3.UnitY;
        var light = Vector3.Zero;
        if (snapshot.Light is { } sun)
        {
            direction = WorldConversion.ToRaylib(sun.Transform.Forward);
            light = WorldConversion.Rgb(sun.Color) * MathF.Max(sun.Intensity, 0f);
        }
        lit.SetFrame(direction, light, WorldConversion.Rgb(settings.AmbientColor), eye,
            settings.Fog, WorldConversion.Rgb(settings.FogColor), new Vector2(settings.FogStart, settings.FogEnd));
    }

    private unsafe void DrawRenderer(MeshRenderer r)
    {
        var m = r.Material;
        lit.SetSurface(new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y), WorldConversion.Rgb(m.Emission), m.Unlit);
        ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
        map.Texture = textures[m.Texture];
        map.Color = WorldConversion.ToRaylib(m.Color);
        var shape = (uint)r.Shape < (uint)meshes.Length ? r.Shape : PrimitiveShape.Cube;
        RL.DrawMesh(meshes[(int)shape], material, WorldConversion.ToRaylibModel(r.Transform.LocalToWorld));
        drawCalls++;
    }

    private void OpenFrame()
    {
        if (frameOpen) return;
        RL.BeginDrawing();
        frameOpen = true;
    }

    private void CloseFrame()
    {
        if (PendingScreenshot is { } path)
        {
            PendingScreenshot = null;
            Screenshot.Write(path, log);
        }
        RL.EndDrawing();
        frameOpen = false;
        closedThisFrame = true;
    }

    public unsafe void Dispose()
    {
        Text.Dispose();
        foreach (var mesh in meshes) RL.UnloadMesh(mesh);
        textures.Dispose();
        // The material's maps are raylib's; its shader is unloaded by the shader's owner.
        RL.MemFree(material.Maps);
        material.Maps = null;
        lit.Dispose();
        sky.Dispose();
    }
}
