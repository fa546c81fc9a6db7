/*
 * Maintains a sun shadow depth map at little cost per frame. It uses two depth targets of the same
 * size: the kept one holds still casters alone, and the work one, which DumpReplay samples through
 * Depth, holds the same squares with moving casters drawn over them. The constructor sorts the
 * casters by square, passes the shadow uniforms to the lit shader and fills both targets; Draw
 * then refreshes at most one square of the work target per call, by way of Pass. Meshes and
 * material are borrowed from the caller.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Peer;

/// <summary>
/// The game's sun shadow as plain raylib calls: squares side by side in one depth map, the
/// still casters drawn once into a kept copy, and each frame one square's part copied over and
/// its moving casters drawn on it, in turn, as the game does.
/// </summary>
public sealed partial class PeerShadows : IDisposable
{
    private readonly uint keptFbo, keptDepth, workFbo, workDepth;
    private readonly Square[] squares;
    private long frame;

    public PeerShadows(JsonElement shadow, Shader lit, Material depthMaterial, IReadOnlyDictionary<int, Mesh> meshes, JsonElement draws)
    {
        Width = shadow.GetProperty("width").GetInt32();
        Height = shadow.GetProperty("height").GetInt32();
        (keptFbo, keptDepth) = Target(Width, Height);
        (workFbo, workDepth) = Target(Width, Height);
        squares = shadow.GetProperty("squares").EnumerateArray().Select(s => new Square
        {
            Left = s.GetProperty("left").GetInt32(),
            Size = s.GetProperty("size").GetInt32(),
            Camera = CameraOf(s.GetProperty("camera")),
            Far = s.GetProperty("camera").GetProperty("far").GetSingle(),
        }).ToArray();
        foreach (var d in draws.EnumerateArray())
        {
            if (d.GetProperty("pass").GetString() != "shadow") continue;
            var caster = (d.GetProperty("mesh").GetInt32(), MatrixOf(d.GetProperty("model")));
            var square = squares[d.GetProperty("square").GetInt32()];
            (d.GetProperty("still").GetInt32() == 1 ? square.Still : square.Moving).Add(caster);
        }
        // Both fields must be set before the passes at the end of this constructor, which draw
        // through them.
        this.meshes = meshes;
        this.depthMaterial = depthMaterial;
        foreach (var v in shadow.GetProperty("uniforms").EnumerateObject())
        {
            var loc = RL.GetShaderLocation(lit, v.Name);
            if (v.Value.ValueKind == JsonValueKind.Number) { RL.SetShaderValue(lit, loc, v.Value.GetInt32(), ShaderUniformDataType.Int); continue; }
            var f = v.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            // Arrays must hold two numbers or at least four; three would fail on f[3].
            if (f.Length == 2) RL.SetShaderValue(lit, loc, new Vector2(f[0], f[1]), ShaderUniformDataType.Vec2);
            else RL.SetShaderValue(lit, loc, new Vector4(f[0], f[1], f[2], f[3]), ShaderUniformDataType.Vec4);
        }
        // These matrices come ready from the dump and are not derived from the squares' cameras,
        // so the two must describe the same views.
        RL.SetShaderValueMatrix(lit, RL.GetShaderLocation(lit, "nearVP"), MatrixOf(shadow.GetProperty("nearVP")));
        RL.SetShaderValueMatrix(lit, RL.GetShaderLocation(lit, "farVP"), MatrixOf(shadow.GetProperty("farVP")));
        // What stands still is drawn once, into the kept map and its working copy.
        foreach (var s in squares)
        {
            Pass(keptFbo, s, null, s.Still);
            Pass(workFbo, s, keptFbo, s.Moving);
        }
    }

    private readonly IReadOnlyDictionary<int, Mesh> meshes;
    private readonly Material depthMaterial;

    public int Width { get; }

    public int Height { get; }

    public Texture2D Depth => new() { Id = workDepth, Width = Width, Height = Height, Mipmaps = 1 };

    public int DrawCalls => squares.Sum(s => s.Still.Count + s.Moving.Count);

    /// <summary>One square a frame, in turn: its part copied from the kept map and its moving casters drawn over it.</summary>
    public void Draw()
    {
        // The counter walks round: with 2 squares, frames 0, 1, 2 pick squares 0, 1, 0. A square
        // without moving casters uses its turn but needs no pass, since the constructor already
        // copied it. At least one square is required, as a remainder by zero throws.
        var s = squares[(int)(frame++ % squares.Length)];
        if (s.Moving.Count > 0) Pass(workFbo, s, keptFbo, s.Moving);
    }

    private void Pass(uint fbo, Square s, uint? copyOf, List<(int Mesh, Matrix4x4 Model)> casters)
    {
        // Width and height are one square's, not the whole map's: BeginMode3D takes its aspect
        // ratio from them, giving 1. BeginTextureMode also sets a viewport starting at 0, so the
        // shifted one has to come after it.
        RL.BeginTextureMode(new RenderTexture2D { Id = fbo, Texture = new Texture2D { Width = s.Size, Height = s.Size } });
        Rlgl.Viewport(s.Left, 0, s.Size, s.Size);
        Rlgl.EnableScissorTest();
        // A clear ignores the viewport, so the scissor is what protects neighbouring squares: Left
        // 1024 and Size 1024 confine it to columns 1024 to 2047.
        Rlgl.Scissor(s.Left, 0, s.Size, s.Size);
        // The copy overwrites the whole square, which brings in the still casters and also wipes
        // the moving ones from the previous turn. Without a source the square is cleared instead.
        if (copyOf is { } from)
        {
            Rlgl.BindFramebuffer(0x8CA8, from);
            Rlgl.BindFramebuffer(0x8CA9, fbo);
            // Despite the parameter names, the third and fourth values of each group are the
            // opposite corner, hence Left + Size rather than Size.
            Blit(s.Left, 0, s.Left + s.Size, s.Size, s.Left, 0, s.Left + s.Size, s.Size, 0x100);
            Rlgl.BindFramebuffer(0x8D40, fbo);
        }
        else RL.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(0.1, s.Far);
        RL.BeginMode3D(s.Camera);
        // The same faces as the game's depth pass: culled as in its main pass, so only the sun's far side goes in.
        Rlgl.SetCullFace(0);
        foreach (var (mesh, model) in casters) RL.DrawMesh(meshes[mesh], depthMaterial, model);
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        Rlgl.DisableScissorTest();
        RL.EndTextureMode();
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>
    /// Makes a framebuffer with depth and no colour. The false argument asks for a texture rather
    /// than a renderbuffer, so a shader can sample it.
    /// </summary>
    private static (uint Fbo, uint Depth) Target(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return (fbo, depth);
    }

    private static Camera3D CameraOf(JsonElement c) => new()
    {
        Position = new Vector3(c.GetProperty("position")[0].GetSingle(), c.GetProperty("position")[1].GetSingle(), c.GetProperty("position")[2].GetSingle()),
        Target = new Vector3(c.GetProperty("target")[0].GetSingle(), c.GetProperty("target")[1].GetSingle(), c.GetProperty("target")[2].GetSingle()),
        Up = new Vector3(c.GetProperty("up")[0].GetSingle(), c.GetProperty("up")[1].GetSingle(), c.GetProperty("up")[2].GetSingle()),
        FovY = c.GetProperty("fovy").GetSingle(),
        Projection = CameraProjection.Orthographic,
    };

    private static Matrix4x4 MatrixOf(JsonElement e)
    {
        var f = e.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(keptDepth);
        Rlgl.UnloadFramebuffer(keptFbo);
        Rlgl.UnloadTexture(workDepth);
        Rlgl.UnloadFramebuffer(workFbo);
    }

    private sealed class Square
    {
        public int Left;
        public int Size;
        public Camera3D Camera;
        public float Far;
        public List<(int Mesh, Matrix4x4 Model)> Still { get; } = new();
        public List<(int Mesh, Matrix4x4 Model)> Moving { get; } = new();
    }
}
