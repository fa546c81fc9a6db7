using Strongbox.Engine.Logging;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Core;

public sealed class EngineOptions
{
    public SceneList Scenes { get; init; } = new();

    public ISettingsStore Store { get; init; } = new MemorySettingsStore();

    public Log Log { get; init; } = new(new StandardErrorLogSink());

    public int Seed { get; init; } = 12345;

    /// <summary>
    /// Words the player sees while progress cannot reach the disk, made from the store's reason
    /// (<see cref="ISettingsStore.SaveProblem"/>); without it the trouble is only logged.
    /// </summary>
    public Func<string, string>? SaveNotice { get; init; }
}
