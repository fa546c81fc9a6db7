using System.Numerics;
using System.Text.Json;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using EngineColor = Strongbox.Engine.Rendering.Color;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// Which renderers go into the sun's depth pass, read from the dumped frame: a block under the
/// camera throws its shadow; a block far off to the side of the sun's square, a pebble too
/// small for the map and a block that opts out are left out.
/// </summary>
[Collection(nameof(WindowInProcess))]
public class ShadowCasterTests
{
    [SkippableFact]
    public void OnlyCastersInsideTheSunsSquareAndLargeEnoughToShowGoIntoTheDepthPass()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        var folder = Directory.CreateTempSubdirectory("strongbox-casters-");
        try
        {
            var dump = Path.Combine(folder.FullName, "frame.json");
            using var store = new MemorySettingsStore();
            var log = new MemoryLogSink();
            var host = new EngineHost(new EngineOptions
            {
                Scenes = new SceneList().Add(Build, "Fixture"),
                Store = store,
                Log = new Log(log),
            });
            var app = new RaylibApp(host, new WindowOptions
            {
                Width = 320, Height = 180, VSync = false, FrameLimit = 6, DumpFramePath = dump, DataFolder = folder.FullName,
            });
            var code = app.Run(h => h.LoadSceneNow("Fixture"));
            Assert.True(code == 0, $"exit code {code}: {string.Join("\n", log.Lines.Where(l => !l.StartsWith("raylib: INFO", StringComparison.Ordinal)))}");

            using var frame = JsonDocument.Parse(File.ReadAllText(dump));
            // Each square of the sun's shadow (the near and the far one) gets the block once, whether
            // it went in with the still casters or the moving ones.
            var perSquare = frame.RootElement.GetProperty("draws").EnumerateArray()
                .Where(d => d.GetProperty("pass").GetString() == "shadow")
                .GroupBy(d => d.GetProperty("square").GetInt32())
                .ToDictionary(g => g.Key, g => g.Count());
            Assert.Equal(new Dictionary<int, int> { [0] = 1, [1] = 1 }, perSquare);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Build(Scene s)
    {
        s.Render.Sky = null;
        s.Render.AmbientColor = new EngineColor(0.2f, 0.2f, 0.2f);
        var floor = s.Create<MeshRenderer>("Floor");
        floor.Shape = PrimitiveShape.Plane;
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        var block = s.Create<MeshRenderer>("Block");
        block.Transform.Position = new Vector3(0f, 3f, 0f);
        // The sun slants across X, so a block 80 m along Z lies beyond the square's side
        // (the high setting's far square covers 64 m either way) though well inside its diagonal.
        var far = s.Create<MeshRenderer>("Far Block");
        far.Transform.Position = new Vector3(0f, 3f, 80f);
        far.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        var pebble = s.Create<MeshRenderer>("Pebble");
        pebble.Transform.Position = new Vector3(2f, 0.05f, 1f);
        pebble.Transform.LocalScale = new Vector3(0.04f, 0.04f, 0.04f);
        var shy = s.Create<MeshRenderer>("No Shadow");
        shy.Transform.Position = new Vector3(-2f, 1f, 0f);
        shy.CastShadows = false;
        var sun = s.Create<DirectionalLight>("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(1f, -1f, 0f)), Vector3.UnitZ);
        var eye = s.Create<Camera>("Eye");
        eye.GameObject.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0f, 20f, 0f);
        eye.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
    }
}
