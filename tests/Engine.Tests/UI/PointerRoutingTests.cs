/*
 * Covers how mouse presses find their button: what blocks them, which canvas wins, how listeners
 * run and what the draw list shows. Most tests use the menu from UiFixture, whose handlers write
 * to the clicks list held here. Two routes are used: host.Click looks a button up by name and
 * throws when it cannot be reached, while PressAt and host.Pointer act on a bare position with no
 * such check.
 */
using System.Numerics;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    private readonly List<string> clicks = new();

    private TestHost Menu() => TestHost.ForScene(scene => UiFixture.Menu(scene, clicks));

    [Fact]
    public void A_visible_interactable_button_is_clicked_once()
    {
        using var host = Menu();

        host.Click("Play");

        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Theory]
    [InlineData("Covered", "covered by 'Blocker'")]
    [InlineData("Locked", "not interactable")]
    [InlineData("Switched", "Button is disabled")]
    [InlineData("Hidden", "the object itself is inactive")]
    [InlineData("InClosedPanel", "its parent 'ClosedPanel' is inactive")]
    public void Unreachable_buttons_fail_clearly_and_ignore_a_raw_press(string name, string reason)
    {
        using var host = Menu();
        // Taken from the component, which is found even when its object is inactive, so the raw
        // press can aim at a button that is not showing.
        var centre = host.Get(name).GetComponent<Button>()!.ScreenRect.Center;

        var error = Assert.Throws<InvalidOperationException>(() => host.Click(name));
        // Repeats the attempt without the checks in Click: the routing itself must refuse the
        // press too, not just the helper.
        host.PressAt(centre);

        Assert.Contains(reason, error.Message);
        Assert.Contains($"'{name}'", error.Message);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        using var host = Menu();
        var play = host.Get("Play").GetComponent<Button>()!.ScreenRect.Center;

        host.Pointer.MousePosition = play;
        host.Pointer.MouseButtons[0] = true;
        // Each change gets its own frame, so the press is seen on Play and the release away from
        // it.
        host.Step();
        host.Pointer.MousePosition = new Vector2(5, 5);
        host.Step();
        host.Pointer.MouseButtons[0] = false;
        host.Step();
        // Going down off the button and releasing on it is no click either.
        host.Pointer.MouseButtons[0] = true;
        host.Step();
        host.Pointer.MousePosition = play;
        host.Step();
        host.Pointer.MouseButtons[0] = false;
        host.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_higher_canvas_wins_over_a_lower_one_whatever_the_creation_order()
    {
        using var host = TestHost.ForScene(scene =>
        {
            // The higher canvas is created first, so going by creation order would put Lower on
            // top. Neither button is placed, and the test relies on their default spots
            // overlapping.
            var top = scene.CreateCanvas("Top", sortOrder: 5);
            top.CreateButton("Upper", "u", () => clicks.Add("Upper"));
            var bottom = scene.CreateCanvas("Bottom", sortOrder: 0);
            bottom.CreateButton("Lower", "l", () => clicks.Add("Lower"));
        });

        Assert.Throws<InvalidOperationException>(() => host.Click("Lower"));
        host.Click("Upper");

        Assert.Equal(new[] { "Upper" }, clicks);
        // Canvases lists the lowest sort order first, that is, back to front.
        Assert.Equal(new[] { "Bottom", "Top" }, host.Host.Ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var host = TestHost.ForScene(scene =>
        {
            var button = scene.CreateCanvas("Canvas").CreateButton("Go", "Go");
            // The throwing listener comes first; the other way round, the test would pass even if
            // an exception ended the run.
            button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
            button.OnClick.AddListener(() => clicks.Add("second"));
        });

        host.Click("Go");

        Assert.Equal(new[] { "second" }, clicks);
        Assert.Contains(host.LogLines, l => l.StartsWith("Exception in click of button 'Go': System.InvalidOperationException: boom"));
    }

    [Fact]
    public void The_draw_list_carries_hover_and_disabled_tints_in_back_to_front_order()
    {
        using var host = Menu();
        var play = host.Get("Play").GetComponent<Button>()!;
        host.Pointer.MousePosition = play.ScreenRect.Center;
        // The hover tint needs a frame after the pointer has moved.
        host.Step();

        var items = new List<UiDrawItem>();
        host.Host.Ui.CollectDrawList(items);
        var images = items.Where(i => i.Kind == UiDrawKind.Image).Select(i => i.Image!.Name).ToList();

        // Switched is still drawn, as only its Button component is off, while Hidden and
        // InClosedPanel are inactive and leave no image. Blocker was created last and so comes
        // last.
        Assert.Equal(new[] { "Play", "Covered", "Locked", "Switched", "Blocker" }, images);
        // The tint multiplies the base colour, so the expected value is a product and not the
        // highlight colour alone.
        Assert.Equal(UiFactory.ButtonColor * play.HighlightedColor, items.First(i => i.Image?.Name == "Play").Color);
        var locked = host.Get("Locked").GetComponent<Button>()!;
        Assert.Equal(UiFactory.ButtonColor * locked.DisabledColor, items.First(i => i.Image?.Name == "Locked").Color);
        Assert.Equal("Play", items.First(i => i.Kind == UiDrawKind.Text).Text!.Value);
    }
}
