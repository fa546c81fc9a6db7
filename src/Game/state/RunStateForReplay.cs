using System.Globalization;
using System.Reflection;
using Strongbox.Engine.Core;
using Strongbox.Engine.Replay;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.State;

/// <summary>
/// What a replay must carry besides the engine's own state: the plain static fields that scenes
/// hand one another within a run (level, weapon, counters, pause flags), and the parts of the
/// state hash only the game knows (hit points, objectives and the countdown).
/// </summary>
public static class RunStateForReplay
{
    private static readonly FieldInfo[] Fields = FindFields();

    // Tells a null text apart from an empty one.
    private const string NullText = "\0";

    /// <summary>Every plain static field of the game and the kit, by type and name, in invariant text.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Capture()
    {
        var list = new List<KeyValuePair<string, string>>(Fields.Length);
        foreach (var f in Fields) list.Add(new(Name(f), Format(f.GetValue(null))));
        return list;
    }

    /// <summary>Sets the fields a recording names; names this build lacks are logged and skipped.</summary>
    public static void Restore(ReplayStart start, Engine.Logging.Log log)
    {
        var byName = Fields.ToDictionary(Name, StringComparer.Ordinal);
        foreach (var (name, text) in start.Context)
        {
            if (!byName.TryGetValue(name, out var field))
            {
                log.Write($"Replay names a run value '{name}' this build does not have; skipped");
                continue;
            }
            if (field.FieldType == typeof(string)) field.SetValue(null, text == NullText ? null : text);
            else if (Parse(field.FieldType, text) is { } value) field.SetValue(null, value);
            else log.Write($"Replay value '{text}' of '{name}' does not read as {field.FieldType.Name}; skipped");
        }
    }

    public static void AddHashParts(EngineHost host)
    {
        host.StateHash.Add("run values", static h =>
        {
            foreach (var f in Fields)
            {
                switch (f.GetValue(null))
                {
                    case int i: h.Add(i); break;
                    case float x: h.Add(x); break;
                    case double d: h.Add(d); break;
                    case bool b: h.Add(b); break;
                    case string s: h.Add(s); break;
                    case Enum e: h.Add(Convert.ToInt64(e, CultureInfo.InvariantCulture)); break;
                    default: h.Add(-1); break;
                }
            }
        });
        host.StateHash.Add("health", h =>
        {
            if (host.Scenes.Active?.Roots is not { } roots) return;
            for (var i = 0; i < roots.Count; i++) HashHitPoints(h, roots[i]);
        });
        host.StateHash.Add("objectives", h =>
        {
            var services = host.Scenes.Active?.Services;
            if (services?.Find<WR_ObjectiveHandler>() is { } o)
            {
                h.Add(o.Progress);
                h.Add(o.Enemies);
                foreach (var counters in new[] { o.Counter, o.Counter1, o.Counter2, o.Counter3, o.Counter4 })
                    foreach (var c in counters) h.Add(c);
            }
            if (services?.Find<TimeController>() is { } t) h.Add(t.remainingTime);
        });
    }

    // Walked by index, without the allocating queries, since it runs once a second in play.
    private static void HashHitPoints(StateHasher h, GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<FpsPlayer>() is { } player) h.Add(player.HitPoints);
        if (o.GetComponent<NpcDamage>() is { } npc) h.Add(npc.HitPoints);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) HashHitPoints(h, children[i].GameObject);
    }

    private static FieldInfo[] FindFields() =>
        new[] { typeof(GlobalScripts).Assembly, typeof(FpsPlayer).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && IsPlain(f.FieldType) && !f.Name.Contains('<'))
            .OrderBy(Name, StringComparer.Ordinal)
            .ToArray();

    private static bool IsPlain(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(bool) || t == typeof(string) || t == typeof(double) || t.IsEnum;

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    private static string Format(object? value) => value switch
    {
        null => NullText,
        float f => BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture),
        double d => BitConverter.DoubleToInt64Bits(d).ToString(CultureInfo.InvariantCulture),
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static object? Parse(Type t, string text)
    {
        var inv = CultureInfo.InvariantCulture;
        if (t.IsEnum) return long.TryParse(text, NumberStyles.Integer, inv, out var e) ? Enum.ToObject(t, e) : null;
        if (t == typeof(int)) return int.TryParse(text, NumberStyles.Integer, inv, out var i) ? i : null;
        if (t == typeof(bool)) return bool.TryParse(text, out var b) ? b : null;
        if (t == typeof(float)) return int.TryParse(text, NumberStyles.Integer, inv, out var fb) ? BitConverter.Int32BitsToSingle(fb) : null;
        if (t == typeof(double)) return long.TryParse(text, NumberStyles.Integer, inv, out var db) ? BitConverter.Int64BitsToDouble(db) : null;
        return null;
    }
}
