/*
 * Rebuilds a dumped frame from JSON and draws it repeatedly for measurement. The constructor does
 * the parsing and GPU uploads, so it needs an open raylib window; Draw then works from prepared
 * arrays. A frame runs in a fixed order: PeerShadows refreshes part of its depth map, the 3D
 * entries are drawn in dump order through one shared material whose maps are rewritten as it goes,
 * and the 2D overlay goes on top. Meshes and textures are keyed by the dump's integer ids and
 * owned here; PeerShadows borrows the meshes. Dispose must run before the window closes.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Peer;

/// <summary>
/// Everything a dumped frame needs, loaded once, and the frame drawn with straight raylib calls
/// in the dump's order: no scene, no culling, no sorting.
/// </summary>
public sealed unsafe class DumpReplay : IDisposable
{
    /// <summary>
    /// Map index in the shared material that carries the shadow depth texture; the constructor ties
    /// the same index to the shader's shadowMap uniform, so both must change together.
    /// </summary>
    private const int ShadowSlot = (int)MaterialMapIndex.Occlusion;

    private readonly Dictionary<int, Mesh> meshes = new();
    private readonly Dictionary<int, Texture2D> textures = new();
    private readonly Shader lit, sky, depth;
    private readonly Material material, depthMaterial;
    private readonly Font font;
    private readonly bool ownFont;
    private readonly Camera3D camera;
    private readonly float near, far;
    private readonly Color background;
    private readonly PeerShadows? shadows;
    private readonly int uvLoc, emissionLoc, unlitLoc;
    private readonly DrawCall[] draws;
    private readonly Item[] overlay;

    public DumpReplay(JsonElement dump)
    {
        var shaders = dump.GetProperty("shaders");
        lit = RL.LoadShaderFromMemory(shaders.GetProperty("litVertex").GetString(), shaders.GetProperty("litFragment").GetString());
        sky = RL.LoadShaderFromMemory(shaders.GetProperty("skyVertex").GetString(), shaders.GetProperty("skyFragment").GetString());
        depth = RL.LoadShaderFromMemory(shaders.GetProperty("depthVertex").GetString(), shaders.GetProperty("depthFragment").GetString());
        uvLoc = RL.GetShaderLocation(lit, "uvTransform");
        emissionLoc = RL.GetShaderLocation(lit, "emission");
        unlitLoc = RL.GetShaderLocation(lit, "unlit");
        // DrawMesh binds material map i to texture unit i and writes that unit to the location
        // stored at MapDiffuse + i. Storing shadowMap's location there makes raylib bind the
        // shadow texture itself.
        lit.Locs[(int)ShaderLocationIndex.MapDiffuse + ShadowSlot] = RL.GetShaderLocation(lit, "shadowMap");
        RL.SetShaderValue(lit, RL.GetShaderLocation(lit, "shadowSquares"), 0, ShaderUniformDataType.Int);
        if (dump.TryGetProperty("lit", out var l)) SetUniforms(lit, l);
        if (dump.TryGetProperty("sky", out var s)) SetUniforms(sky, s);
        material = RL.LoadMaterialDefault();
        material.Shader = lit;
        depthMaterial = RL.LoadMaterialDefault();
        depthMaterial.Shader = depth;

        var cam = dump.GetProperty("camera");
        camera = CameraOf(cam, CameraProjection.Perspective);
        near = cam.GetProperty("near").GetSingle();
        far = cam.GetProperty("far").GetSingle();
        background = ColorOf(dump.GetProperty("background"));
        // Meshes come before the shadows below, because the PeerShadows constructor already draws
        // with them.
        foreach (var m in dump.GetProperty("meshes").EnumerateObject()) meshes[int.Parse(m.Name)] = MeshOf(m.Value);
        foreach (var t in dump.GetProperty("textures").EnumerateObject()) textures[int.Parse(t.Name)] = TextureOf(t.Value);
        // DrawOf parses the shadow entries too and they are dropped here; PeerShadows reads them
        // again from the raw array.
        draws = dump.GetProperty("draws").EnumerateArray().Select(DrawOf).Where(d => d.Pass != "shadow").ToArray();
        if (dump.TryGetProperty("shadow", out var shadow)) shadows = new PeerShadows(shadow, lit, depthMaterial, meshes, dump.GetProperty("draws"));
        overlay = dump.GetProperty("overlay").EnumerateArray().Select(ItemOf).ToArray();
        var fontInfo = dump.GetProperty("font");
        // A null path or a missing file falls back to raylib's built-in font, which raylib owns,
        // so ownFont stays false and Dispose leaves it alone.
        if (fontInfo.GetProperty("path").GetString() is { } path && File.Exists(path))
        {
            var codepoints = Enumerable.Range(32, 224).ToArray();
            font = RL.LoadFontEx(path, fontInfo.GetProperty("atlas").GetInt32(), codepoints, codepoints.Length);
            RL.GenTextureMipmaps(ref font.Texture);
            RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            ownFont = true;
        }
        else font = RL.GetFontDefault();
        // Shadow casters count towards DrawCalls but not Triangles, and the sky counts towards
        // neither. With 5 casters, 1 sky and 10 other entries, DrawCalls is 15.
        DrawCalls = shadows?.DrawCalls ?? 0;
        foreach (var d in draws)
        {
            if (d.Pass == "sky") continue;
            DrawCalls++;
            Triangles += meshes[d.Mesh].TriangleCount;
        }
    }

    public int DrawCalls { get; }

    public long Triangles { get; }

    /// <summary>When set, the next frame is also written there as a PNG, to check the replay by eye.</summary>
    public string? ScreenshotPath { get; set; }

    public void Draw()
    {
        RL.BeginDrawing();
        var i = 0;
        // The shadow pass leaves its own clip planes behind, so it has to run before SetClipPlanes
        // below; BeginMode3D in turn reads those planes to build the projection.
        shadows?.Draw();
        // Set again each frame, since a sky entry clears this slot during the loop.
        if (shadows is not null) material.Maps[ShadowSlot].Texture = shadows.Depth;
        RL.ClearBackground(background);
        Rlgl.SetClipPlanes(near, far);
        RL.BeginMode3D(camera);
        // The game mirrors its world into raylib's, so its triangles face the other way.
        Rlgl.SetCullFace(0);
        var depthMaskOff = false;
        for (; i < draws.Length; i++)
        {
            ref readonly var d = ref draws[i];
            if (d.Pass == "sky")
            {
                // DrawMesh skips maps whose texture id is 0, so entries after the sky are drawn
                // without the shadow map bound.
                material.Maps[ShadowSlot].Texture = default;
                DrawSky();
                continue;
            }
            // Depth writes go off at the first transparent entry, so transparent surfaces are
            // tested against solid ones but do not hide each other. DrawSky turns writes back on,
            // so the sky has to come before the first transparent entry.
            if (d.Pass == "transparent" && !depthMaskOff)
            {
                Rlgl.DisableDepthMask();
                depthMaskOff = true;
            }
            RL.SetShaderValue(lit, uvLoc, d.Uv, ShaderUniformDataType.Vec4);
            RL.SetShaderValue(lit, emissionLoc, d.Emission, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(lit, unlitLoc, d.Unlit, ShaderUniformDataType.Int);
            // An id that is not in the table gets raylib's 1x1 white default texture, so the entry
            // shows its plain colour.
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.TryGetValue(d.Texture, out var t) ? t : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
            RL.DrawMesh(meshes[d.Mesh], material, d.Model);
        }
        // Depth mask and cull face are global GL state. With depth writes left off, the next
        // frame's clear would not reset the depth buffer.
        if (depthMaskOff) Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        foreach (var item in overlay)
        {
            if (item.Text is { } text) RL.DrawTextEx(font, text, item.Position, item.Size.X, 0f, item.Color);
            else RL.DrawRectangleRec(new Rectangle(item.Position, item.Size), item.Color);
        }
        if (ScreenshotPath is { } png)
        {
            // Overlay shapes and text may still be queued in raylib's batch, so flush them before
            // reading the screen. The read comes before EndDrawing, which swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            RL.ExportImage(image, png);
            RL.UnloadImage(image);
            ScreenshotPath = null;
        }
        RL.EndDrawing();
    }

    /// <summary>
    /// Draws one quad with corners at -1 and 1, placed by the dump's sky vertex shader. Culling is
    /// off so its winding does not matter, and depth writes are off so it leaves the depth buffer
    /// as it was.
    /// </summary>
    private void DrawSky()
    {
        RL.BeginShaderMode(sky);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        // EndShaderMode flushes the queued quad, so depth writes and culling are restored after
        // it; restored earlier, they would apply to the quad.
        RL.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Uniform values persist in the shader program, so setting them once at load is enough. The
    /// JSON shape picks the type: a number must be an integer, arrays of 2, 3 or 4 become vectors,
    /// and other lengths set nothing. A name the shader lacks yields location -1, which is ignored.
    /// </summary>
    private static void SetUniforms(Shader shader, JsonElement values)
    {
        foreach (var v in values.EnumerateObject())
        {
            var loc = RL.GetShaderLocation(shader, v.Name);
            if (v.Value.ValueKind == JsonValueKind.Number)
            {
                RL.SetShaderValue(shader, loc, v.Value.GetInt32(), ShaderUniformDataType.Int);
                continue;
            }
            var f = v.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            switch (f.Length)
            {
                case 2: RL.SetShaderValue(shader, loc, new Vector2(f[0], f[1]), ShaderUniformDataType.Vec2); break;
                case 3: RL.SetShaderValue(shader, loc, new Vector3(f[0], f[1], f[2]), ShaderUniformDataType.Vec3); break;
                case 4: RL.SetShaderValue(shader, loc, new Vector4(f[0], f[1], f[2], f[3]), ShaderUniformDataType.Vec4); break;
            }
        }
    }

    private static Camera3D CameraOf(JsonElement c, CameraProjection projection) => new()
    {
        Position = VectorOf(c.GetProperty("position")),
        Target = VectorOf(c.GetProperty("target")),
        Up = VectorOf(c.GetProperty("up")),
        FovY = c.GetProperty("fovy").GetSingle(),
        Projection = projection,
    };

    private static Vector3 VectorOf(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static Color ColorOf(JsonElement e) => new((byte)e[0].GetInt32(), (byte)e[1].GetInt32(), (byte)e[2].GetInt32(), (byte)e[3].GetInt32());

    /// <summary>
    /// Fills M11 to M44 in reading order with no transpose. Raylib's matrix layout keeps
    /// translation in the fourth number of each row, so the dump must hold it at f[3], f[7] and
    /// f[11]. Fewer than 16 numbers throw.
    /// </summary>
    private static Matrix4x4 MatrixOf(JsonElement e)
    {
        var f = e.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]);
    }

    /// <summary>
    /// Positions and normals hold three floats per vertex and texcoords two: 12 position floats and
    /// 6 indices give 4 vertices and 2 triangles. UploadMesh reads the arrays by VertexCount, so
    /// normals and texcoords must match it.
    /// </summary>
    private static Mesh MeshOf(JsonElement e)
    {
        var positions = e.GetProperty("positions").EnumerateArray().Select(x => x.GetSingle()).ToArray();
        var normals = e.GetProperty("normals").EnumerateArray().Select(x => x.GetSingle()).ToArray();
        var uvs = e.GetProperty("texcoords").EnumerateArray().Select(x => x.GetSingle()).ToArray();
        var indices = e.GetProperty("indices").EnumerateArray().Select(x => (ushort)x.GetInt32()).ToArray();
        // The arrays come from raylib's allocator because UnloadMesh later frees them with it.
        var mesh = new Mesh
        {
            VertexCount = positions.Length / 3,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)RL.MemAlloc((uint)(positions.Length * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(normals.Length * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(uvs.Length * sizeof(float))),
            Indices = (ushort*)RL.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        positions.CopyTo(new Span<float>(mesh.Vertices, positions.Length));
        normals.CopyTo(new Span<float>(mesh.Normals, normals.Length));
        uvs.CopyTo(new Span<float>(mesh.TexCoords, uvs.Length));
        indices.CopyTo(new Span<ushort>(mesh.Indices, indices.Length));
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Expects a square RGBA image: size 64 needs 64 * 64 * 4 = 16384 bytes.
    /// </summary>
    private static Texture2D TextureOf(JsonElement e)
    {
        var size = e.GetProperty("size").GetInt32();
        var pixels = Convert.FromBase64String(e.GetProperty("rgba").GetString()!);
        var image = new Image { Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8, Data = RL.MemAlloc((uint)pixels.Length) };
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        // Mipmaps have to exist before trilinear filtering is chosen, since raylib checks the
        // texture's mipmap count when setting the filter.
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static DrawCall DrawOf(JsonElement e)
    {
        var pass = e.GetProperty("pass").GetString()!;
        if (pass == "sky") return new DrawCall { Pass = pass };
        var d = new DrawCall { Pass = pass, Mesh = e.GetProperty("mesh").GetInt32(), Model = MatrixOf(e.GetProperty("model")) };
        // The material fields are optional as a group: when texture is present the other four must
        // be too, otherwise they stay zero.
        if (e.TryGetProperty("texture", out var t))
        {
            d.Texture = t.GetInt32();
            d.Color = ColorOf(e.GetProperty("color"));
            var uv = e.GetProperty("uv");
            d.Uv = new Vector4(uv[0].GetSingle(), uv[1].GetSingle(), uv[2].GetSingle(), uv[3].GetSingle());
            d.Emission = VectorOf(e.GetProperty("emission"));
            d.Unlit = e.GetProperty("unlit").GetInt32();
        }
        return d;
    }

    private static Item ItemOf(JsonElement e)
    {
        var at = new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle());
        var color = ColorOf(e.GetProperty("color"));
        if (e.TryGetProperty("text", out var text))
            return new Item { Text = text.GetString(), Position = at, Size = new Vector2(e.GetProperty("size").GetSingle(), 0f), Color = color };
        return new Item { Position = at, Size = new Vector2(e.GetProperty("w").GetSingle(), e.GetProperty("h").GetSingle()), Color = color };
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values) RL.UnloadMesh(m);
        foreach (var t in textures.Values) RL.UnloadTexture(t);
        if (ownFont) RL.UnloadFont(font);
        shadows?.Dispose();
        RL.UnloadShader(lit);
        RL.UnloadShader(sky);
        RL.UnloadShader(depth);
    }

    private struct DrawCall
    {
        public string Pass;
        public int Mesh;
        public Matrix4x4 Model;
        public int Texture;
        public Color Color;
        public Vector4 Uv;
        public Vector3 Emission;
        public int Unlit;
    }

    private struct Item
    {
        public string? Text;
        public Vector2 Position;
        /// <summary>
        /// Width and height for a rectangle; for text, X is the font size and Y is unused.
        /// </summary>
        public Vector2 Size;
        public Color Color;
    }
}
