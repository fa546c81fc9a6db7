using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;

namespace Strongbox.Game.Gameplay;

/// <summary>Scene set-up every outdoor scene shares.</summary>
public static class SceneLighting
{
    /// <summary>A sun at Euler angles (degrees); the sky's sun disc sits where its light comes from.</summary>
    public static DirectionalLight AddSun(Scene scene, Vector3 eulerDegrees, float intensity)
    {
        var sun = scene.Create<DirectionalLight>("Sun");
        sun.Transform.EulerAngles = eulerDegrees;
        sun.Intensity = intensity;
        if (scene.Render.Sky is { } sky) sky.SunDirection = -sun.Transform.Forward;
        return sun;
    }
}
