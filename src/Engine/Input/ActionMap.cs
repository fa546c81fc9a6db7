namespace Strongbox.Engine.Input;

/// <summary>
/// The live bindings of one input system, starting as <see cref="ActionBindings"/>. Each action
/// has a desktop side (keys and mouse buttons) and a pad side (pad buttons and a trigger) that
/// are rebound separately; the mouse wheel's weapon steps are not rebindable.
/// </summary>
public sealed class ActionMap
{
    private readonly ActionBinding[] table = ActionBindings.All.ToArray();

    /// <summary>Raised after any binding changed.</summary>
    public event Action? Changed;

    /// <summary>The table itself, for the per-frame walk that must not allocate.</summary>
    internal ActionBinding[] Table => table;

    public ActionBinding For(GameAction action) => table[(int)action];

    public IReadOnlyList<InputCode> Codes(GameAction action, bool pad)
    {
        var b = table[(int)action];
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

    /// <summary>The first input of a side as menus and hints show it, or "unbound".</summary>
    public string DisplayName(GameAction action, bool pad)
    {
        var codes = Codes(action, pad);
        return codes.Count == 0 ? default(InputCode).DisplayName : codes[0].DisplayName;
    }

    /// <summary>Every input of a side, joined with " / ", or "unbound".</summary>
    public string DisplayNames(GameAction action, bool pad)
    {
        var codes = Codes(action, pad);
        return codes.Count == 0 ? default(InputCode).DisplayName : string.Join(" / ", codes.Select(c => c.DisplayName));
    }

    /// <summary>Replaces one side of an action; codes of the other side or invalid ones are ignored.</summary>
    public void Set(GameAction action, bool pad, IEnumerable<InputCode> codes)
    {
        if (!Valid(action)) return;
        var kept = codes.Where(c => c.IsValid && c.IsPad == pad).Distinct().ToList();
        var b = table[(int)action];
        table[(int)action] = pad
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
    public GameAction? ConflictWith(GameAction action, InputCode code)
    {
        if (!Valid(action) || !code.IsValid) return null;
        var menu = ActionBindings.IsMenuAction(action);
        foreach (var b in table)
        {
            if (b.Action == action || ActionBindings.IsMenuAction(b.Action) != menu) continue;
            if (Codes(b.Action, code.IsPad).Contains(code)) return b.Action;
        }
        return null;
    }

    /// <summary>
    /// Binds <paramref name="code"/> alone to its side of <paramref name="action"/>. An action that
    /// held it before either takes over the old inputs of the rebound one or loses it.
    /// </summary>
    public void Bind(GameAction action, InputCode code, ConflictChoice choice = ConflictChoice.Clear)
    {
        if (!Valid(action) || !code.IsValid) return;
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
        ActionBindings.All.ToArray().CopyTo(table, 0);
        Changed?.Invoke();
    }

    public void RestoreDefault(GameAction action, bool pad)
    {
        if (!Valid(action)) return;
        var defaults = new ActionMap();
        Set(action, pad, defaults.Codes(action, pad));
    }

    private static bool Valid(GameAction action) => action is >= 0 and < GameAction.Count;
}
