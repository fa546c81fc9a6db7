/*
 * Gathers one frame's data into nested dictionaries and lists, then serializes them as a single
 * JSON object. The constructor stores the shader sources; Frame publishes the recorder through
 * Active and records the camera; the lighting, shadow and sky calls each fill a named section. Sky
 * and Mesh append to the draw list, Text and Shape to the overlay, so the order of calls is the
 * order in the dump. ShadowGroup must come before the shadow draws it labels, and Write goes last,
 * since it builds geometry and texture pixels from the ids the draws collected.
 */
using System.Numerics;
using System.Text.Json;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Raylib.Diagnostics;
using Strongbox.Engine.Rendering;
using EngineCamera = Strongbox.Engine.Rendering.Camera;
using RColor = Raylib_cs.Color;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Writes down what one frame draws, in draw order, as JSON: the camera, the shaders and their
/// per-frame values, every mesh drawn (geometry once, then material and transform per draw), the
/// textures used, and the interface's shapes and texts. The peer program in bench/ replays it.
/// Only a dumped frame records, so the allocations here never touch a steady frame.
/// </summary>
public sealed class FrameRecorder
{
    private readonly List<object> draws = new();
    private readonly List<object> overlay = new();
    /// <summary>
    /// Sets, so a mesh drawn a thousand times has its geometry written once; sorted, so the ids
    /// come out in ascending order.
    /// </summary>
    private readonly SortedSet<int> meshesUsed = new();
    private readonly SortedSet<int> texturesUsed = new();
    /// <summary>
    /// The root of the JSON. A section recorded again replaces the earlier one, while draws and
    /// overlay only grow, so one recorder serves one frame.
    /// </summary>
    private readonly Dictionary<string, object> frame = new();
    /// <summary>
    /// Stamped on each shadow-pass draw; it stays at square 0, not still, until ShadowGroup sets
    /// it.
    /// </summary>
    private (int Square, bool Still) shadowGroup;

    internal FrameRecorder()
    {
        frame["shaders"] = new Dictionary<string, string>
        {
            ["litVertex"] = LitShader.Vertex,
            ["litFragment"] = LitShader.Fragment,
            ["skyVertex"] = SkyShader.Vertex,
            ["skyFragment"] = SkyShader.Fragment,
            ["depthVertex"] = ShadowMap.Vertex,
            ["depthFragment"] = ShadowMap.Fragment,
        };
    }

    /// <summary>The recorder of the frame being dumped, for the interface painters to report to.</summary>
    internal static FrameRecorder? Active { get; private set; }

    /// <summary>
    /// Turns true at the first Frame call and stays so, even after Write.
    /// </summary>
    public bool HasFrame { get; private set; }

    internal void Frame(EngineCamera cam, RenderSettings settings, int width, int height)
    {
        HasFrame = true;
        Active = this;
        // The clip planes are kept apart: near is at least 0.001 and far at least twice near, so 0
        // and 0 become 0.001 and 0.002.
        var near = MathF.Max(cam.NearClip, 0.001f);
        var c = WorldConversion.ToRaylibCamera(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView);
        frame["screen"] = new[] { width, height };
        frame["camera"] = new Dictionary<string, object>
        {
            ["position"] = V(c.Position), ["target"] = V(c.Target), ["up"] = V(c.Up), ["fovy"] = c.FovY,
            ["near"] = near, ["far"] = MathF.Max(cam.FarClip, near * 2f),
        };
        frame["background"] = C(WorldConversion.ToRaylib(cam.Background));
    }

    /// <summary>
    /// Takes values already worked out by the caller; only the fog is read from the settings, with
    /// its switch written as 1 or 0.
    /// </summary>
    internal void Lighting(Vector3 direction, Vector3 light, Vector3 ambient, Vector3 ground, Vector4 grade, Vector3 eye, RenderSettings settings)
    {
        frame["lit"] = new Dictionary<string, object>
        {
            ["lightDir"] = V(direction), ["lightColor"] = V(light), ["ambient"] = V(ambient), ["groundAmbient"] = V(ground), ["grade"] = V4(grade), ["viewPos"] = V(eye),
            ["fogOn"] = settings.Fog ? 1 : 0, ["fogColor"] = V(WorldConversion.Rgb(settings.FogColor)),
            ["fogRange"] = new[] { settings.FogStart, settings.FogEnd },
        };
    }

    /// <summary>The squares of the sun's shadow as the lit shader reads them from <paramref name="map"/>; the near one may be absent.</summary>
    internal void Shadows(ShadowQuality quality, ShadowCascade? near, ShadowCascade far, ShadowMap map)
    {
        var u = LitShader.ShadowUniforms(quality, near, far, map);
        var squares = new List<object>();
        foreach (var square in new[] { near, far })
        {
            // Without a near square the far one takes index 0, which matches the numbering
            // ShadowGroup uses.
            if (square is null) continue;
            var c = square.LightCamera;
            squares.Add(new Dictionary<string, object>
            {
                ["left"] = square.Left, ["size"] = square.Size, ["reach"] = square.Reach, ["viewProjection"] = M(square.ViewProjection),
                ["camera"] = new Dictionary<string, object>
                {
                    ["position"] = V(c.Position), ["target"] = V(c.Target), ["up"] = V(c.Up), ["fovy"] = c.FovY,
                    ["near"] = 0.1f, ["far"] = ShadowMap.DepthSpan,
                },
            });
        }
        frame["shadow"] = new Dictionary<string, object>
        {
            ["width"] = map.Width, ["height"] = map.Height, ["squares"] = squares,
            ["uniforms"] = new Dictionary<string, object>
            {
                ["shadowSquares"] = u.Squares, ["shadowAtlas"] = V4(u.Atlas), ["shadowParts"] = V4(u.Parts), ["shadowBias"] = new[] { u.Bias.X, u.Bias.Y },
            },
            ["nearVP"] = M(u.NearViewProjection), ["farVP"] = M(u.FarViewProjection),
        };
    }

    /// <summary>The depth draws that follow go into this square (0 the near one, or the only one), the kept map or over its copy.</summary>
    internal void ShadowGroup(int square, bool still) => shadowGroup = (square, still);

    internal void Sky(SkyMaterial sky, RenderSettings settings, Quaternion cameraRotation, float fieldOfViewDegrees, int width, int height)
    {
        // Dividing by 360 halves the angle while turning degrees into radians: 90 degrees gives
        // tan 45 = 1, and at 1920 by 1080 the half extent is about (1.78, 1). A height of zero
        // falls back to 16:9 instead of dividing by zero.
        var tanHalf = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var aspect = height > 0 ? width / (float)height : 16f / 9f;
        // Normalizing a zero vector would give NaN, so a missing direction counts as straight up.
        var toSun = sky.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY;
        // The floor keeps the two sunEdge cosines distinct. A size of 0.1 gives about 0.9950 at
        // the rim and 0.9964 at 85% of it.
        var size = MathF.Max(sky.SunSize, 0.001f);
        frame["sky"] = new Dictionary<string, object>
        {
            ["skyTop"] = V(WorldConversion.Rgb(sky.Top)), ["skyHorizon"] = V(WorldConversion.Rgb(sky.Horizon)),
            ["skyGround"] = V(WorldConversion.Rgb(sky.Ground)), ["sunColor"] = V(WorldConversion.Rgb(sky.SunColor)),
            ["sunDir"] = V(toSun), ["halfExtent"] = new[] { tanHalf * aspect, tanHalf },
            ["camRight"] = V(Vector3.Transform(Vector3.UnitX, cameraRotation)),
            ["camUp"] = V(Vector3.Transform(Vector3.UnitY, cameraRotation)),
            ["camForward"] = V(Vector3.Transform(Vector3.UnitZ, cameraRotation)), ["sunEdge"] = new[] { MathF.Cos(size), MathF.Cos(size * 0.85f) },
            ["fog"] = new[] { settings.FogColor.R, settings.FogColor.G, settings.FogColor.B, settings.Fog ? 1f : 0f },
        };
        // Has no mesh or model: the entry only marks when the sky is drawn among the other draws,
        // its values being in the sky section.
        draws.Add(new Dictionary<string, object> { ["pass"] = "sky" });
    }

    /// <summary>
    /// The mesh number packs shape and detail level together, and Write takes it apart again. A
    /// null material leaves out the texture, colour and other surface keys.
    /// </summary>
    internal void Mesh(int mesh, Material? m, in Matrix4x4 model, Pass pass)
    {
        meshesUsed.Add(mesh);
        var draw = new Dictionary<string, object> { ["pass"] = pass.ToString().ToLowerInvariant(), ["mesh"] = mesh, ["model"] = M(model) };
        if (pass == Pass.Shadow)
        {
            draw["square"] = shadowGroup.Square;
            draw["still"] = shadowGroup.Still ? 1 : 0;
        }
        if (m is not null)
        {
            texturesUsed.Add((int)m.Texture);
            draw["texture"] = (int)m.Texture;
            draw["color"] = C(WorldConversion.ToRaylib(m.Color));
            draw["uv"] = new[] { m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y };
            draw["emission"] = V(WorldConversion.Rgb(m.Emission));
            draw["unlit"] = m.Unlit ? 1 : 0;
        }
        draws.Add(draw);
    }

    /// <summary>
    /// The span is copied to a string because it cannot be kept in the list past this call.
    /// </summary>
    internal void Text(ReadOnlySpan<char> text, Vector2 position, float size, RColor color) =>
        overlay.Add(new Dictionary<string, object>
        {
            ["text"] = text.ToString(), ["x"] = position.X, ["y"] = position.Y, ["size"] = size, ["color"] = C(color),
        });

    internal void Shape(int sprite, float x, float y, float width, float height, RColor color) =>
        overlay.Add(new Dictionary<string, object>
        {
            ["shape"] = sprite, ["x"] = x, ["y"] = y, ["w"] = width, ["h"] = height, ["color"] = C(color),
        });

    public void Write(string path, Log log, FrameStats stats, string? fontPath = null)
    {
        // Cleared before anything can fail, so the painters stop reporting here even if the write
        // does not succeed.
        Active = null;
        try
        {
            var meshData = new Dictionary<string, object>();
            foreach (var slot in meshesUsed)
            {
                // Quotient is the shape, remainder the detail level: with 3 levels, slot 7 would
                // be shape 2 at level 1.
                var data = PrimitiveMeshes.Build((PrimitiveShape)(slot / PrimitiveMeshes.DetailLevels), slot % PrimitiveMeshes.DetailLevels);
                meshData[slot.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Dictionary<string, object>
                {
                    ["positions"] = data.Positions.SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray(),
                    ["normals"] = data.Normals.SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray(),
                    ["texcoords"] = data.TexCoords.SelectMany(p => new[] { p.X, p.Y }).ToArray(),
                    ["indices"] = data.Indices.ToArray(),
                };
            }
            var textureData = new Dictionary<string, object>();
            foreach (var kind in texturesUsed)
            {
                // Draws may still name this kind, but it gets no pixels in the dump.
                if (kind == (int)TextureKind.None) continue;
                textureData[kind.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Dictionary<string, object>
                {
                    ["size"] = TexturePatterns.Size,
                    ["rgba"] = Convert.ToBase64String(TexturePatterns.Generate((TextureKind)kind)),
                };
            }
            frame["meshes"] = meshData;
            frame["textures"] = textureData;
            frame["draws"] = draws;
            frame["overlay"] = overlay;
            frame["font"] = new Dictionary<string, object?> { ["path"] = fontPath, ["atlas"] = Strongbox.Engine.Raylib.Text.TextRenderer.AtlasSize };
            frame["game"] = new Dictionary<string, object> { ["drawCalls"] = stats.DrawCalls, ["triangles"] = stats.Triangles };
            // A bare file name has an empty directory part, which CreateDirectory rejects; the
            // full path supplies the folder.
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // A NaN or infinite float makes the serializer throw ArgumentException, which ends in
            // the logged error below.
            File.WriteAllText(full, JsonSerializer.Serialize(frame));
            log.Write($"Frame dumped to {full}: {draws.Count} draws, {overlay.Count} interface items.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the frame dump '{path}': {ex.Message}");
        }
    }

    /// <summary>
    /// Flat arrays, because System.Text.Json skips the public fields vectors keep their components
    /// in.
    /// </summary>
    private static float[] V(Vector3 v) => [v.X, v.Y, v.Z];
    private static float[] V4(Vector4 v) => [v.X, v.Y, v.Z, v.W];

    /// <summary>
    /// Widened to int, since a byte array would be serialized as a Base64 string.
    /// </summary>
    private static int[] C(RColor c) => [c.R, c.G, c.B, c.A];

    /// <summary>
    /// Sixteen numbers in field order, M11 to M14 first, with no transposing.
    /// </summary>
    private static float[] M(in Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];
}
