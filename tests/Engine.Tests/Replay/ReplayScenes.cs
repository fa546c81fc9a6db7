using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.Replay;

/// <summary>Two small scenes (a walker, a falling ball, a floor) and a scripted run recorded through them.</summary>
internal static class ReplayScenes
{
    public const string Version = "test-1";

    /// <summary>The yard and the hall; a <paramref name="speedBonus"/> makes the walker play differently on purpose.</summary>
    public static SceneList Create(float speedBonus = 0f) => new SceneList()
        .Add(s => Build(s, new Vector3(0, 0, 0), speedBonus), "Yard")
        .Add(s => Build(s, new Vector3(3, 0, -2), speedBonus), "Hall");

    private static void Build(Scene s, Vector3 start, float speedBonus)
    {
        var walker = s.Create<Walker>("Walker");
        walker.SpeedBonus = speedBonus;
        walker.Transform.LocalPosition = start;
        var floor = s.Create("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        var ball = s.Create("Ball");
        ball.Transform.Position = new Vector3(1, 4, 1);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        // A button under the whole window: every mouse click that lands counts in the store.
        s.CreateCanvas("Canvas").CreateButton("Everywhere", "", () => s.Host.Store.SetInt("Clicks", s.Host.Store.GetInt("Clicks") + 1))
            .Place(UiAnchor.Center, Vector2.Zero, new Vector2(4000, 4000));
    }

    public static EngineHost Host(ISettingsStore store, MemoryLogSink sink, int seed = 9, float speedBonus = 0f) =>
        new(new EngineOptions { Scenes = Create(speedBonus), Store = store, Log = new Log(sink), Seed = seed });

    /// <summary>
    /// Walks, turns, fires and switches scene for <paramref name="seconds"/> with uneven frame
    /// times, each frame also handed to <paramref name="frame"/> (a recorder's).
    /// </summary>
    public static void Play(EngineHost host, ScriptedInputBackend input, Action<float> frame, float seconds)
    {
        var t = 0f;
        for (var i = 0; t < seconds; i++)
        {
            if (i % 40 == 0) input.Hold(Key.W);
            if (i % 40 == 25) input.Release(Key.W);
            if (i % 7 == 0) input.MoveMouse(new Vector2(i % 3 - 1, 2));
            if (i % 30 == 10) input.Hold(MouseButton.Left);
            if (i % 30 == 12) input.Release(MouseButton.Left);
            if (i % 150 == 100) input.Hold(Key.N);
            if (i % 150 == 101) input.Release(Key.N);
            var dt = i % 5 == 0 ? 0.021f : 1f / 60f;
            frame(dt);
            t += dt;
        }
    }

    /// <summary>Records a run into a replay file from the first scene load; returns the file's bytes.</summary>
    public static byte[] Record(float seconds, out StateHash final, int seed = 9)
    {
        var path = Path.Combine(Path.GetTempPath(), $"strongbox-test-{Guid.NewGuid():N}.sbreplay");
        try
        {
            var host = Host(new MemorySettingsStore(), new MemoryLogSink(), seed);
            var input = new ScriptedInputBackend();
            host.Input.Backend = input;
            using (var recorder = new ReplayRecorder(host, Version) { KeepRing = false })
            {
                recorder.Attach();
                recorder.RecordTo(path);
                host.LoadSceneNow("Yard");
                Play(host, input, recorder.Frame, seconds);
                final = host.StateHash.Compute(host);
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Plays a replay on a fresh engine with a store made from its snapshot.</summary>
    public static (ReplayOutcome Outcome, EngineHost Host) Replay(ReplayRecording recording, float speedBonus = 0f)
    {
        var host = Host(MemorySettingsStore.From(recording.Start.Settings), new MemoryLogSink(), recording.Start.Seed, speedBonus);
        var player = new ReplayPlayer(host, recording);
        Assert.True(player.Begin());
        return (HeadlessReplay.Run(player), host);
    }
}
