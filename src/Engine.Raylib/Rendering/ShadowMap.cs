using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// A depth texture seen from the sun over a square around the view. <see cref="Begin"/> aims an
/// orthographic camera down the light and returns its view-projection for the lit shader.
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

    /// <summary>The map is drawn on one frame in this many and kept in between.</summary>
    public const int RedrawEvery = 2;

    // rlgl's face names for glCullFace.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private uint framebuffer;
    private uint depth;

    public ShadowMap()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
    }

    public Shader Shader { get; }

    public int Size { get; private set; }

    /// <summary>The sun's camera of the last pass, and the far end of its depth range.</summary>
    public Camera3D LightCamera { get; private set; }

    public float DepthRange { get; private set; }

    public bool IsReady => framebuffer != 0 && depth != 0;

    public Texture2D Depth => new() { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };

    /// <summary>Makes the map <paramref name="size"/> texels square (0 frees it); false when the driver refuses it.</summary>
    public bool Resize(int size)
    {
        if (size == Size && (size == 0 || IsReady)) return true;
        Free();
        Size = size;
        if (size <= 0) return true;
        framebuffer = Rlgl.LoadFramebuffer();
        depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(framebuffer)) return true;
        Free();
        Size = 0;
        return false;
    }

    /// <summary>
    /// Starts the depth pass over a square of half-width <paramref name="reach"/> around
    /// <paramref name="centre"/> (raylib's world), light travelling along <paramref name="direction"/>.
    /// </summary>
    public Matrix4x4 Begin(Vector3 centre, Vector3 direction, float reach)
    {
        var (forward, right, up) = Basis(direction);
        centre = Snap(centre, direction, reach);
        var depthRange = reach * 4f;
        var eye = centre - forward * depthRange * 0.5f;
        RL.BeginTextureMode(new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = Size, Height = Size }, Depth = Depth });
        RL.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(0.1, depthRange);
        LightCamera = new Camera3D
        {
            Position = eye,
            Target = centre,
            Up = up,
            FovY = reach * 2f,
            Projection = CameraProjection.Orthographic,
        };
        DepthRange = depthRange;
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
    /// Where the square's centre goes: moved only in whole texels across the light, which keeps
    /// shadow edges from crawling as the view moves.
    /// </summary>
    public Vector3 Snap(Vector3 centre, Vector3 direction, float reach)
    {
        if (Size <= 0) return centre;
        var (_, right, up) = Basis(direction);
        var texel = 2f * reach / Size;
        var x = Vector3.Dot(centre, right);
        var y = Vector3.Dot(centre, up);
        return centre + right * (MathF.Round(x / texel) * texel - x) + up * (MathF.Round(y / texel) * texel - y);
    }

    private void Free()
    {
        if (depth != 0) Rlgl.UnloadTexture(depth);
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        depth = 0;
        framebuffer = 0;
    }

    public void Dispose()
    {
        Free();
        RL.UnloadShader(Shader);
    }
}
