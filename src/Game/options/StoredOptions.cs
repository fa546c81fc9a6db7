using System.Globalization;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

namespace Strongbox.Game.Options;

/// <summary>
/// Reads and writes the desktop options in the settings store. An absent key reads as its
/// default. A stored value out of its range, not a number or of the wrong type is put back in
/// range (a non-number to the default), written back so it is reported once, and logged.
/// </summary>
public sealed class StoredOptions(ISettingsStore store, Log log)
{
    public float Get(OptionRange option)
    {
        var value = Held(option, out var isNumber, out var raw);
        if (!store.HasKey(option.Key) || (isNumber && value == raw)) return value;
        var was = isNumber ? raw.ToString(CultureInfo.InvariantCulture) : $"'{Printable.Of(store.GetString(option.Key))}'";
        log.Write($"Options: stored {option.Key} {was} is outside {option.Show(option.Min)}..{option.Show(option.Max)}; using {option.Show(value)}");
        Set(option, value);
        return value;
    }

    /// <summary>
    /// What <see cref="Get"/> gives, without writing a correction back or logging it: for a reader
    /// that asks every frame and must leave the store as it is (a replay hashes the store).
    /// </summary>
    public float Peek(OptionRange option) => Held(option, out _, out _);

    public int GetInt(OptionRange option) => (int)MathF.Round(Get(option));

    public bool GetBool(OptionRange option) => Get(option) >= 0.5f;

    public void Set(OptionRange option, float value)
    {
        var kept = option.Clamp(value);
        if (option.Whole) store.SetInt(option.Key, (int)kept);
        else store.SetFloat(option.Key, kept);
    }

    public void Set(OptionRange option, bool value) => Set(option, value ? 1f : 0f);

    private float Held(OptionRange option, out bool isNumber, out float raw)
    {
        isNumber = true;
        raw = option.Default;
        if (!store.HasKey(option.Key)) return option.Default;
        raw = Read(option.Key, option.Whole, out isNumber);
        return isNumber ? option.Clamp(raw) : option.Default;
    }

    // A value written with another type reads as 0 through the wrong getter: a float option that
    // was stored as a whole number is taken as that number, and text as a number when it is one.
    private float Read(string key, bool whole, out bool isNumber)
    {
        isNumber = true;
        var text = store.GetString(key);
        if (text.Length > 0)
        {
            isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed);
            return isNumber ? parsed : 0f;
        }
        var asInt = store.GetInt(key);
        var asFloat = store.GetFloat(key);
        // Not-a-number and infinities stay as read: the range check puts them back to the default.
        return whole ? (asInt != 0 ? asInt : asFloat) : (asFloat != 0f || float.IsNaN(asFloat) ? asFloat : asInt);
    }
}
