using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Bench.Replay;

/// <summary>
/// Plain harness: records a scripted mission (walking, turning, shooting at 60 frames a second)
/// or takes a replay file, then plays it headless and reports the file size per minute and the
/// speed in simulated seconds per wall second.
/// Run: dotnet run -c Release --project bench/Strongbox.Bench -- replay [SECONDS | FILE]
/// </summary>
public static class HeadlessReplaySpeed
{
    public static int Run(string[] args)
    {
        var arg = args.Length > 1 ? args[1] : "180";
        var file = File.Exists(arg) ? arg : Record(int.TryParse(arg, out var s) ? s : 180);
        var bytes = new FileInfo(file).Length;
        var log = new Log(new MemoryLogSink());
        ReplayOutcome? best = null;
        for (var run = 0; run < 3; run++)
        {
            var recording = ReplayFile.Read(file, GameReplay.Version);
            var host = GameReplay.HostFor(recording, log);
            var player = GameReplay.Begin(host, recording) ?? throw new InvalidOperationException("the replay's scene did not load");
            var outcome = HeadlessReplay.Run(player);
            Console.WriteLine($"Play {run + 1}: {outcome.Summary()}");
            if (best is null || outcome.Speed > best.Speed) best = outcome;
            if (run == 0)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.StateHash.Compute(host);
                Console.WriteLine($"One state hash allocates {GC.GetAllocatedBytesForCurrentThread() - before} B");
            }
            if (run == 0) Console.WriteLine($"At the end: {host.Scenes.LoadCount} scene loads, time scale {host.Time.TimeScale}, {host.FindAll<Strongbox.ShooterKit.Npc.NpcDamage>().Count(n => !n.IsDead)} enemies standing, " +
                $"player hit points {host.FindWithTag("Player")?.GetComponent<Strongbox.ShooterKit.Player.FpsPlayer>()?.HitPoints}");
        }
        Console.WriteLine(best!.Summary());
        PlayTimed(file, log);
        Console.WriteLine($"File {bytes} B for {best.SimulatedSeconds:0} s: {bytes * 60 / best.SimulatedSeconds / 1024:0.0} KB per minute; best of 3 plays at {best.Speed:0}x");
        return best.ExitCode;
    }

    /// <summary>Plays once more, timing frames that load a scene apart from the frames of play.</summary>
    private static void PlayTimed(string file, Log log)
    {
        var recording = ReplayFile.Read(file, GameReplay.Version);
        var host = GameReplay.HostFor(recording, log);
        var player = GameReplay.Begin(host, recording)!;
        var clock = new System.Diagnostics.Stopwatch();
        double playMs = 0, loadMs = 0, playSeconds = 0;
        int playFrames = 0, loads = 0;
        while (true)
        {
            var loadsBefore = host.Scenes.LoadCount;
            var delta = player.NextDelta;
            clock.Restart();
            if (!player.Step()) break;
            var ms = clock.Elapsed.TotalMilliseconds;
            if (host.Scenes.LoadCount != loadsBefore) { loads++; loadMs += ms; }
            else { playFrames++; playMs += ms; playSeconds += delta; }
        }
        Console.WriteLine($"Frames of play: {playFrames}, {playMs * 1000 / playFrames:0} us each, {playSeconds / (playMs / 1000):0}x; " +
            $"scene loads: {loads}, {loadMs / Math.Max(loads, 1):0} ms each");
    }

    private static string Record(int seconds)
    {
        var path = Path.Combine(Path.GetTempPath(), "strongbox-bench.sbreplay");
        var store = new MemorySettingsStore();
        store.SetInt(StoreKeys.Mode, 1);
        store.SetInt(StoreKeys.Tutorial, 1);
        store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        var host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = store, Log = new Log(new MemoryLogSink()), Seed = 3 });
        // A fresh engine starts its run as a fresh process does; the mission takes the pistol.
        var run = host.Services.Get<GlobalScripts>();
        run.CurrLevelIndex1 = 1;
        run.weaponIndex = 2;
        host.Services.Get<CustomAnalytics>().Use(null, host.Log, store);
        var input = new ScriptedInputBackend();
        host.Input.Backend = input;
        using var recorder = GameReplay.Recorder(host);
        recorder.Attach();
        recorder.RecordTo(path);
        host.LoadSceneNow("WR_GamePlay");
        recorder.Frame(1f / 60f);
        Click(host, input, recorder, "Start Button");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < seconds * 60; i++)
        {
            // A death is followed by a retry, so the whole recording is play.
            if (Shown(host, "Failed Panel"))
            {
                Click(host, input, recorder, "Retry Button");
                recorder.Frame(1f / 60f);
                Click(host, input, recorder, "Start Button");
            }
            // Back and forth along the roof: walking straight on would fall off the train.
            if (i % 240 == 0) input.Hold(Key.W);
            if (i % 240 == 60) input.Release(Key.W);
            if (i % 240 == 120) input.Hold(Key.S);
            if (i % 240 == 180) input.Release(Key.S);
            input.MoveMouse(new Vector2(MathF.Round(MathF.Sin(i * 0.01f) * 3f), MathF.Round(MathF.Sin(i * 0.013f) * 2f)));
            if (i % 20 == 0) input.Hold(MouseButton.Left);
            if (i % 20 == 2) input.Release(MouseButton.Left);
            recorder.Frame(recorder.BeginFrame(1f / 60f));
        }
        recorder.Finish();
        Console.WriteLine($"Recorded {seconds} s of play in {clock.Elapsed.TotalSeconds:0.00} s ({seconds / clock.Elapsed.TotalSeconds:0}x, the game's own frame cost while recording)");
        return path;
    }

    /// <summary>
    /// A missing object yields null, which compares as not shown.
    /// </summary>
    private static bool Shown(EngineHost host, string name) => host.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    /// <summary>Presses a control at its centre through the pointer, then moves the pointer off the interface.</summary>
    private static void Click(EngineHost host, ScriptedInputBackend input, ReplayRecorder recorder, string name)
    {
        // If the control is not found the pointer stays put, but the press and its two frames
        // still happen.
        if (host.FindIncludingInactive(name)?.GetComponent<Strongbox.Engine.UI.Selectable>() is { } control)
            input.PointerPosition = control.ScreenRect.Center;
        input.Hold(MouseButton.Left);
        // Press and release fall in separate frames, so the interface sees the button down before
        // it goes up.
        recorder.Frame(1f / 60f);
        input.Release(MouseButton.Left);
        recorder.Frame(1f / 60f);
        input.PointerPosition = new Vector2(640, 200);
    }
}
