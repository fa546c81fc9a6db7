using System.Globalization;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Replay;

namespace Strongbox.Game.State;

/// <summary>
/// One run value a replay carries: its stable name, how it is written as invariant text, and
/// what a recording may hold for it. Writing refuses text that does not read or lies outside
/// what a run can reach, and says why.
/// </summary>
public sealed class RunValue
{
    private const string NullText = "\0";

    private readonly Func<RunObjects, string> read;
    private readonly Func<RunObjects, string, string?> write;
    private readonly Action<RunObjects, StateHasher> hash;

    private RunValue(string name, Func<RunObjects, string> read, Func<RunObjects, string, string?> write, Action<RunObjects, StateHasher> hash)
    {
        Name = name;
        this.read = read;
        this.write = write;
        this.hash = hash;
    }

    public string Name { get; }

    public string Read(RunObjects run) => read(run);

    /// <summary>Sets the value from <paramref name="text"/>; the reason when it cannot, with nothing set.</summary>
    public string? Write(RunObjects run, string text) => write(run, text);

    public void Hash(RunObjects run, StateHasher h) => hash(run, h);

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static RunValue Int(string name, Func<RunObjects, int> get, Action<RunObjects, int> set, int min, int max) => new(name,
        r => get(r).ToString(Inv),
        (r, text) =>
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out var v)) return $"'{Printable.Of(text)}' is not a whole number";
            if (v < min || v > max) return $"is {v}; it must be {min} to {max}";
            set(r, v);
            return null;
        },
        (r, h) => h.Add(get(r)));

    /// <summary>Kept as its bits, so -0 and every NaN payload come back exactly; only finite values are accepted.</summary>
    public static RunValue Float(string name, Func<RunObjects, float> get, Action<RunObjects, float> set) => new(name,
        r => BitConverter.SingleToInt32Bits(get(r)).ToString(Inv),
        (r, text) =>
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out var bits)) return $"'{Printable.Of(text)}' is not a number's bits";
            var v = BitConverter.Int32BitsToSingle(bits);
            if (!float.IsFinite(v)) return $"is {v.ToString(Inv)}; it must be a finite number";
            set(r, v);
            return null;
        },
        (r, h) => h.Add(get(r)));

    public static RunValue Bool(string name, Func<RunObjects, bool> get, Action<RunObjects, bool> set) => new(name,
        r => get(r).ToString(Inv),
        (r, text) =>
        {
            if (!bool.TryParse(text, out var v)) return $"'{Printable.Of(text)}' is neither True nor False";
            set(r, v);
            return null;
        },
        (r, h) => h.Add(get(r)));

    /// <summary>A text, or none; <paramref name="allowed"/> says which a run can hold.</summary>
    public static RunValue Text(string name, Func<RunObjects, string?> get, Action<RunObjects, string?> set, Func<string?, bool> allowed) => new(name,
        r => get(r) ?? NullText,
        (r, text) =>
        {
            var v = text == NullText ? null : text;
            if (!allowed(v)) return $"'{Printable.Of(text)}' is not one a run can hold";
            set(r, v);
            return null;
        },
        (r, h) => h.Add(get(r) ?? NullText));
}
