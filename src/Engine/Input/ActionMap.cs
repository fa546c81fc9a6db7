namespace Strongbox.Engine.Input;

/// <summary>
/// The live bindings of one input system, keyed by <see cref="ActionId"/>. It starts with
/// <see cref="EngineActions"/>; a game adds its own with <see cref="Define"/>, and those become
/// defaults too. Each action has a desktop side (keys and mouse buttons) and a pad side (pad
/// buttons and a trigger) that are rebound separately; wheel steps are not rebindable. An action
/// the map does not know is never held and ignores rebinding.
/// </summary>
public sealed class ActionMap
{
    private readonly List<ActionBinding> defaults = new();
    private readonly List<ActionBinding> table = new();
    private readonly Dictionary<ActionId, int> index = new();

    public ActionMap() => Define(EngineActions.Defaults);

    public ActionMap(IEnumerable<ActionBinding> more) : this() => Define(more);

    /// <summary>Raised after any binding changed.</summary>
    public event Action? Changed;

    /// <summary>Every known action, in the order they were defined.</summary>
    public IEnumerable<ActionId> Actions => table.Select(b => b.Action);

    /// <summary>How many actions the map knows; their slots run from 0.</summary>
    public int Count => table.Count;

    /// <summary>The table itself, for the per-frame walk that must not allocate.</summary>
    internal List<ActionBinding> Table => table;

    /// <summary>Adds actions with their default bindings; ones already known keep theirs.</summary>
    public void Define(IEnumerable<ActionBinding> more)
    {
        var added = false;
        foreach (var b in more)
        {
            if (!index.TryAdd(b.Action, table.Count)) continue;
            defaults.Add(b);
            table.Add(b);
            added = true;
        }
        if (added) Changed?.Invoke();
    }

    public bool Knows(ActionId action) => index.ContainsKey(action);

    /// <summary>The known action called <paramref name="name"/>, if any.</summary>
    public ActionId? Find(string name) => index.ContainsKey(new ActionId(name)) ? new ActionId(name) : null;

    /// <summary>The action's slot, or −1 when the map does not know it.</summary>
    internal int SlotOf(ActionId action) => action.Name is not null && index.TryGetValue(action, out var i) ? i : -1;

    /// <summary>The action's bindings, or an empty row when the map does not know it.</summary>
    public ActionBinding For(ActionId action) => SlotOf(action) is var i and >= 0 ? table[i] : new ActionBinding(action, [], [], []);

    public IReadOnlyList<InputCode> Codes(ActionId action, bool pad) => CodesOf(For(action), pad);

    private static List<InputCode> CodesOf(ActionBinding b, bool pad)
    {
        var list = new List<InputCode>();
        if (pad)
        {
            list.AddRange(b.PadButtons.Select(InputCode.Of));
            if (b.Trigger != Trigger.None) list.Add(InputCode.Of(b.Trigger));
        }
        else
        {
            list.AddRange(b.Keys.Select(InputCode.Of));
            list.AddRange(b.MouseButtons.Select(InputCode.Of));
        }
        return list;
    }

    /// <summary>The first input of a side, in the order menus list them; an invalid code when the side is unbound.</summary>
    public InputCode First(ActionId action, bool pad)
    {
        var b = For(action);
        if (pad)
        {
            if (b.PadButtons.Length > 0) return InputCode.Of(b.PadButtons[0]);
            return b.Trigger != Trigger.None ? InputCode.Of(b.Trigger) : default;
        }
        if (b.Keys.Length > 0) return InputCode.Of(b.Keys[0]);
        return b.MouseButtons.Length > 0 ? InputCode.Of(b.MouseButtons[0]) : default;
    }

    /// <summary>The first input of a side as menus and hints show it, or "unbound".</summary>
    public string DisplayName(ActionId action, bool pad) => First(action, pad).DisplayName;

    /// <summary>Every input of a side, joined with " / ", or "unbound".</summary>
    public string DisplayNames(ActionId action, bool pad)
    {
        var codes = Codes(action, pad);
        return codes.Count == 0 ? default(InputCode).DisplayName : string.Join(" / ", codes.Select(c => c.DisplayName));
    }

    /// <summary>Replaces one side of an action; codes of the other side or invalid ones are ignored.</summary>
    public void Set(ActionId action, bool pad, IEnumerable<InputCode> codes)
    {
        var i = SlotOf(action);
        if (i < 0) return;
        var kept = codes.Where(c => c.IsValid && c.IsPad == pad).Distinct().ToList();
        var b = table[i];
        table[i] = pad
            ? b with
            {
                PadButtons = kept.Where(c => c.Kind == InputKind.Pad).Select(c => (GamepadButton)c.Value).ToArray(),
                Trigger = kept.Where(c => c.Kind == InputKind.Trigger).Select(c => (Trigger)c.Value).FirstOrDefault(),
            }
            : b with
            {
                Keys = kept.Where(c => c.Kind == InputKind.Key).Select(c => (Key)c.Value).ToArray(),
                MouseButtons = kept.Where(c => c.Kind == InputKind.Mouse).Select(c => (MouseButton)c.Value).ToArray(),
            };
        Changed?.Invoke();
    }

    /// <summary>
    /// Another action that already answers to <paramref name="code"/> while the same kind of
    /// screen is up (play or menu), or null.
    /// </summary>
    public ActionId? ConflictWith(ActionId action, InputCode code)
    {
        if (SlotOf(action) < 0 || !code.IsValid) return null;
        var menu = EngineActions.IsMenuAction(action);
        foreach (var b in table)
        {
            if (b.Action == action || EngineActions.IsMenuAction(b.Action) != menu) continue;
            if (Codes(b.Action, code.IsPad).Contains(code)) return b.Action;
        }
        return null;
    }

    /// <summary>
    /// Binds <paramref name="code"/> alone to its side of <paramref name="action"/>. An action that
    /// held it before either takes over the old inputs of the rebound one or loses it.
    /// </summary>
    public void Bind(ActionId action, InputCode code, ConflictChoice choice = ConflictChoice.Clear)
    {
        if (SlotOf(action) < 0 || !code.IsValid) return;
        var pad = code.IsPad;
        var previous = Codes(action, pad);
        if (ConflictWith(action, code) is { } other)
        {
            var left = Codes(other, pad).Where(c => c != code);
            Set(other, pad, choice == ConflictChoice.Swap ? previous.Where(c => c != code).Concat(left) : left);
        }
        Set(action, pad, [code]);
    }

    public void RestoreDefaults()
    {
        for (var i = 0; i < table.Count; i++) table[i] = defaults[i];
        Changed?.Invoke();
    }

    public void RestoreDefault(ActionId action, bool pad)
    {
        var i = SlotOf(action);
        if (i < 0) return;
        Set(action, pad, CodesOf(defaults[i], pad));
    }
}
