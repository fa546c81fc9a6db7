namespace Strongbox.Engine.Scenes;

/// <summary>
/// A scene built in the background. It is built at the end of the frame that asked for it and
/// waits at progress 0.9 until <see cref="AllowSwitch"/> is set; the switch then happens at the
/// end of that frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneEntry entry, string name)
    {
        Entry = entry;
        Name = name;
    }

    internal SceneEntry Entry { get; }

    internal Scene? Built { get; set; }

    public string Name { get; }

    public bool AllowSwitch { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
