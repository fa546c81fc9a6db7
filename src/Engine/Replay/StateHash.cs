using Strongbox.Engine.Core;

namespace Strongbox.Engine.Replay;

/// <summary>A state hash split into named parts, so a mismatch can say what differs.</summary>
public sealed class StateHash
{
    // Set only on a hash made to be refilled: the recorder's once-a-second hash reuses one.
    private readonly List<KeyValuePair<string, ulong>>? refillable;

    public StateHash(IReadOnlyList<KeyValuePair<string, ulong>> sections) => Sections = sections;

    /// <summary>An empty hash for <see cref="StateHashSections.Compute(EngineHost, StateHash)"/> to fill again and again.</summary>
    public static StateHash Buffer() => new(new List<KeyValuePair<string, ulong>>());

    private StateHash(List<KeyValuePair<string, ulong>> buffer)
    {
        refillable = buffer;
        Sections = buffer;
    }

    public IReadOnlyList<KeyValuePair<string, ulong>> Sections { get; }

    internal List<KeyValuePair<string, ulong>> Refill() =>
        refillable ?? throw new InvalidOperationException("This state hash was read, not made to be refilled; use StateHash.Buffer().");

    /// <summary>One number for the whole state.</summary>
    public ulong Combined
    {
        get
        {
            var h = new StateHasher();
            for (var i = 0; i < Sections.Count; i++)
            {
                var (name, value) = Sections[i];
                h.Add(name);
                h.Add(value);
            }
            return h.Value;
        }
    }

    /// <summary>Names of the parts that differ from <paramref name="other"/>, including parts only one side has.</summary>
    public IReadOnlyList<string> Differences(StateHash other)
    {
        var result = new List<string>();
        foreach (var (name, value) in Sections)
            if (other.Find(name) != value) result.Add(name);
        foreach (var (name, _) in other.Sections)
            if (Find(name) is null) result.Add(name);
        return result;
    }

    public ulong? Find(string name)
    {
        foreach (var (key, value) in Sections)
            if (key == name) return value;
        return null;
    }

    public override string ToString() => Combined.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
