/*
 * Gives every bindable input one value type, so action maps can list, compare and rebind keys,
 * mouse buttons, pad buttons and triggers alike. The factory methods wrap a device enum as a kind
 * plus its number, and validity is decided from that pair. Both text forms check validity first,
 * and parsing turns the stable form back into a code. Equality is by kind and number, which is
 * what duplicate removal and conflict checks in the action map rely on.
 */
namespace Strongbox.Engine.Input;

/// <summary>
/// One key, mouse button, pad button or trigger, as a binding holds it. <see cref="Name"/> is the
/// stable text a saved binding uses; <see cref="DisplayName"/> is what menus and hints show.
/// </summary>
public readonly record struct InputCode(InputKind Kind, int Value)
{
    private const string MousePrefix = "Mouse";
    private const string PadPrefix = "Pad";

    public static InputCode Of(Key key) => new(InputKind.Key, (int)key);

    public static InputCode Of(MouseButton button) => new(InputKind.Mouse, (int)button);

    public static InputCode Of(GamepadButton button) => new(InputKind.Pad, (int)button);

    public static InputCode Of(Trigger trigger) => new(InputKind.Trigger, (int)trigger);

    /// <summary>Pad buttons and triggers; keys and mouse buttons are the desktop side.</summary>
    public bool IsPad => Kind is InputKind.Pad or InputKind.Trigger;

    /// <summary>
    /// The default value has kind None and is therefore invalid, which is how an empty binding gets
    /// its "unbound" text. The upper bounds keep out the Count members, because the input system
    /// uses these numbers as array indexes.
    /// </summary>
    public bool IsValid => Kind switch
    {
        InputKind.Key => Value > (int)Key.None && Value < (int)Key.Count,
        InputKind.Mouse => Value >= 0 && Value < (int)MouseButton.Count,
        InputKind.Pad => Value >= 0 && Value < (int)GamepadButton.Count,
        InputKind.Trigger => Value is (int)Trigger.Left or (int)Trigger.Right,
        _ => false,
    };

    /// <summary>
    /// Prefixes keep devices apart in saved text: the left mouse button gives "MouseLeft", the
    /// pad's South gives "PadSouth" and the left trigger "LeftTrigger". Renaming an enum member
    /// changes this text, so bindings saved under the old name no longer parse.
    /// </summary>
    public string Name => !IsValid ? "" : Kind switch
    {
        InputKind.Key => ((Key)Value).ToString(),
        InputKind.Mouse => MousePrefix + (MouseButton)Value,
        InputKind.Pad => PadPrefix + (GamepadButton)Value,
        _ => (Trigger)Value + "Trigger",
    };

    public string DisplayName => !IsValid ? "unbound" : Kind switch
    {
        InputKind.Key => KeyText((Key)Value),
        InputKind.Mouse => (MouseButton)Value switch
        {
            MouseButton.Left => "Left mouse button",
            MouseButton.Right => "Right mouse button",
            _ => "Middle mouse button",
        },
        InputKind.Pad => PadText((GamepadButton)Value),
        _ => (Trigger)Value == Trigger.Left ? "Left trigger" : "Right trigger",
    };

    /// <summary>Reads a <see cref="Name"/> back; false for anything it does not know.</summary>
    public static bool TryParse(string? text, out InputCode code)
    {
        code = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        // Enum parsing also takes numbers ("12"); only spelled-out names count.
        if (!char.IsLetter(text[0])) return false;
        // Triggers carry a suffix instead of a prefix, so their two names are matched whole before
        // the enum lookups.
        if (text is "LeftTrigger" or "RightTrigger")
        {
            code = Of(text[0] == 'L' ? Trigger.Left : Trigger.Right);
            return true;
        }
        if (text.StartsWith(MousePrefix, StringComparison.Ordinal)
            && Named<MouseButton>(text[MousePrefix.Length..], out var mouse))
            code = Of(mouse);
        else if (text.StartsWith(PadPrefix, StringComparison.Ordinal)
            && Named<GamepadButton>(text[PadPrefix.Length..], out var pad))
            code = Of(pad);
        else if (Named<Key>(text, out var key))
            code = Of(key);
        // When no branch matched, the code is still the default, which is invalid, so the result
        // is false.
        return code.IsValid;
    }

    /// <summary>
    /// Repeats the letter check because the text may be what follows a prefix: "Pad3" leaves "3",
    /// which enum parsing would accept as a number. Count and None need naming here since they can
    /// be defined members yet are no inputs. Matching is case-sensitive.
    /// </summary>
    private static bool Named<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, out value) && text.Length > 0 && char.IsLetter(text[0]) && Enum.IsDefined(value) && text != "Count" && text != "None";

    /// <summary>
    /// Digit keys show the bare digit, so Digit7 reads "7"; this needs Digit0 to Digit9 to stay
    /// consecutive in the enum.
    /// </summary>
    private static string KeyText(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    /// <summary>
    /// Buttons without an entry, such as Start and Back, show their enum name.
    /// </summary>
    private static string PadText(GamepadButton button) => button switch
    {
        GamepadButton.South => "South (A)",
        GamepadButton.East => "East (B)",
        GamepadButton.West => "West (X)",
        GamepadButton.North => "North (Y)",
        GamepadButton.LeftBumper => "Left bumper",
        GamepadButton.RightBumper => "Right bumper",
        GamepadButton.LeftStickPress => "Left stick press",
        GamepadButton.RightStickPress => "Right stick press",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };
}
