using System.Reflection;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Store;
using Strongbox.Game.Content.Texts;
using Strongbox.Game.Scenes;

namespace Strongbox.Game.State;

/// <summary>Recording this game and setting up an engine to play a recording of it back.</summary>
public static class GameReplay
{
    /// <summary>The build a replay belongs to; another build refuses it.</summary>
    public static string Version { get; } =
        typeof(GameReplay).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameReplay).Assembly.GetName().Version?.ToString() ?? "0";

    /// <summary>A recorder for a host that is about to load its first scene.</summary>
    public static ReplayRecorder Recorder(EngineHost host)
    {
        RunStateForReplay.AddHashParts(host);
        return new ReplayRecorder(host, Version, () => RunStateForReplay.Capture(host));
    }

    /// <summary>
    /// An engine for playing <paramref name="recording"/>: the recorded seed and a store made from
    /// the recorded settings in memory, so the player's own progress file is never opened.
    /// Analytics stay silent; the run values are set to the recorded ones by <see cref="Begin"/>.
    /// </summary>
    public static EngineHost HostFor(ReplayRecording recording, Log log)
    {
        var store = MemorySettingsStore.From(recording.Start.Settings);
        var host = new EngineHost(new EngineOptions { Scenes = GameScenes.Create(), Store = store, Log = log, Seed = recording.Start.Seed, SaveNotice = SaveTexts.Notice });
        host.Services.Get<CustomAnalytics>().Use(null, log, store);
        // The recorded options (bindings, look) must act as they did, or the same keys do other things.
        Options.OptionsApplier.ApplyAll(host);
        RunStateForReplay.AddHashParts(host);
        return host;
    }

    /// <summary>The mode and level a recording was made in, for the log: "mode 1, level 3".</summary>
    public static string Level(ReplayStart start)
    {
        var mode = start.Settings.FirstOrDefault(s => s.Key == StoreKeys.Mode && s.Kind == SettingKind.Int).Int;
        var index = RunStateForReplay.Recorded(start, "GlobalScripts.CurrLevelIndex");
        return int.TryParse(index, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i)
            ? $"mode {mode}, level {i + 1}" : $"mode {mode}";
    }

    /// <summary>
    /// Puts the run where the recording began and loads its scene; null, with the reason logged,
    /// when a recorded run value is one no run can reach.
    /// </summary>
    public static ReplayPlayer? Begin(EngineHost host, ReplayRecording recording)
    {
        if (RunStateForReplay.Refusal(recording.Start) is { } refusal)
        {
            host.Log.Error($"Cannot replay: {refusal}");
            return null;
        }
        var player = new ReplayPlayer(host, recording);
        return player.Begin(start => RunStateForReplay.Restore(start, host)) ? player : null;
    }
}
