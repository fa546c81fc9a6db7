using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// A depth texture seen from the sun, holding the shadow squares side by side (the near one at
/// the left, the far one after it), so the lit shader reads either with one texture fetch.
/// <see cref="Begin"/> aims an orthographic camera down the light over one square's part and
/// returns its view-projection; the part starts clear or as a copy of the same part of another map.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    internal const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    internal const string Fragment = """
        #version 330
        void main() { }
        """;

    /// <summary>
    /// How deep every square reaches along the light, centred on it: a tower a long way up the
    /// sun's ray from a small square still throws its shadow into it.
    /// </summary>
    public const float DepthSpan = 320f;

    // rlgl's framebuffer targets and the depth bit of a blit.
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint BothFramebuffers = 0x8D40;
    private const int DepthBufferBit = 0x100;

    // rlgl's face names for glCullFace.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private uint framebuffer;
    private uint depth;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The sun's camera of the last pass.</summary>
    public Camera3D LightCamera { get; private set; }

    public bool IsReady => framebuffer != 0 && depth != 0;

    public Texture2D Depth => new() { Id = depth, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };

    /// <summary>Makes the map <paramref name="width"/> by <paramref name="height"/> texels (0 frees it); false when the driver refuses it.</summary>
    public bool Resize(int width, int height)
    {
        if (width == Width && height == Height && (width == 0 || IsReady)) return true;
        Free();
        Width = width;
        Height = height;
        if (width <= 0 || height <= 0) return true;
        framebuffer = Rlgl.LoadFramebuffer();
        depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(framebuffer)) return true;
        Free();
        Width = Height = 0;
        return false;
    }

    /// <summary>
    /// Starts the depth pass into the <paramref name="size"/>-texel part at <paramref name="left"/>,
    /// over a square of half-width <paramref name="reach"/> around <paramref name="centre"/> (raylib's
    /// world), light travelling along <paramref name="direction"/>. With <paramref name="over"/> the
    /// part starts from that map's depths there, so only what moved has to be drawn.
    /// </summary>
    public Matrix4x4 Begin(int left, int size, Vector3 centre, Vector3 direction, float reach, ShadowMap? over = null)
    {
        var (forward, _, up) = Basis(direction);
        var eye = centre - forward * DepthSpan * 0.5f;
        // The part's own size makes rlgl's projection square; the viewport and scissor then put it in place.
        RL.BeginTextureMode(new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = size, Height = size }, Depth = Depth });
        Rlgl.Viewport(left, 0, size, size);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(left, 0, size, size);
        if (over is { IsReady: true } kept && kept.Width == Width && kept.Height == Height)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, kept.framebuffer);
            Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
            NativeRlgl.BlitFramebuffer(left, 0, left + size, size, left, 0, left + size, size, DepthBufferBit);
            Rlgl.BindFramebuffer(BothFramebuffers, framebuffer);
        }
        else RL.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(0.1, DepthSpan);
        LightCamera = new Camera3D
        {
            Position = eye,
            Target = centre,
            Up = up,
            FovY = reach * 2f,
            Projection = CameraProjection.Orthographic,
        };
        RL.BeginMode3D(LightCamera);
        // Only the faces turned away from the sun go in: the lit side then never meets its own
        // depth (no acne), and each closed caster rasterises half its surface.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        return Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
    }

    public void End()
    {
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
        Rlgl.DisableScissorTest();
        RL.EndTextureMode();
    }

    /// <summary>The sun camera's axes for light travelling along <paramref name="direction"/>.</summary>
    public static (Vector3 Forward, Vector3 Right, Vector3 Up) Basis(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        var upHint = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(forward, upHint));
        return (forward, right, Vector3.Cross(right, forward));
    }

    /// <summary>
    /// Where the square's centre goes: moved only in steps of <paramref name="step"/> along each of
    /// the sun's axes, a whole number of texels, which keeps shadow edges from crawling as the view
    /// moves and lets a map drawn once serve until the view has gone a step.
    /// </summary>
    public static Vector3 Snap(Vector3 centre, Vector3 direction, float step)
    {
        if (step <= 0f) return centre;
        var (forward, right, up) = Basis(direction);
        var x = Vector3.Dot(centre, right);
        var y = Vector3.Dot(centre, up);
        var z = Vector3.Dot(centre, forward);
        return right * (MathF.Round(x / step) * step) + up * (MathF.Round(y / step) * step) + forward * (MathF.Round(z / step) * step);
    }

    private void Free()
    {
        if (depth != 0) Rlgl.UnloadTexture(depth);
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        depth = 0;
        framebuffer = 0;
    }

    public void Dispose() => Free();
}
