namespace Strongbox.Engine.Replay;

/// <summary>A state hash split into named parts, so a mismatch can say what differs.</summary>
public sealed class StateHash
{
    public StateHash(IReadOnlyList<KeyValuePair<string, ulong>> sections) => Sections = sections;

    public IReadOnlyList<KeyValuePair<string, ulong>> Sections { get; }

    /// <summary>One number for the whole state.</summary>
    public ulong Combined
    {
        get
        {
            var h = new StateHasher();
            foreach (var (name, value) in Sections)
            {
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
