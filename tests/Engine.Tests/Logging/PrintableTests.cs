using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Tests.Logging;

/// <summary>Outside text on its way to the terminal or the log: escaped, and cut when long.</summary>
public sealed class PrintableTests
{
    [Theory]
    [InlineData("Sandbox", "Sandbox")]
    [InlineData("a\u001b[31mred", "a\\x1B[31mred")]
    [InlineData("bell\a\r\n", "bell\\x07\\x0D\\x0A")]
    [InlineData("c1\u009b2J", "c1\\x9B2J")]
    [InlineData("del\u007f", "del\\x7F")]
    [InlineData("right\u202eto left", "right\\u202Eto left")]
    [InlineData("Zürich ✓", "Zürich ✓")]
    public void Control_characters_are_shown_as_escapes(string text, string shown) =>
        Assert.Equal(shown, Printable.Of(text));

    [Fact]
    public void A_long_value_is_cut_to_200_characters_and_names_its_length()
    {
        var megabyte = new string('x', 1024 * 1024);

        Assert.Equal(new string('x', 200) + "... (1048576 characters)", Printable.Of(megabyte));
        Assert.Equal(new string('x', 200), Printable.Of(new string('x', 200)));
    }

    [Fact]
    public void The_cut_counts_escapes_as_shown_and_never_splits_one()
    {
        // 67 escapes of four characters are 268: 50 fit in 200.
        var bells = new string('\a', 67);

        Assert.Equal(string.Concat(Enumerable.Repeat("\\x07", 50)) + "... (67 characters)", Printable.Of(bells));
        // A character outside the basic plane is two UTF-16 units; it is kept whole or left out.
        var emoji = new string('x', 199) + "😀" + "tail";
        Assert.Equal(new string('x', 199) + "... (205 characters)", Printable.Of(emoji));
    }

    [Fact]
    public void A_log_line_keeps_its_line_breaks_and_tabs_but_not_escape_sequences()
    {
        var memory = new MemoryLogSink();
        var log = new Log(memory);

        log.Write("Exception in x: boom\n\tat Y()\u001b]0;owned\u0007");
        log.Chatter("raylib \u001b[2J");

        Assert.Equal(["Exception in x: boom\n\tat Y()\\x1B]0;owned\\x07", "debug: raylib \\x1B[2J"], memory.Lines);
    }
}
