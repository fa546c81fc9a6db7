/*
 * Compiles the surface program from two GLSL strings, looks up its uniform locations once and
 * offers setters grouped by how often values change. SetFrame and SetShadows supply what a whole
 * frame shares, SetSurface what differs between materials. Uniforms keep their values in the
 * program until overwritten, so a setter must run before the draws that depend on it. Matrices,
 * the diffuse colour and the vertex attributes use raylib's default names and are bound by raylib
 * itself. FrameRecorder copies the same two strings into its dump.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The one surface shader: a directional light (diffuse and a little specular), ambient,
/// texture offset and scale, emission, an unlit switch, linear distance fog and the sun's
/// shadow map, filtered over a few taps (percentage-closer filtering).
/// Positions and directions are in raylib's (mirrored) world.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are those raylib looks for by default, so renaming one leaves
    /// it unbound. In uvTransform, xy is the scale and zw the offset: coordinate (1, 1) with (2, 2,
    /// 0.5, 0) becomes (2.5, 2). The light-space position is passed on undivided; the fragment
    /// stage does the perspective divide.
    /// </summary>
    internal const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec4 fragLight;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLight = lightVP * vec4(fragPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// sunVisible averages a square of depth tests: 3 taps give reach 1, offsets of -1, 0 and 1
    /// texels and 9 lookups, so 6 passes mean two thirds lit. Points outside the map count as lit.
    /// The bias runs from 1.5 texels facing the sun to 4 at grazing angles. Surfaces facing away
    /// skip the lookups. Emission is added before fog, so fog hides it too, while unlit surfaces
    /// take neither light nor fog. With fog from 10 to 50, distance 30 blends half.
    /// </summary>
    internal const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform int shadowTaps;
        uniform float shadowTexel;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform int unlit;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        float sunVisible(float slope)
        {
            if (shadowTaps == 0) return 1.0;
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            // Grazing surfaces need a larger bias, or they shadow themselves in stripes.
            float bias = shadowTexel * (1.5 + 2.5 * slope);
            float lit = 0.0;
            float reach = float(shadowTaps - 1) * 0.5;
            for (int x = 0; x < shadowTaps; x++)
                for (int y = 0; y < shadowTaps; y++)
                {
                    vec2 at = p.xy + (vec2(x, y) - reach) * shadowTexel;
                    lit += p.z - bias > texture(shadowMap, at).r ? 0.0 : 1.0;
                }
            return lit / float(shadowTaps * shadowTaps);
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
                color = base.rgb * (ambient + lightColor * diffuse) + lightColor * specular;
            }
            color += emission;
            if (fogOn == 1 && unlit == 0)
            {
                float d = length(viewPos - fragPosition);
                float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// Locations found in the constructor. A name the linked program lacks, or one the driver
    /// optimised away, gives -1, and setting that location has no effect and raises no error.
    /// </summary>
    private readonly int uvTransform, lightDir, lightColor, ambient, viewPos, emission, unlit, fogOn, fogColor, fogRange;
    private readonly int lightVP, shadowTaps, shadowTexel;

    /// <summary>
    /// Needs an open window, since compiling requires a live OpenGL context. Each string must match
    /// its GLSL name exactly; a typo shows up only as a value that never arrives.
    /// </summary>
    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        uvTransform = RL.GetShaderLocation(Shader, "uvTransform");
        lightDir = RL.GetShaderLocation(Shader, "lightDir");
        lightColor = RL.GetShaderLocation(Shader, "lightColor");
        ambient = RL.GetShaderLocation(Shader, "ambient");
        viewPos = RL.GetShaderLocation(Shader, "viewPos");
        emission = RL.GetShaderLocation(Shader, "emission");
        unlit = RL.GetShaderLocation(Shader, "unlit");
        fogOn = RL.GetShaderLocation(Shader, "fogOn");
        fogColor = RL.GetShaderLocation(Shader, "fogColor");
        fogRange = RL.GetShaderLocation(Shader, "fogRange");
        lightVP = RL.GetShaderLocation(Shader, "lightVP");
        shadowTaps = RL.GetShaderLocation(Shader, "shadowTaps");
        shadowTexel = RL.GetShaderLocation(Shader, "shadowTexel");
        // The shadow map rides in a material map slot, so raylib binds it with the albedo.
        unsafe { Shader.Locs[(int)ShaderLocationIndex.MapDiffuse + ShadowMapSlot] = RL.GetShaderLocation(Shader, "shadowMap"); }
    }

    /// <summary>The material map slot the shadow map texture goes in.</summary>
    public const int ShadowMapSlot = (int)MaterialMapIndex.Occlusion;

    /// <summary>
    /// Handed out as a struct copy, but Locs is a pointer, so the shadow map slot written in the
    /// constructor is visible through each copy.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>False when the driver refused the program (raylib then falls back to its default one).</summary>
    public bool IsReady => RL.IsShaderValid(Shader);

    /// <summary>
    /// Takes what is constant over a frame. The light direction points from the sun towards the
    /// scene, as the shader negates it, and must have unit length, as the shader doesn't normalize
    /// it. The eye must be in the same mirrored world as the model matrices, or highlights and fog
    /// distances come out wrong.
    /// </summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 eye, bool fog, Vector3 fogRgb, Vector2 fogStartEnd)
    {
        RL.SetShaderValue(Shader, lightDir, lightDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, fogOn, fog ? 1 : 0, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sun shadows for the frame: the sun's view-projection, and taps per side (0 turns them off).</summary>
    public void SetShadows(in Matrix4x4 sunViewProjection, int tapsPerSide, float texel)
    {
        // The matrix must be the one the shadow map was drawn with, or the depth comparison is
        // meaningless. The texel is both the spacing of the taps and the unit of the bias, so it
        // has to follow the map's size. Cost grows with the square of the taps: 3 per side is 9
        // lookups, 5 is 25.
        RL.SetShaderValueMatrix(Shader, lightVP, sunViewProjection);
        RL.SetShaderValue(Shader, shadowTaps, tapsPerSide, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, shadowTexel, texel, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Call before drawing a surface whose values differ from the last one's; otherwise it inherits
    /// the previous offset, glow or unlit switch.
    /// </summary>
    public void SetSurface(Vector4 uvScaleOffset, Vector3 emissionRgb, bool isUnlit)
    {
        RL.SetShaderValue(Shader, uvTransform, uvScaleOffset, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, emission, emissionRgb, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Must run while the OpenGL context still exists; the cached locations mean nothing
    /// afterwards.
    /// </summary>
    public void Dispose() => RL.UnloadShader(Shader);
}
