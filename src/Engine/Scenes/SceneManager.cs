/*
 * Records scene requests and carries them out when ProcessPending runs, so the running scene is
 * not replaced in the middle of a frame's work. Load fills one pending slot and LoadInBackground
 * another, and a newer request overwrites an older one of its kind. The host does the building and
 * switching.
 */
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Scenes;

/// <summary>Scene loading by name or position. Every load takes effect at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly EngineHost host;

    internal SceneManager(EngineHost host, SceneList list)
    {
        this.host = host;
        List = list;
    }

    public SceneList List { get; }

    public Scene? Active { get; internal set; }

    public string ActiveName => Active?.Name ?? "";

    public int ActivePosition => Active?.Position ?? -1;

    internal SceneEntry? PendingEntry { get; private set; }
    internal string? PendingName { get; private set; }
    internal SceneLoadOperation? Background { get; private set; }

    /// <summary>Number of scene switches so far; tests use it to see that a load happened.</summary>
    public int LoadCount { get; internal set; }

    public void Load(string name)
    {
        var entry = List.Find(name);
        if (entry is null)
        {
            host.Log.Error($"Scene '{name}' is not in the scene list; nothing loaded.");
            return;
        }
        Request(entry, name);
    }

    public void Load(int position)
    {
        var entry = List.At(position);
        if (entry is null)
        {
            host.Log.Error($"No scene at list position {position}; nothing loaded.");
            return;
        }
        // Add rejects an entry without names, so the first name exists.
        Request(entry, entry.Names[0]);
    }

    public SceneLoadOperation? LoadInBackground(string name)
    {
        var entry = List.Find(name);
        if (entry is null)
        {
            host.Log.Error($"Scene '{name}' is not in the scene list; nothing loaded.");
            return null;
        }
        Background = new SceneLoadOperation(entry, name);
        return Background;
    }

    private void Request(SceneEntry entry, string name)
    {
        PendingEntry = entry;
        PendingName = name;
    }

    /// <summary>End-of-frame work: a plain load wins over a held background load.</summary>
    internal void ProcessPending()
    {
        if (PendingEntry is { } entry)
        {
            var name = PendingName!;
            // The slots are emptied before the host is called, so a Load made while the new scene
            // is being built stays pending for the next call instead of being erased.
            PendingEntry = null;
            PendingName = null;
            Background = null;
            host.OnSceneLoadStarting(name);
            host.SwitchTo(host.BuildScene(entry, name));
            return;
        }
        if (Background is { } op)
        {
            // Building happens once; later calls only look at AllowSwitch. If that is already
            // true, one call builds and switches, taking progress from 0 through 0.9 to 1.
            if (op.Built is null)
            {
                op.Built = host.BuildScene(op.Entry, op.Name);
                op.Progress = 0.9f;
            }
            if (op.AllowSwitch)
            {
                // Cleared before the switch, so a background load requested during it is kept.
                Background = null;
                host.SwitchTo(op.Built);
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
    }
}
