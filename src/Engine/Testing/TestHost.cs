using Strongbox.Engine.Core;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Testing;

/// <summary>
/// Drives an engine with a manual clock for tests: no window, no sound, an in-memory store
/// and a captured log.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    /// <param name="saveNotice">The line shown while progress cannot be saved, as a game words it.</param>
    public TestHost(SceneList scenes, ISettingsStore? store = null, int seed = 1, Func<string, string>? saveNotice = null)
    {
        LogSink = new MemoryLogSink();
        Store = store ?? new MemorySettingsStore();
        Host = new EngineHost(new EngineOptions { Scenes = scenes, Store = Store, Log = new Log(LogSink), Seed = seed, SaveNotice = saveNotice });
    }

    /// <summary>A host whose only scene, "Fixture", is built by <paramref name="build"/>; it is loaded at once.</summary>
    public static TestHost ForScene(Action<Scene> build, ISettingsStore? store = null, int seed = 1, Func<string, string>? saveNotice = null)
    {
        var host = new TestHost(new SceneList().Add(build, "Fixture"), store, seed, saveNotice);
        host.LoadScene("Fixture");
        return host;
    }

    public EngineHost Host { get; }

    public ISettingsStore Store { get; }

    public MemoryLogSink LogSink { get; }

    public IReadOnlyList<string> LogLines => LogSink.Lines;

    public bool Logged(string line) => LogSink.Lines.Contains(line);

    public int CountLogged(string line) => LogSink.Lines.Count(l => l == line);

    /// <summary>Runs one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(float seconds = DefaultFrame) => Host.Frame(seconds);

    public void RunFor(float seconds, float frame = DefaultFrame)
    {
        var frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (var i = 0; i < frames; i++) Host.Frame(frame);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails clearly after <paramref name="maxSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, float frame = DefaultFrame)
    {
        var elapsed = 0f;
        while (!condition())
        {
            if (elapsed >= maxSeconds)
                throw new TimeoutException($"Condition not met within {maxSeconds} s of real time (scene '{Host.Scenes.ActiveName}', frame {Host.Time.FrameCount}).");
            Host.Frame(frame);
            elapsed += frame;
        }
    }

    public void LoadScene(string name)
    {
        if (!Host.LoadSceneNow(name)) throw new ArgumentException($"Scene '{name}' is not in the scene list.", nameof(name));
    }

    public GameObject? Find(string name) => Host.Find(name);

    /// <summary>Finds an object by name whether or not it is active; fails when there is none.</summary>
    public GameObject Get(string name) =>
        Host.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object named '{name}' in scene '{Host.Scenes.ActiveName}'.");

    public void Dispose() => Store.Dispose();
}
