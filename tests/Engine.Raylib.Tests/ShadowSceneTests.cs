using System.Numerics;
using System.Text.Json;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using RL = Raylib_cs.Raylib;
using EngineColor = Strongbox.Engine.Rendering.Color;

namespace Strongbox.Engine.Raylib.Tests;

[CollectionDefinition(nameof(WindowInProcess), DisableParallelization = true)]
public sealed class WindowInProcess;

/// <summary>
/// Opens the window in this process on a fixture: a block hovering over a white floor, the sun
/// slanting across, the camera looking straight down. Skipped where there is no display.
/// </summary>
[Collection(nameof(WindowInProcess))]
public class ShadowSceneTests
{
    // Ground metres from the picture's centre to the two spots compared: one where the block's
    // shadow falls, one on the sunny side, both clear of the block itself as seen from above.
    private const float SpotMetres = 2.2f;

    /// <summary>Where this fixture keeps its shadow setting; the window asks it through its handover.</summary>
    public const string StoredKey = "ShadowQuality";

    [SkippableFact]
    public void TheSunThrowsTheBlocksShadowUntilShadowsAreTurnedOff()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var folder = Directory.CreateTempSubdirectory("strongbox-shadow-");
        try
        {
            var withMap = Path.Combine(folder.FullName, "high.png");
            var withoutMap = Path.Combine(folder.FullName, "off.png");
            var dump = Path.Combine(folder.FullName, "frame.json");
            using var store = new MemorySettingsStore();
            var log = new MemoryLogSink();
            var host = new EngineHost(new EngineOptions
            {
                Scenes = new SceneList().Add(s => Build(s, withMap, withoutMap), "Fixture"),
                Store = store,
                Log = new Log(log),
            });
            var app = new RaylibApp(host, new WindowOptions
            {
                Width = 640, Height = 360, VSync = false, FrameLimit = 40, DumpFramePath = dump, DataFolder = folder.FullName,
                ShadowLevel = () => store.HasKey(StoredKey) ? store.GetInt(StoredKey) : 2,
            });
            var code = app.Run(h => h.LoadSceneNow("Fixture"));
            Assert.True(code == 0, $"exit code {code}: {string.Join("\n", log.Lines.Where(l => !l.StartsWith("raylib: INFO", StringComparison.Ordinal)))}");

            var (shaded, sunny) = Spots(withMap);
            Assert.True(shaded < sunny * 0.75f, $"no shadow with the map on: {shaded} against {sunny}");
            (shaded, sunny) = Spots(withoutMap);
            Assert.True(shaded > sunny * 0.9f, $"a shadow remains with shadows off: {shaded} against {sunny}");

            // The last frame, with the map off, is dumped: the floor and the block in the opaque
            // pass, the contact disc under the block in the see-through one, and no depth pass.
            using var frame = JsonDocument.Parse(File.ReadAllText(dump));
            var passes = frame.RootElement.GetProperty("draws").EnumerateArray().Select(d => d.GetProperty("pass").GetString()).ToList();
            Assert.Equal(2, passes.Count(p => p == "opaque"));
            Assert.Equal(1, passes.Count(p => p == "transparent"));
            Assert.DoesNotContain("shadow", passes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Build(Scene s, string withMap, string withoutMap)
    {
        s.Render.Sky = null;
        s.Render.AmbientColor = new EngineColor(0.2f, 0.2f, 0.2f);
        var floor = s.Create<MeshRenderer>("Floor");
        floor.Shape = PrimitiveShape.Plane;
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        var block = s.Create<MeshRenderer>("Block");
        block.Transform.Position = new Vector3(0f, 3f, 0f);
        block.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        // Down and towards +X at 45 degrees: the block's shadow lies 1.5 to 4.5 m along +X.
        var sun = s.Create<DirectionalLight>("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(1f, -1f, 0f)), Vector3.UnitZ);
        var eye = s.Create<Camera>("Eye");
        eye.GameObject.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0f, 20f, 0f);
        eye.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var probe = s.Create<ShotProbe>("Probe");
        probe.WithMap = withMap;
        probe.WithoutMap = withoutMap;
    }

    /// <summary>Brightness at the shadow's spot and at the mirrored spot on the sunny side.</summary>
    private static (float Shaded, float Sunny) Spots(string png)
    {
        var image = RL.LoadImage(png);
        try
        {
            // 20 m above the floor with a 60 degree view: half the picture's height covers 20·tan 30° metres.
            var pixelsPerMetre = image.Height / 2f / (20f * MathF.Tan(MathF.PI / 6f));
            var offset = (int)(SpotMetres * pixelsPerMetre);
            float At(int x) => Brightness(RL.GetImageColor(image, x, image.Height / 2));
            var (left, right) = (At(image.Width / 2 - offset), At(image.Width / 2 + offset));
            // Which side of the picture +X falls on is the camera's business; the darker side is the shadow.
            return (MathF.Min(left, right), MathF.Max(left, right));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static float Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;
}
