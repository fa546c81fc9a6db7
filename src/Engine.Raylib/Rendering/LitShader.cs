/*
 * Compiles the program that draws lit surfaces and writes its uniforms from C#. The constructor
 * looks up the uniform locations once; SetFrame and SetShadows then write the scene-wide values,
 * and SetSurface those of one surface. A uniform keeps its value in the program until it is
 * written again, so a draw uses whatever was set last, and SetSurface has to come before the draw
 * it is meant for. SetShadows takes its numbers from ShadowUniforms, which makes no raylib call
 * and can be used on its own. Construction, setters and disposal need the thread that owns the GL
 * context.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The one surface shader: a directional light (diffuse and a little specular), hemisphere
/// ambient (sky above, ground bounce below, worked out per vertex) dimmed by the occlusion
/// baked into vertex colours, a colour grade,
/// texture offset and scale, emission, an unlit switch, linear distance fog and the sun's
/// shadow in two squares (sharp near the player, coarse further out) read from one map with
/// one bilinear depth comparison (a single four-texel gather) per pixel.
/// Positions and directions are in raylib's (mirrored) world.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute names, mvp, matModel and matNormal are raylib's default names, which it binds
    /// by itself; rename one and it is no longer filled. The ambient mix turns the normal's height
    /// from -1..1 into 0..1: straight up takes only sky, a wall half of both, straight down only
    /// ground. With a vertex red of 0.3 the ambient falls to 30%, but the sun only to 0.4 + 0.6 *
    /// 0.3 = 0.58. The shadow coordinates are scaled from clip space's -1..1 to 0..1, depth
    /// included, to match what the depth map stores.
    /// </summary>
    internal const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // Grey: the share of light a vertex keeps where other surfaces crowd it (white on shared meshes).
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform mat4 nearVP;
        uniform mat4 farVP;
        uniform vec3 ambient;
        uniform vec3 groundAmbient;
        out vec3 fragPosition;
        out vec3 fragAmbient;
        out float fragSunShare;
        out float fragOpacity;
        out vec3 fragNear;
        out vec3 fragFar;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Sky light from above, ground bounce from below: it follows the normal, which is
            // constant across a flat face, so a vertex works it out for all its pixels.
            // A crowded corner loses the sky's light, and some of the sun's bounce off its neighbours.
            fragAmbient = mix(groundAmbient, ambient, fragNormal.y * 0.5 + 0.5) * vertexColor.r;
            fragSunShare = 0.4 + 0.6 * vertexColor.r;
            fragOpacity = vertexColor.a;
            // The sun's projections are orthographic, so they interpolate straight across a triangle.
            fragNear = (nearVP * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
            fragFar = (farVP * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// In the four-argument sunVisible a comparison gives 1 where the map holds something nearer
    /// the sun, so the blend is the shadowed share and is taken from one. If only texel (0,0) is in
    /// shadow and f is (0.25, 0.5), that share is 0.75 * 0.5 = 0.375 and 0.625 of the sun remains.
    /// Points beyond the far square count as sunlit. The highlight is dropped only where diffuse
    /// reaches zero. The grade comes before emission and fog, so neither is tinted; unlit surfaces
    /// skip light, grade and fog but still add emission.
    /// </summary>
    internal const string Fragment = """
        #version 330
        #extension GL_ARB_texture_gather : enable
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragNear;
        in vec3 fragFar;
        in vec3 fragAmbient;
        in float fragSunShare;
        in float fragOpacity;
        uniform sampler2D texture0;
        // Both squares side by side in one depth texture.
        uniform sampler2D shadowMap;
        // 0 no shadows, 1 the far square only, 2 both.
        uniform int shadowSquares;
        // The map's size in texels, and one over it.
        uniform vec4 shadowAtlas;
        // Per square: its left edge and side in texels.
        uniform vec4 shadowParts;
        // Per square: the depth bias of one texel's width.
        uniform vec2 shadowBias;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 viewPos;
        // The colour grade: tint, then saturation.
        uniform vec4 grade;
        uniform vec3 emission;
        uniform int unlit;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        // The share of sunlight at p (a square's own 0..1 coordinates and depth) in the part of
        // the map from left, size texels across: the four nearest texels each compared with the
        // depth, blended by where p lies between them.
        float sunVisible(vec3 p, float left, float size, float bias)
        {
            vec2 t = vec2(left, 0.0) + p.xy * size - 0.5;
            vec2 c = floor(t);
            vec2 f = t - c;
            float z = p.z - bias;
        #ifdef GL_ARB_texture_gather
            // Texels in a gather come as (0,1) (1,1) (1,0) (0,0).
            vec4 s = vec4(lessThan(textureGather(shadowMap, (c + 1.0) * shadowAtlas.zw), vec4(z)));
        #else
            ivec2 i = ivec2(c);
            vec4 s = vec4(
                texelFetch(shadowMap, i + ivec2(0, 1), 0).r < z, texelFetch(shadowMap, i + ivec2(1, 1), 0).r < z,
                texelFetch(shadowMap, i + ivec2(1, 0), 0).r < z, texelFetch(shadowMap, i, 0).r < z);
        #endif
            return 1.0 - mix(mix(s.w, s.z, f.x), mix(s.x, s.y, f.x), f.y);
        }
        float sunVisible(float slope)
        {
            if (shadowSquares == 0) return 1.0;
            // Grazing surfaces need a larger bias, or they shadow themselves in stripes.
            float grazing = 1.0 + 2.0 * slope;
            // The near square where it reaches (two texels in from its edge), else the far one: one
            // fetch either way, since a software rasteriser pays for both sides of a branch.
            float margin = 2.0 / max(shadowParts.y, 1.0);
            bool near = shadowSquares == 2 && all(greaterThan(fragNear, vec3(margin, margin, 0.0))) && all(lessThan(fragNear, vec3(1.0 - margin, 1.0 - margin, 1.0)));
            vec3 p = near ? fragNear : fragFar;
            margin = near ? 0.0 : 2.0 / max(shadowParts.w, 1.0);
            if (any(lessThan(p.xy, vec2(margin))) || any(greaterThan(p.xy, vec2(1.0 - margin))) || p.z >= 1.0) return 1.0;
            vec3 part = near ? vec3(shadowParts.xy, shadowBias.x) : vec3(shadowParts.zw, shadowBias.y);
            return sunVisible(p, part.x, part.y, part.z * grazing);
        }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 l = -lightDir;
                float facing = dot(n, l);
                float diffuse = max(facing, 0.0);
                if (diffuse > 0.0) diffuse *= sunVisible(1.0 - facing);
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(l + v);
                // x to the 32nd by squaring: much cheaper than pow on a software rasteriser.
                float s = max(dot(n, h), 0.0);
                s *= s; s *= s; s *= s; s *= s; s *= s;
                float specular = diffuse > 0.0 ? s * 0.2 : 0.0;
                color = base.rgb * (fragAmbient + lightColor * (diffuse * fragSunShare)) + lightColor * specular;
                color = mix(vec3(dot(color, vec3(0.299, 0.587, 0.114))), color, grade.w) * grade.rgb;
            }
            color += emission;
            if (fogOn == 1 && unlit == 0)
            {
                float d = length(viewPos - fragPosition);
                float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, base.a * fragOpacity);
        }
        """;

    /// <summary>
    /// Uniform locations, kept so that setters need no lookup by name. A name the linked program
    /// lacks gives -1, and a write to that location does nothing.
    /// </summary>
    private readonly int groundAmbient, grade;
    private readonly int uvTransform, lightDir, lightColor, ambient, viewPos, emission, unlit, fogOn, fogColor, fogRange;
    private readonly int nearVP, farVP, shadowSquares, shadowAtlas, shadowParts, shadowBias;

    /// <summary>
    /// Needs an open window, since compiling and lookups go to the GL context. Shader is a struct,
    /// but its Locs is a pointer, so the write at the end reaches the table that copies of the
    /// struct also use.
    /// </summary>
    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        uvTransform = RL.GetShaderLocation(Shader, "uvTransform");
        lightDir = RL.GetShaderLocation(Shader, "lightDir");
        lightColor = RL.GetShaderLocation(Shader, "lightColor");
        ambient = RL.GetShaderLocation(Shader, "ambient");
        groundAmbient = RL.GetShaderLocation(Shader, "groundAmbient");
        grade = RL.GetShaderLocation(Shader, "grade");
        viewPos = RL.GetShaderLocation(Shader, "viewPos");
        emission = RL.GetShaderLocation(Shader, "emission");
        unlit = RL.GetShaderLocation(Shader, "unlit");
        fogOn = RL.GetShaderLocation(Shader, "fogOn");
        fogColor = RL.GetShaderLocation(Shader, "fogColor");
        fogRange = RL.GetShaderLocation(Shader, "fogRange");
        nearVP = RL.GetShaderLocation(Shader, "nearVP");
        farVP = RL.GetShaderLocation(Shader, "farVP");
        shadowSquares = RL.GetShaderLocation(Shader, "shadowSquares");
        shadowAtlas = RL.GetShaderLocation(Shader, "shadowAtlas");
        shadowParts = RL.GetShaderLocation(Shader, "shadowParts");
        shadowBias = RL.GetShaderLocation(Shader, "shadowBias");
        // The shadow map rides in a material map slot, so raylib binds it with the albedo.
        unsafe { Shader.Locs[(int)ShaderLocationIndex.MapDiffuse + ShadowMapSlot] = RL.GetShaderLocation(Shader, "shadowMap"); }
    }

    /// <summary>The material map slot the shadow map texture goes in.</summary>
    public const int ShadowMapSlot = (int)MaterialMapIndex.Occlusion;

    /// <summary>
    /// Owned by this object until Dispose. A copy, such as one held by a material, shares the same
    /// program id and Locs pointer.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>False when the driver refused the program (raylib then falls back to its default one).</summary>
    public bool IsReady => RL.IsShaderValid(Shader);

    /// <summary>
    /// lightDirection is the way the light travels, as the shader negates it, and must have unit
    /// length because the shader does not normalise it. ambientLight reaches surfaces facing up,
    /// groundLight those facing down. tintSaturation holds the tint in XYZ and the saturation in W,
    /// where 0 is grey and 1 leaves colours as they are. Fog grows linearly: with a start of 10 and
    /// an end of 50, a point 30 away is half fog. An end equal to the start gives a near-hard edge,
    /// as the shader keeps the divisor at 0.001 or more.
    /// </summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 groundLight, Vector4 tintSaturation, Vector3 eye, bool fog, Vector3 fogRgb, Vector2 fogStartEnd)
    {
        RL.SetShaderValue(Shader, groundAmbient, groundLight, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, grade, tintSaturation, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, lightDir, lightDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, fogOn, fog ? 1 : 0, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sun shadows for the frame: the squares as the shader reads them from <paramref name="map"/> (no far square turns shadows off).</summary>
    internal void SetShadows(ShadowQuality quality, ShadowCascade? near, ShadowCascade? far, ShadowMap? map)
    {
        var u = ShadowUniforms(quality, near, far, map);
        RL.SetShaderValue(Shader, shadowSquares, u.Squares, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, shadowAtlas, u.Atlas, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, shadowParts, u.Parts, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, shadowBias, u.Bias, ShaderUniformDataType.Vec2);
        // Both matrices are written even with shadows off, because the vertex stage multiplies by
        // them regardless of shadowSquares.
        RL.SetShaderValueMatrix(Shader, nearVP, u.NearViewProjection);
        RL.SetShaderValueMatrix(Shader, farVP, u.FarViewProjection);
    }

    /// <summary>The shadow uniforms' values, in one place for the frame and for a recorded one.</summary>
    internal static ShadowUniformValues ShadowUniforms(ShadowQuality quality, ShadowCascade? near, ShadowCascade? far, ShadowMap? map)
    {
        // Zero squares makes the shader return full sun before it reads the map, so the other
        // values are only harmless fillers. The far square is required: a near one alone also ends
        // here. The width test also keeps the divisions below from dividing by zero.
        if (far is null || map is null || !quality.Enabled || map.Width == 0) return new ShadowUniformValues(0, Vector4.One, Vector4.One, Vector2.Zero, Matrix4x4.Identity, Matrix4x4.Identity);
        var squares = near is null ? 1 : 2;
        // Parts holds left edge and side in texels, near square in XY and far in ZW; there is no
        // top edge, as the shader reads both squares from row 0. A far square with Left 2048 and
        // Size 1024 puts x = 0.5 at 2048 + 512 - 0.5 = 2559.5, an even blend of columns 2559 and
        // 2560. Without a near square its fillers go unsampled, since the shader picks it only
        // when Squares is 2.
        return new ShadowUniformValues(
            squares,
            new Vector4(map.Width, map.Height, 1f / map.Width, 1f / map.Height),
            new Vector4(near?.Left ?? 0, near?.Size ?? 1, far.Left, far.Size),
            new Vector2(Bias(near), Bias(far)),
            near?.ViewProjection ?? Matrix4x4.Identity,
            far.ViewProjection);
    }

    // One and a half texels' width in the map's depth units, so a surface facing the sun does not shadow itself.
    private static float Bias(ShadowCascade? c) => c is null || c.Size == 0 ? 0f : 1.5f * c.Texel / ShadowMap.DepthSpan;

    /// <summary>
    /// The scale is in XY and the offset in ZW: with scale 2 and offset 0.5, a coordinate of 0.25
    /// becomes 1. Surfaces drawn later inherit these values until the next call, isUnlit included.
    /// </summary>
    public void SetSurface(Vector4 uvScaleOffset, Vector3 emissionRgb, bool isUnlit)
    {
        RL.SetShaderValue(Shader, uvTransform, uvScaleOffset, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, emission, emissionRgb, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Call it once, after the last draw with this shader: the program and the Locs table go with
    /// it, and copies of the struct are left pointing at freed memory.
    /// </summary>
    public void Dispose() => RL.UnloadShader(Shader);
}
