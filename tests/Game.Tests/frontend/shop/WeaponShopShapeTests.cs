/*
 * Opens the real shop at four window shapes and tests each active button twice: against the
 * window's edges and against the specs card.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Shop;

/// <summary>The weapon shop on narrow windows: every control whole on the screen and clear of the specs card.</summary>
public sealed class WeaponShopShapeTests : SceneFlowTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void Every_shown_control_is_on_screen_and_off_the_specs_card(int width, int height)
    {
        host.Pointer.ScreenSize = new Vector2(width, height);
        Open(SceneNames.WeaponShop);
        host.Step();

        // The shop opens on weapon 0, so Specs0 is the card on show.
        var specs = host.Get("Specs0").GetComponent<UiRect>()!.ScreenRect;
        // Problems are collected instead of asserted one by one, so a single failure lists every
        // misplaced button.
        var problems = new List<string>();
        foreach (var button in host.Host.FindAll<Button>().Where(b => b.GameObject.ActiveInHierarchy))
        {
            var r = button.GetComponent<UiRect>()!.ScreenRect;
            if (r.X < 0f || r.Right > width || r.Y < 0f || r.Bottom > height) problems.Add($"{button.GameObject.Name} at {r} leaves the window");
            if (Overlap(r, specs)) problems.Add($"{button.GameObject.Name} at {r} lies under the specs card {specs}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Sharing an edge is no overlap: a button ending at x = 300 may stand beside a card starting
    /// at 300.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
