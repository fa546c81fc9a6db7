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
using Material = Strongbox.Engine.Rendering.Material;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame: the sun's shadow map, the opaque renderers front to back, the sky behind
/// them at the far plane, the see-through ones back to front, then overlays. Renderers come
/// from the engine's registry, so nothing walks the scene. Needs an open window; everything it
/// loads is made once.
/// </summary>
public sealed partial class RaylibRenderer : IFrameRenderer, IDisposable
{
    private ViewCone view;
    private readonly SoftwareCursor cursor = new();
    private const int CullFront = 0;
    private const int CullBack = 1;
    // Round shapes switch to a coarser mesh when their bounding sphere covers fewer pixels
    // (radius) than these, finest first.
    private const float FineDetailPixels = 48f;
    private const float MediumDetailPixels = 12f;
    private const float HugeRadius = 40f;
    // A shape whose radius covers less than this on screen is smaller than a pixel: drawing it
    // costs a draw call and shows nothing the eye can tell from no shape.
    private const float SmallestPixels = 0.5f;

    private readonly Log log;
    private readonly Mesh[] meshes;
    private readonly int[] meshTriangles;
    private readonly TextureLibrary textures;
    private readonly LitShader lit;
    private readonly SkyShader sky;
    private readonly DrawList opaque = new();
    private readonly DrawList transparent = new();
    private readonly DrawList blobs = new();
    private readonly BakedOcclusion occlusion = new();
    private Raylib_cs.Material material;
    private Raylib_cs.Material depthMaterial;
    private readonly Shader depthShader;
    private RenderTexture2D scaledView;
    private readonly Material blobMaterial = new(new Strongbox.Engine.Rendering.Color(0f, 0f, 0f, 0.35f)) { Unlit = true };
    private ShadowQuality shadows = ShadowQuality.Off;
    private int storedShadowLevel = -1;
    private bool frameOpen;
    private bool closedThisFrame;
    private int drawCalls;
    private long triangles;
    private readonly UiRenderer ui;

    /// <summary>
    /// The sun-shadow level to draw with (0 off, 1 low, 2 high), asked every frame. The game
    /// hands over its stored option, already held to range and logged there; high until then.
    /// </summary>
    public Func<int> WantedShadowLevel { get; set; } = () => ShadowQuality.High.Level;

    /// <summary>The 3D view's share of the window, asked every frame; the game hands over its stored option. Full size until then.</summary>
    public Func<float> WantedRenderScale { get; set; } = () => RenderScale.Max;

    /// <param name="textureCacheFolder">Where made textures are kept between starts; none keeps nothing.</param>
    public RaylibRenderer(Log log, string? textureCacheFolder = null)
    {
        this.log = log;
        var shapes = Enum.GetValues<PrimitiveShape>();
        meshes = new Mesh[shapes.Length * PrimitiveMeshes.DetailLevels];
        meshTriangles = new int[meshes.Length];
        foreach (var shape in shapes)
            for (var detail = 0; detail < PrimitiveMeshes.DetailLevels; detail++)
            {
                var slot = MeshSlot(shape, detail);
                if (detail > 0 && !PrimitiveMeshes.IsRound(shape)) meshes[slot] = meshes[MeshSlot(shape, 0)];
                else meshes[slot] = MeshUpload.Upload(PrimitiveMeshes.Build(shape, detail));
                meshTriangles[slot] = meshes[slot].TriangleCount;
            }
        var driver = GlDriver.RendererName();
        textures = new TextureLibrary(new TextureCache(textureCacheFolder, log), GlDriver.IsSoftware(driver));
        log.Debug.Write($"Textures filtered {textures.Filter} on {driver ?? "an unnamed driver"}.");
        lit = new LitShader();
        if (!lit.IsReady) log.Error("The lighting shader did not compile; surfaces are drawn unlit.");
        sky = new SkyShader();
        depthShader = RL.LoadShaderFromMemory(ShadowMap.Vertex, ShadowMap.Fragment);
        drawDepth = DrawDepth;
        material = RL.LoadMaterialDefault();
        material.Shader = lit.Shader;
        depthMaterial = RL.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        Text = new TextRenderer(log);
        TextBlock = new TextBlock(Text);
        ui = new UiRenderer(TextBlock);
    }

    public TextBlock TextBlock { get; }

    public TextRenderer Text { get; }

    public FrameStats Stats { get; } = new();

    private readonly NavMapView navView = new();

    public StatsOverlay Overlay { get; } = new();

    /// <summary>Replay status and passing messages, drawn over everything.</summary>
    public ScreenNotice Notice { get; } = new();

    /// <summary>When set, the finished frame is written there as a PNG before it is shown.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>Whether the last screenshot taken reached its file; null before any.</summary>
    public bool? LastScreenshotWritten { get; private set; }

    /// <summary>The shadow level in use: 0 off, 1 low, 2 high.</summary>
    public int ShadowLevel => shadows.Level;

    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;

    private static int MeshSlot(PrimitiveShape shape, int detail) => (int)shape * PrimitiveMeshes.DetailLevels + detail;

    public void RenderScene(EngineHost host)
    {
        OpenFrame();
        drawCalls = 0;
        triangles = 0;
        ApplyShadowSetting();
        var registry = host.Render;
        occlusion.Follow(host.Scenes.LoadCount, registry, log);
        Stats.Renderers = registry.Renderers.Length;
        var settings = host.RenderSettings;
        var cam = registry.MainCamera;
        if (cam is null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            drawCalls += ui.DrawRetained(host);
            return;
        }
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        Collect(registry, cam, width, height);
        var sun = registry.Light;
        var shadowed = shadows.Enabled && sun is not null && shadowMap.IsReady;
        if (shadowed) DrawShadowMap(registry, cam, sun!);
        else
        {
            lit.SetShadows(ShadowQuality.Off, null, null, null);
            // A map from before a frame without shadows (another scene, no sun) is not reused.
            nearShadow.Invalidate();
            farShadow.Invalidate();
            motion.Clear();
        }
        // A smaller view is drawn off screen and stretched over the window; the interface then goes on top, sharp.
        var scaled = BeginScaledView(host, width, height, out var viewWidth, out var viewHeight);
        RL.ClearBackground(WorldConversion.ToRaylib(cam.Background));
        Recorder?.Frame(cam, settings, viewWidth, viewHeight);
        Draw3D(cam, settings, sun, viewWidth, viewHeight, shadowed, host);
        if (scaled) EndScaledView(width, height);
        drawCalls += ui.DrawRetained(host);
    }

    public void RenderOverlay(EngineHost host)
    {
        OpenFrame();
        drawCalls += ui.DrawGui(host);
        Stats.DrawCalls = drawCalls;
        Stats.Triangles = triangles;
        Overlay.Draw(Stats, Text);
        host.Ui.NoticeWanted = Notice.Showing(host.Time.RealTimeAsDouble);
        Notice.Draw(Text, host.Time.RealTimeAsDouble, host.Ui.NoticeArea);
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

    /// <summary>Follows the shadow setting; it is asked every frame, so a change in the options shows at once.</summary>
    private void ApplyShadowSetting()
    {
        var level = WantedShadowLevel();
        if (level == storedShadowLevel) return;
        storedShadowLevel = level;
        var wanted = ShadowQuality.FromLevel(level);
        if (!ResizeShadows(wanted))
        {
            log.Error($"The driver refused a shadow map of {wanted.NearSize + wanted.FarSize} by {Math.Max(wanted.NearSize, wanted.FarSize)} texels; sun shadows are off.");
            ResizeShadows(ShadowQuality.Off);
            wanted = ShadowQuality.Off;
        }
        shadows = wanted;
    }

    /// <summary>Sorts what the view may show into the passes, and picks each round shape's detail by its size on screen.</summary>
    private void Collect(RenderRegistry registry, EngineCamera cam, int width, int height)
    {
        var near = MathF.Max(cam.NearClip, 0.001f);
        var far = MathF.Max(cam.FarClip, near * 2f);
        var aspect = height > 0 ? width / (float)height : 16f / 9f;
        var eye = cam.Transform.Position;
        // Fully fogged shapes still stand out against the sky, so only the far plane limits the reach.
        view.Set(eye, cam.Transform.Forward, cam.FieldOfView, aspect, far);
        var pixelsPerUnit = height / (2f * MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        opaque.Clear();
        transparent.Clear();
        blobs.Clear();
        var wantBlobs = !shadows.Enabled;
        foreach (var r in registry.Renderers)
        {
            var world = r.Transform.LocalToWorld;
            if (!view.MayShow(world, out var distance, out var radius)) continue;
            var shape = (uint)r.Shape < (uint)ShapeCount ? r.Shape : PrimitiveShape.Cube;
            var pixels = radius * pixelsPerUnit / MathF.Max(distance, near);
            if (pixels < SmallestPixels) continue;
            var detail = pixels > FineDetailPixels ? 0 : pixels > MediumDetailPixels ? 1 : 2;
            var model = WorldConversion.ToRaylibModel(world);
            if (r.Material.Color.A < 0.999f) transparent.Add(r.Material, MeshSlot(shape, detail), model, -distance);
            else
            {
                // Nearest first, so the depth test turns away the hidden pixels of what follows; the
                // ground and other huge shapes go last, as they lie behind most of what stands on them.
                var key = radius > HugeRadius ? far + radius : distance - radius;
                var slot = occlusion.TryGet(r, out var baked) ? meshes.Length + baked : MeshSlot(shape, detail);
                opaque.Add(r.Material, slot, model, key);
                if (wantBlobs && r.CastShadows) AddBlob(r, world, radius, distance);
            }
        }
        opaque.Sort();
        transparent.Sort();
    }

    private void Draw3D(EngineCamera cam, RenderSettings settings, DirectionalLight? sun, int width, int height, bool shadowed, EngineHost host)
    {
        var near = MathF.Max(cam.NearClip, 0.001f);
        var far = MathF.Max(cam.FarClip, near * 2f);
        Rlgl.SetClipPlanes(near, far);
        var rlCamera = WorldConversion.ToRaylibCamera(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView);
        RL.BeginMode3D(rlCamera);
        Rlgl.SetCullFace(CullFront);
        SetFrameLighting(rlCamera.Position, settings, sun);
        if (shadowed) BindShadowMap(true);
        for (var i = 0; i < opaque.Count; i++) DrawQueued(opaque[i], Pass.Opaque);
        // After the opaque pass the sky only shades the pixels nothing covered.
        if (settings.Sky is { } skyMaterial)
        {
            drawCalls += sky.Draw(skyMaterial, settings, cam.Transform.Rotation, cam.FieldOfView, width, height);
            Recorder?.Sky(skyMaterial, settings, cam.Transform.Rotation, cam.FieldOfView, width, height);
        }
        if (transparent.Count > 0 || blobs.Count > 0)
        {
            Rlgl.DisableDepthMask();
            for (var i = 0; i < blobs.Count; i++) DrawQueued(blobs[i], Pass.Transparent);
            for (var i = 0; i < transparent.Count; i++) DrawQueued(transparent[i], Pass.Transparent);
            Rlgl.EnableDepthMask();
        }
        // Kept bound through the see-through pass: the lit shader still samples the map there,
        // and an unbound map reads as everything in shadow.
        if (shadowed) BindShadowMap(false);
        Rlgl.SetCullFace(CullBack);
        navView.Draw(host.Navigation, cam.Transform.Position);
        RL.EndMode3D();
    }

    private void SetFrameLighting(Vector3 eye, RenderSettings settings, DirectionalLight? sun)
    {
        var direction = -Vector3.UnitY;
        var light = Vector3.Zero;
        if (sun is not null)
        {
            direction = WorldConversion.ToRaylib(sun.Transform.Forward);
            light = WorldConversion.Rgb(sun.Color) * MathF.Max(sun.Intensity, 0f);
        }
        var ambient = WorldConversion.Rgb(settings.AmbientColor);
        var ground = settings.GroundAmbientColor is { } g ? WorldConversion.Rgb(g) : ambient;
        var grade = new Vector4(WorldConversion.Rgb(settings.Grade.Tint), settings.Grade.Saturation);
        lit.SetFrame(direction, light, ambient, ground, grade, eye,
            settings.Fog, WorldConversion.Rgb(settings.FogColor), new Vector2(settings.FogStart, settings.FogEnd));
        Recorder?.Lighting(direction, light, ambient, ground, grade, eye, settings);
    }

    /// <summary>Starts drawing into the small view when the stored scale is under 1 (and no frame is being recorded).</summary>
    private bool BeginScaledView(EngineHost host, int width, int height, out int viewWidth, out int viewHeight)
    {
        var scale = Recorder is null ? RenderScale.Hold(WantedRenderScale()) : RenderScale.Max;
        viewWidth = Math.Max((int)MathF.Round(width * scale), 1);
        viewHeight = Math.Max((int)MathF.Round(height * scale), 1);
        if (viewWidth >= width && viewHeight >= height)
        {
            viewWidth = width;
            viewHeight = height;
            return false;
        }
        if (scaledView.Id == 0 || scaledView.Texture.Width != viewWidth || scaledView.Texture.Height != viewHeight)
        {
            if (scaledView.Id != 0) RL.UnloadRenderTexture(scaledView);
            scaledView = RL.LoadRenderTexture(viewWidth, viewHeight);
            RL.SetTextureFilter(scaledView.Texture, TextureFilter.Bilinear);
        }
        RL.BeginTextureMode(scaledView);
        return true;
    }

    private void EndScaledView(int width, int height)
    {
        RL.EndTextureMode();
        var view = scaledView.Texture;
        // Render textures come out upside down.
        RL.DrawTexturePro(view, new Rectangle(0f, 0f, view.Width, -view.Height), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        drawCalls++;
    }

    private void DrawQueued(in DrawItem item, Pass pass) => DrawSurface(item.Material, item.Mesh, item.Model, pass);

    private unsafe void DrawSurface(Material m, int mesh, in Matrix4x4 model, Pass pass)
    {
        lit.SetSurface(new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y), WorldConversion.Rgb(m.Emission), m.Unlit);
        ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
        map.Texture = textures[m.Texture];
        map.Color = WorldConversion.ToRaylib(m.Color);
        // Slots past the shared meshes are the scene's baked ones; a recorded frame names the
        // shared shape, which the replaying program has.
        var shared = mesh < meshes.Length;
        var drawn = shared ? meshes[mesh] : occlusion[mesh - meshes.Length];
        RL.DrawMesh(drawn, material, model);
        drawCalls++;
        triangles += drawn.TriangleCount;
        Recorder?.Mesh(shared ? mesh : MeshSlot(occlusion.ShapeOf(mesh - meshes.Length), 0), m, model, pass);
    }

    private unsafe void BindShadowMap(bool on) =>
        material.Maps[LitShader.ShadowMapSlot].Texture = on ? shadowMap.Depth : default;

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
            var before = GC.GetAllocatedBytesForCurrentThread();
            LastScreenshotWritten = Screenshot.Write(path, log);
            Stats.SetAside(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        FinishDump();
        RL.EndDrawing();
        frameOpen = false;
        closedThisFrame = true;
    }

    public unsafe void Dispose()
    {
        Text.Dispose();
        for (var i = 0; i < meshes.Length; i++)
        {
            // Shapes without coarser levels share one mesh across their slots.
            if (i % PrimitiveMeshes.DetailLevels != 0 && meshes[i].VaoId == meshes[i - i % PrimitiveMeshes.DetailLevels].VaoId) continue;
            RL.UnloadMesh(meshes[i]);
        }
        textures.Dispose();
        occlusion.Dispose();
        // The materials' maps are raylib's; their shaders are unloaded by the shaders' owners.
        BindShadowMap(false);
        RL.MemFree(material.Maps);
        material.Maps = null;
        RL.MemFree(depthMaterial.Maps);
        depthMaterial.Maps = null;
        lit.Dispose();
        sky.Dispose();
        if (scaledView.Id != 0) RL.UnloadRenderTexture(scaledView);
        keptShadows.Dispose();
        shadowMap.Dispose();
        RL.UnloadShader(depthShader);
    }
}
