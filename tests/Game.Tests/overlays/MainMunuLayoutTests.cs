/*
 * Checks where the menu panel draws its boxes and buttons, and in which colours and font sizes, by
 * reading the recorded GUI commands. Each test loads its own fixture, sets menu fields through
 * configure where it needs to, and compares f.Drawn or f.Button with fixed values. Draw order
 * matters: entries 0 to 3 are the shade, the panel box, the heading and an accent-coloured entry,
 * and the ten buttons follow, left column first.
 */
using System.Numerics;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Frontend;
using Strongbox.Game.Overlays;

namespace Strongbox.Game.Tests.Overlays;

public sealed class MainMunuLayoutTests : GameTest
{
    /// <summary>
    /// Order counts in both arrays: the grid test uses it as draw order and as row index.
    /// </summary>
    private static readonly string[] LeftColumn = ["Resume Game", "Restart Map", "Story Mode", "Faction War", "Wave Survival"];
    private static readonly string[] RightColumn = ["Give All Weapons", "Invulnerable", "Hunger and Thirst", "Free Aim Zooming", "Exit Game"];

    [Fact]
    public void Scaled_on_1920_by_1080_the_grid_uses_the_default_fractions()
    {
        using var f = MainMunuFixture.Load();
        f.Open();

        var drawn = f.Drawn;
        Assert.Equal(14, drawn.Count);
        // A shade over the whole screen first, so nothing under the panel can be reached.
        Assert.True(drawn[0].Rect.X <= 0f && drawn[0].Rect.Y <= 0f && drawn[0].Rect.Right >= 1920f && drawn[0].Rect.Bottom >= 1080f);
        Assert.True(f.Host.Host.Gui.CoversScreen);
        // Two columns of 595.2 (0.31 of 1920) and three gaps of 10 make 1220.4, and (1920 -
        // 1220.4) / 2 = 349.8 centres it.
        AssertRect(new(349.8f, 233f, 1220.4f, 546f), drawn[1].Rect);
        Assert.Equal((GuiCommandKind.Box, ""), (drawn[1].Kind, drawn[1].Text));
        AssertRect(new(349.8f, 233f, 1220.4f, 81f), drawn[2].Rect);
        Assert.Equal((GuiCommandKind.Box, MainMunu.Heading), (drawn[2].Kind, drawn[2].Text));
        Assert.Equal(50, drawn[2].FontSize);
        Assert.Equal(MenuStyle.Accent * f.Menu.GuiTint, drawn[3].BackgroundColor);

        Assert.Equal([.. LeftColumn, .. RightColumn], drawn.Skip(4).Select(c => c.Text));
        // The first row is one heading and one gap below the panel top, 233 + 81 + 10 = 324; each
        // next row is 81 + 10 = 91 lower.
        float[] rows = [324f, 415f, 506f, 597f, 688f];
        for (var r = 0; r < 5; r++)
        {
            AssertRect(new(359.8f, rows[r], 595.2f, 81f), f.Button(LeftColumn[r]).Rect);
            AssertRect(new(965f, rows[r], 595.2f, 81f), f.Button(RightColumn[r]).Rect);
        }
        Assert.All(drawn.Skip(4), c => Assert.Equal(48, c.FontSize));
        var layout = f.Menu.Layout;
        Assert.Equal(595.2f, layout.Width, 3);
        // Left is the edge of the first column, 10 inside the panel's own 349.8.
        Assert.Equal(359.8f, layout.Left, 3);
    }

    [Fact]
    public void Unscaled_the_scene_pixel_sizes_are_used_and_the_columns_stay_centred()
    {
        using var f = MainMunuFixture.Load(screen: new Vector2(1280f, 720f), configure: m =>
        {
            m.scaleWithScreenSize = false;
            m.buttonWidth = 200f;
            m.buttonHeight = 40f;
            m.fontSize = 18;
            m.titleFontSize = 22;
        });
        f.Open();

        // Width is 2 * 200 + 3 * 10 = 430, so x is (1280 - 430) / 2 = 425; height is 40 + 10 + 5 *
        // 50 = 300.
        AssertRect(new(425f, 166f, 430f, 300f), f.Drawn[1].Rect);
        Assert.Equal(22, f.Drawn[2].FontSize);
        AssertRect(new(435f, 216f, 200f, 40f), f.Button("Resume Game").Rect);
        AssertRect(new(645f, 216f + 4 * 50f, 200f, 40f), f.Button("Exit Game").Rect);
        Assert.Equal(18, f.Button("Exit Game").FontSize);
    }

    [Fact]
    public void Option_labels_are_grey_while_off_and_in_the_active_colour_while_on()
    {
        // A white tint multiplies to no change, so the label colours can be compared exactly.
        using var f = MainMunuFixture.Load(configure: m => m.GuiTint = Color.White);
        f.Player.Invulnerable = true;
        f.Open();

        Assert.Equal(MainMunuBuilder.ActiveText, f.Button("Invulnerable").TextColor);
        Assert.Equal(MainMunu.Grey, f.Button("Hunger and Thirst").TextColor);
        Assert.Equal(MainMunu.Grey, f.Button("Free Aim Zooming").TextColor);
        Assert.Equal(MainMunuBuilder.ButtonText, f.Button("Story Mode").TextColor);
        Assert.Equal(MainMunuBuilder.ButtonText, f.Button("Resume Game").TextColor);
        Assert.Equal(Color.White, f.Drawn[2].TextColor);
    }

    [Fact]
    public void The_tint_reaches_everything_the_panel_draws_and_no_other_overlay()
    {
        var tint = new Color(1f, 0.5f, 0.5f, 0.5f);
        using var f = MainMunuFixture.Load(configure: m => m.GuiTint = tint);
        f.Open();

        Assert.Equal(MainMunu.White * tint, f.Drawn[2].TextColor);
        // The GUI colour has to be white again once the menu has drawn, or overlays drawn later
        // would take on the tint.
        Assert.Equal(Color.White, f.Host.Host.Gui.Color);
    }

    [Fact]
    public void Hidden_the_panel_draws_nothing()
    {
        using var f = MainMunuFixture.Load();
        f.Host.Step();

        Assert.False(f.Menu.Enabled);
        Assert.Empty(f.Drawn);
    }

    private static void AssertRect(Engine.UI.Rect expected, Engine.UI.Rect actual)
    {
        // Rounding to two decimals absorbs float error from the fractional sizes.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
