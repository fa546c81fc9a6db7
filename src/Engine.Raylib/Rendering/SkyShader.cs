using System.Numerics;
using Raylib_cs;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// The sky as one full-screen rectangle: each pixel's view ray (built in the engine's own
/// axes, so no mirroring is involved) picks a gradient colour and the sun disc with a glow.
/// </summary>
public sealed class SkyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform float tanHalfFov;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunColor;
        uniform vec3 sunDir;
        uniform float sunSize;
        uniform vec4 fog;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            float aspect = resolution.x / resolution.y;
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalfFov * aspect + camUp * ndc.y * tanHalfFov);
            vec3 color;
            if (dir.y >= 0.0) color = mix(skyHorizon, skyTop, pow(dir.y, 0.6));
            else color = mix(skyHorizon, skyGround, pow(-dir.y, 0.4));
            float cosAngle = dot(dir, sunDir);
            float angle = acos(clamp(cosAngle, -1.0, 1.0));
            float disc = 1.0 - smoothstep(sunSize * 0.85, sunSize, angle);
            float glow = pow(max(cosAngle, 0.0), 64.0) * 0.35;
            color = mix(color, sunColor, clamp(disc + glow, 0.0, 1.0));
            // With fog on, the horizon melts into the fog colour so distant ground has no seam.
            float haze = fog.a * (1.0 - smoothstep(0.0, 0.3, dir.y));
            color = mix(color, fog.rgb, haze);
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly int resolution, right, up, forward, tanHalfFov, top, horizon, ground, sunColor, sunDir, sunSize, fog;

    public SkyShader()
    {
        Shader = LoadFragmentOnly(Fragment);
        resolution = RL.GetShaderLocation(Shader, "resolution");
        right = RL.GetShaderLocation(Shader, "camRight");
        up = RL.GetShaderLocation(Shader, "camUp");
        forward = RL.GetShaderLocation(Shader, "camForward");
        tanHalfFov = RL.GetShaderLocation(Shader, "tanHalfFov");
        top = RL.GetShaderLocation(Shader, "skyTop");
        horizon = RL.GetShaderLocation(Shader, "skyHorizon");
        ground = RL.GetShaderLocation(Shader, "skyGround");
        sunColor = RL.GetShaderLocation(Shader, "sunColor");
        sunDir = RL.GetShaderLocation(Shader, "sunDir");
        sunSize = RL.GetShaderLocation(Shader, "sunSize");
        fog = RL.GetShaderLocation(Shader, "fog");
    }

    public Shader Shader { get; }

    private static unsafe Shader LoadFragmentOnly(string source)
    {
        // A null vertex source makes raylib use its own vertex shader.
        var bytes = System.Text.Encoding.UTF8.GetBytes(source + "\0");
        fixed (byte* code = bytes) return RL.LoadShaderFromMemory(null, (sbyte*)code);
    }

    /// <summary>Draws the sky behind everything; returns the draw calls made.</summary>
    public int Draw(SkyMaterial sky, RenderSettings settings, Quaternion cameraRotation, float fieldOfViewDegrees, int width, int height)
    {
        var fogColor = settings.FogColor;
        RL.SetShaderValue(Shader, fog, new Vector4(fogColor.R, fogColor.G, fogColor.B, settings.Fog ? 1f : 0f), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(Shader, right, Vector3.Transform(Vector3.UnitX, cameraRotation), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, up, Vector3.Transform(Vector3.UnitY, cameraRotation), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, forward, Vector3.Transform(Vector3.UnitZ, cameraRotation), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, tanHalfFov, MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f), ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, top, WorldConversion.Rgb(sky.Top), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, horizon, WorldConversion.Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ground, WorldConversion.Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, sunColor, WorldConversion.Rgb(sky.SunColor), ShaderUniformDataType.Vec3);
        var toSun = sky.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY;
        RL.SetShaderValue(Shader, sunDir, toSun, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, sunSize, MathF.Max(sky.SunSize, 0.001f), ShaderUniformDataType.Float);
        RL.BeginShaderMode(Shader);
        RL.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        RL.EndShaderMode();
        return 1;
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
