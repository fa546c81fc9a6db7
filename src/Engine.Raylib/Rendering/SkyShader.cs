/*
 * Compiles one GLSL program when constructed and paints the background with it on each Draw call.
 * The constructor looks up the uniform locations once and keeps them in fields; Draw turns the
 * camera, sky colours, sun and fog into uniform values, then sends four corners through rlgl. The
 * vertex stage builds a view ray per corner, and the fragment stage colours a pixel from the ray's
 * direction alone, so the camera's position plays no part. Construction, drawing and disposal all
 * need the GL context.
 */
using System.Numerics;
using Raylib_cs;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The sky as one screen-covering quad at the far plane, drawn after the opaque pass so the depth
/// test leaves only the pixels nothing else covered. Each corner carries its view ray (built in the
/// engine's own axes, so no mirroring is involved); a pixel picks a gradient colour and the sun
/// disc with a glow from it.
/// </summary>
public sealed class SkyShader : IDisposable
{
    /// <summary>
    /// Corners arrive as clip coordinates and skip the camera matrices; z = w = 1 gives depth 1.0,
    /// the far plane. The ray stays unnormalised here because only then does it interpolate
    /// linearly across the quad.
    /// </summary>
    internal const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 halfExtent;
        out vec3 ray;
        void main()
        {
            ray = camForward + camRight * vertexPosition.x * halfExtent.x + camUp * vertexPosition.y * halfExtent.y;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Six squarings raise g to the 64th power, which makes the glow narrow: at c = 0.99 it is
    /// about 0.53, adding 0.18 after the 0.35 weight. Haze is applied last, over the sun too. With
    /// fog on it is full at and below the horizon, one half at dir.y = 0.15 and gone from 0.3
    /// upwards.
    /// </summary>
    internal const string Fragment = """
        #version 330
        in vec3 ray;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunColor;
        uniform vec3 sunDir;
        uniform vec2 sunEdge;
        uniform vec4 fog;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(ray);
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(dir.y, 0.6))
                : mix(skyHorizon, skyGround, pow(-dir.y, 0.4));
            // The disc's rim is compared in cosines, which saves an arc cosine per pixel.
            float c = dot(dir, sunDir);
            float disc = smoothstep(sunEdge.x, sunEdge.y, c);
            float g = max(c, 0.0);
            g *= g; g *= g; g *= g; g *= g; g *= g; g *= g;
            color = mix(color, sunColor, clamp(disc + g * 0.35, 0.0, 1.0));
            // With fog on, the horizon melts into the fog colour so distant ground has no seam.
            float haze = fog.a * (1.0 - smoothstep(0.0, 0.3, dir.y));
            finalColor = vec4(mix(color, fog.rgb, haze), 1.0);
        }
        """;

    private readonly int halfExtent, right, up, forward, top, horizon, ground, sunColor, sunDir, sunEdge, fog;

    public SkyShader()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        halfExtent = RL.GetShaderLocation(Shader, "halfExtent");
        right = RL.GetShaderLocation(Shader, "camRight");
        up = RL.GetShaderLocation(Shader, "camUp");
        forward = RL.GetShaderLocation(Shader, "camForward");
        top = RL.GetShaderLocation(Shader, "skyTop");
        horizon = RL.GetShaderLocation(Shader, "skyHorizon");
        ground = RL.GetShaderLocation(Shader, "skyGround");
        sunColor = RL.GetShaderLocation(Shader, "sunColor");
        sunDir = RL.GetShaderLocation(Shader, "sunDir");
        sunEdge = RL.GetShaderLocation(Shader, "sunEdge");
        fog = RL.GetShaderLocation(Shader, "fog");
    }

    public Shader Shader { get; }

    /// <summary>Draws the sky wherever the depth buffer is still clear; call inside the 3D pass. Returns the draw calls made.</summary>
    public int Draw(SkyMaterial sky, RenderSettings settings, Quaternion cameraRotation, float fieldOfViewDegrees, int width, int height)
    {
        // Dividing by 360 rather than 180 halves the angle while converting to radians. A 60
        // degree view gives 0.577, and at 16:9 a horizontal extent of about 1.03.
        var tanHalf = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var aspect = height > 0 ? width / (float)height : 16f / 9f;
        var fogColor = settings.FogColor;
        // The fourth component is a switch, not an opacity: the shader multiplies haze by it, so 0
        // leaves the sky colours untouched.
        RL.SetShaderValue(Shader, fog, new Vector4(fogColor.R, fogColor.G, fogColor.B, settings.Fog ? 1f : 0f), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, halfExtent, new Vector2(tanHalf * aspect, tanHalf), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(Shader, right, Vector3.Transform(Vector3.UnitX, cameraRotation), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, up, Vector3.Transform(Vector3.UnitY, cameraRotation), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, forward, Vector3.Transform(Vector3.UnitZ, cameraRotation), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, top, WorldConversion.Rgb(sky.Top), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, horizon, WorldConversion.Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ground, WorldConversion.Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, sunColor, WorldConversion.Rgb(sky.SunColor), ShaderUniformDataType.Vec3);
        // Points from the viewer towards the sun, and must have unit length because the shader
        // reads its dot product with the ray as a cosine. A vector shorter than 0.0001 has no
        // usable direction and becomes straight up.
        var toSun = sky.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY;
        RL.SetShaderValue(Shader, sunDir, toSun, ShaderUniformDataType.Vec3);
        // An angular radius in radians. The floor keeps the two cosines below apart, since
        // smoothstep is undefined when its edges are equal.
        var size = MathF.Max(sky.SunSize, 0.001f);
        // Cosine falls as the angle grows, so the outer rim comes first to give smoothstep
        // ascending edges: a size of 0.05 gives about 0.99875 and 0.99910.
        RL.SetShaderValue(Shader, sunEdge, new Vector2(MathF.Cos(size), MathF.Cos(size * 0.85f)), ShaderUniformDataType.Vec2);
        // Switching shader flushes whatever rlgl has batched, so earlier geometry is drawn before
        // culling and depth writes are turned off.
        RL.BeginShaderMode(Shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        // The quad is only batched until this call flushes it, so both states must be restored
        // after it, not before.
        RL.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return 1;
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
