using Strongbox.Engine.Core;

namespace Strongbox.Game.Autoplay;

/// <summary>
/// The screens' parts the bot looks for by name, found once a load instead of by a walk of the
/// scene every frame; a part not there yet (a dialog built later) is looked for again once a second.
/// </summary>
public sealed class ObjectsByName(EngineHost host)
{
    private const float RetrySeconds = 1f;

    private readonly Dictionary<string, (GameObject? Found, float RetryAt)> found = new(16);
    private int load = -1;

    public GameObject? Find(string name)
    {
        if (host.Scenes.LoadCount != load)
        {
            load = host.Scenes.LoadCount;
            found.Clear();
        }
        var now = host.Time.RealTimeSinceStart;
        if (found.TryGetValue(name, out var entry) && (entry.Found.Exists() || now < entry.RetryAt)) return entry.Found.Exists() ? entry.Found : null;
        var go = host.FindIncludingInactive(name);
        found[name] = (go, now + RetrySeconds);
        return go;
    }
}
