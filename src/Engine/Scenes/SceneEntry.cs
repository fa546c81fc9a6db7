namespace Strongbox.Engine.Scenes;

/// <summary>One builder of the scene list with every name that reaches it.</summary>
public sealed record SceneEntry(int Position, IReadOnlyList<string> Names, Action<Scene> Build);
