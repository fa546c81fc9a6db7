using Strongbox.Engine.Events;
using Strongbox.Engine.Replay;
using Strongbox.Engine.Scenes;

namespace Strongbox.Engine.Core;

// What record and replay need from the host: the state hash and the moment a scene load starts.
public sealed partial class EngineHost
{
    /// <summary>The parts of the state hash; layers above add theirs.</summary>
    public StateHashSections StateHash { get; } = new();

    /// <summary>
    /// Raised with the scene's name just before a plain scene load builds it (at start-up and at
    /// the end of a frame); a recording can begin there. Background loads do not raise it.
    /// </summary>
    public Hook<string> SceneLoadStarting { get; } = new("scene load listener");

    internal void OnSceneLoadStarting(string name) => SceneLoadStarting.Raise(Log, name);

    /// <summary>The scene that outlives scene loads; hashed after the active one.</summary>
    internal Scene PersistentSceneForHash => persistent;
}
