using Strongbox.Engine.Input;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Autoplay;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Bot;

namespace Strongbox.Bench.Frames;

/// <summary>
/// Plain harness: the bot plays a level headless and the managed bytes of its own share of each
/// frame (its look, its plan, its keys) are counted once it is in play. Run:
/// dotnet run -c Release --project bench/Strongbox.Bench -- bot [MODE:INDEX ...] [all]
/// ("all": the old all-knowing bot instead of the one that goes by the screen alone). Exits 1 when a steady frame allocated.
/// </summary>
public static class BotFrameAllocations
{
    private const float Frame = 1f / 60f;
    private const float WarmUpSeconds = 12f;
    private const float MeasureSeconds = 20f;

    public static int Run(string[] args)
    {
        var screenOnly = !args.Contains("all");
        var levels = args.Skip(1).Where(a => a.Contains(':')).ToList();
        if (levels.Count == 0) levels = ["5:0", "1:5", "3:4", "4:2"];
        var allocating = 0;
        foreach (var level in levels)
        {
            var parts = level.Split(':');
            if (!Measure(int.Parse(parts[0]), int.Parse(parts[1]), screenOnly)) allocating++;
        }
        return allocating == 0 ? 0 : 1;
    }

    private static bool Measure(int mode, int index, bool screenOnly)
    {
        var store = new MemorySettingsStore();
        using var test = new TestHost(GameScenes.Create(), store, 1);
        var host = test.Host;
        host.Audio.Backend = new QuietAudioBackend(() => host.Time.RealTimeAsDouble);
        var gameMode = GameModes.Find(mode) ?? throw new ArgumentOutOfRangeException(nameof(mode));
        store.SetInt(gameMode.OpenCountKey, index + 1);
        store.SetInt(StoreKeys.Tutorial, 1);
        LevelLaunch.Choose(host, gameMode, index);
        var mission = new MissionBot(host);
        var bot = new PlayerBot(host, mission, new NavigationPaths(host), BotSkill.Default(7) with { ScreenOnly = screenOnly });
        var counted = new CountedBackend(bot, host);
        host.Input.Backend = counted;
        test.LoadScene(SceneNames.GamePlay);
        for (var t = 0f; t < WarmUpSeconds; t += Frame) test.Step(Frame);
        counted.Counting = true;
        var frames = 0;
        for (var t = 0f; t < MeasureSeconds; t += Frame, frames++) test.Step(Frame);
        counted.Counting = false;
        Console.WriteLine($"bot on {mode}:{index}{(screenOnly ? "" : " (all-knowing)")}: {frames} frames, {counted.Bytes / (double)frames:F1} B/frame in the bot's own work");
        return counted.Bytes == 0;
    }

    private sealed class CountedBackend(IInputBackend inner, Strongbox.Engine.Core.EngineHost host) : IInputBackend
    {
        public bool Counting;
        public long Bytes;

        public void Poll(RawInput raw)
        {
            // The first query of a frame brings moved colliders up to date, which is the physics'
            // own upkeep (the enemies' queries would pay it otherwise): paid here, outside the count.
            host.Physics.Raycast(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitY, 0.01f, out _);
            var before = GC.GetAllocatedBytesForCurrentThread();
            inner.Poll(raw);
            if (Counting) Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
