/*
 * Feeds unusable values into the settings store and checks what the game makes of them. Most tests
 * fill the store and then open the main menu, which reads the options, puts a usable value back
 * and logs a line about it. One test writes through StoredOptions instead, where the value is held
 * to its range before it is stored. The store must be filled before the scene opens, or there is
 * nothing to correct.
 */
using Strongbox.Game.Options;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Tests.Options;

/// <summary>Tampered or broken stored options: put back in range once, with a line, and the game goes on.</summary>
public sealed class StoredOptionsTests : SceneFlowTest
{
    /// <summary>
    /// A value beyond a limit goes to the nearer one: 7 becomes 0.3 and -1 becomes 0.01. NaN lies
    /// on neither side, so it gets the default 0.06.
    /// </summary>
    [Theory]
    [InlineData(7f, 0.3f, "Options: stored MouseSensitivity 7 is outside 0.01..0.3; using 0.3")]
    [InlineData(-1f, 0.01f, "Options: stored MouseSensitivity -1 is outside 0.01..0.3; using 0.01")]
    [InlineData(float.NaN, 0.06f, "Options: stored MouseSensitivity NaN is outside 0.01..0.3; using 0.06")]
    public void An_out_of_range_sensitivity_is_clamped_with_one_line_and_stored_back(float stored, float used, string line)
    {
        store.SetFloat(StoreKeys.MouseSensitivity, stored);
        Open(SceneNames.MainMenu);
        // The second opening finds the corrected value in the store, so the count of logged lines
        // must stay at one.
        Open(SceneNames.MainMenu);

        Assert.Equal(used, host.Host.Input.MouseSensitivity, 4);
        Assert.Equal(used, store.GetFloat(StoreKeys.MouseSensitivity), 4);
        Assert.Equal(1, host.CountLogged(line));
    }

    [Theory]
    [InlineData(-1, 0, "Options: stored ShadowQuality -1 is outside 0..2; using 0")]
    [InlineData(5, 2, "Options: stored ShadowQuality 5 is outside 0..2; using 2")]
    public void Out_of_range_shadows_go_through_the_same_clamp_with_one_line(int stored, int used, string line)
    {
        store.SetInt(StoreKeys.ShadowQuality, stored);
        Open(SceneNames.MainMenu);
        Open(SceneNames.MainMenu);

        Assert.Equal(used, store.GetInt(StoreKeys.ShadowQuality));
        Assert.Equal(1, host.CountLogged(line));
    }

    /// <summary>
    /// Infinity is treated like NaN and gives the default 65, not the upper limit 90, while a
    /// finite frame cap of 1e6 is cut to its limit of 1000.
    /// </summary>
    [Theory]
    [InlineData(StoreKeys.MouseSensitivity, 7f, 0.3f)]
    [InlineData(StoreKeys.FieldOfView, 10f, 50f)]
    [InlineData(StoreKeys.FieldOfView, float.NaN, 65f)]           // not a number: the default
    [InlineData(StoreKeys.FieldOfView, float.PositiveInfinity, 65f)]
    [InlineData(StoreKeys.MasterVolume, 57.6f, 58f)]              // whole numbers are rounded
    [InlineData(StoreKeys.MasterVolume, -5f, 0f)]
    [InlineData(StoreKeys.FrameCap, 1e6f, 1000f)]
    [InlineData(StoreKeys.HudScale, 0.5f, 0.75f)]
    [InlineData(StoreKeys.RenderScale, 0.2f, 0.5f)]
    [InlineData(StoreKeys.RenderScale, 4f, 1f)]
    public void A_value_written_past_its_range_is_held_to_it_in_the_store(string key, float written, float stored)
    {
        // Single also fails the test if no option, or more than one, has this key.
        var option = OptionRanges.All.Single(o => o.Key == key);
        var options = new StoredOptions(store, host.Host.Log);

        options.Set(option, written);

        // Whole options are read back as integers; the result widens to float, so one comparison
        // serves both kinds.
        var read = option.Whole ? store.GetInt(key) : store.GetFloat(key);
        Assert.Equal(stored, read, 4);
        // Held on the way in, so reading it back finds nothing to report.
        Assert.Equal(stored, options.Get(option), 4);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Options: stored " + key, StringComparison.Ordinal));
    }

    [Fact]
    public void Text_where_a_number_belongs_gives_the_default_and_whole_numbers_are_held_to_their_range()
    {
        store.SetString(StoreKeys.FieldOfView, "wide");
        store.SetInt(StoreKeys.MasterVolume, 250);
        Open(SceneNames.MainMenu);

        Assert.Equal(65f, store.GetFloat(StoreKeys.FieldOfView));
        Assert.Equal(100, store.GetInt(StoreKeys.MasterVolume));
        // The stored 250 is held to 100, and that reaches the audio system as a level of 1.
        Assert.Equal(1f, host.Host.Audio.MasterLevel);
        Assert.Contains("Options: stored FieldOfView 'wide' is outside 50..90; using 65", host.LogLines);
        Assert.Contains("Options: stored MasterVolume 250 is outside 0..100; using 100", host.LogLines);
    }

    [Fact]
    public void A_huge_or_escape_laden_stored_value_reaches_the_log_cut_short_and_escaped()
    {
        store.SetString(StoreKeys.FieldOfView, new string('w', 1024 * 1024));
        store.SetString(StoreKeys.MouseSensitivity, "\u001b]0;owned\u0007");
        // The escape sequence is 4 characters long, so with 1024 * 1024 letters the text has
        // 1048576 + 4 = 1048580, the length expected in its log line.
        store.SetString("Binding.Reload", "\u001b[2J" + new string('K', 1024 * 1024));
        Open(SceneNames.MainMenu);

        // The line quotes the first 200 characters and then gives the full length.
        Assert.Contains($"Options: stored FieldOfView '{new string('w', 200)}... (1048576 characters)' is outside 50..90; using 65", host.LogLines);
        Assert.Contains("Options: stored MouseSensitivity '\\x1B]0;owned\\x07' is outside 0.01..0.3; using 0.06", host.LogLines);
        Assert.Contains(host.LogLines, l => l.StartsWith("Options: stored Binding.Reload '\\x1B[2JKKK", StringComparison.Ordinal) && l.Contains("... (1048580 characters)'", StringComparison.Ordinal));
        // Covers the whole log, not just the lines above. The failure message is itself cut to 300
        // characters, so a huge line does not flood the test output.
        Assert.All(host.LogLines, l => Assert.True(l.Length < 1000 && !l.Contains('\u001b'), l.Length > 300 ? l[..300] : l));
    }

    [Fact]
    public void A_binding_to_an_unknown_key_is_dropped_for_the_default_and_good_ones_stay()
    {
        store.SetString("Binding.Reload", "Hyper");
        store.SetString("Binding.Jump", "J,MouseMiddle");
        // A lone dash is a valid entry meaning no input, so it must stay unbound and not fall back
        // to the default.
        store.SetString("Binding.Fire.Pad", "-");
        Open(SceneNames.MainMenu);

        var map = host.Host.Input.Bindings;
        Assert.Equal("R", map.DisplayNames(GameAction.Reload, pad: false));
        // The default is written back as well, so the unknown name is gone from the store.
        Assert.Equal("R", store.GetString("Binding.Reload"));
        Assert.Contains("Options: stored Binding.Reload 'Hyper' names an unknown input 'Hyper'; the default R is restored", host.LogLines);
        Assert.Equal("J / Middle mouse button", map.DisplayNames(GameAction.Jump, pad: false));
        Assert.Equal("unbound", map.DisplayNames(GameAction.Fire, pad: true));
    }
}
