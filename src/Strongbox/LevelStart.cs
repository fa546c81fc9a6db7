using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Game.State;

namespace Strongbox;

/// <summary>The --level launch: refuses a locked level, otherwise chooses it for the run.</summary>
public static class LevelStart
{
    /// <summary>Why the launch cannot go ahead, or null when it may (also when no level was asked for).</summary>
    public static string? Refusal(LaunchOptions options, EngineHost host, Log log)
    {
        var store = host.Store;
        if (options.LevelMode is not { } mode) return null;
        if (!options.UnlockAll && LevelLaunch.Locked(store, mode, options.LevelIndex) is { } locked) return locked;
        LevelLaunch.Choose(host, mode, options.LevelIndex);
        log.Write(string.Create(CultureInfo.InvariantCulture,
            $"Launching level {mode.Number}:{options.LevelIndex}{(options.UnlockAll ? " (unlock-all)" : "")}"));
        return null;
    }

    /// <summary>The scene the run opens with: the gameplay scene for --level, else --scene, else null for the first.</summary>
    public static string? FirstScene(LaunchOptions options) => options.LevelMode is not null ? SceneNames.GamePlay : options.Scene;
}
