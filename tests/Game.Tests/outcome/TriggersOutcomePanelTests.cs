/*
 * Checks that opening a success or failure panel reveals its ad slot and its list of extra
 * controls. Panel builds either variant with the ad slot and controls hidden, and can leave a hole
 * in the middle of the list or start the panel closed. Both scripts are held to the same
 * behaviour, so each test runs once per variant.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Tests.Outcome;

public class TriggersOutcomePanelTests : GameTest
{
    private static TestHost Panel(bool success, bool missingMiddle, bool panelStartsShown = true) => GameTestHost.ForScene(s =>
    {
        GameObject Hidden(string name)
        {
            var go = s.Create(name);
            go.SetActive(false);
            return go;
        }
        var ads = Hidden("Ads");
        GameObject?[] items = [Hidden("Retry"), missingMiddle ? null : Hidden("Home"), Hidden("Next")];
        var panel = s.Create(success ? "Success Panel" : "Failure Panel");
        if (success)
        {
            var c = panel.AddComponent<onEnableSuccess>();
            (c.ADS, c.ItemstoDisable) = (ads, items);
        }
        else
        {
            var c = panel.AddComponent<onEnableFail>();
            (c.ADS, c.ItemstoDisable) = (ads, items);
        }
        // Set after the script has its references, so a panel that starts closed has everything it
        // needs when a test opens it.
        panel.SetActive(panelStartsShown);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_panel_shows_the_ad_slot_and_every_extra_control(bool success)
    {
        using var host = Panel(success, missingMiddle: false, panelStartsShown: false);
        host.Step();
        Assert.False(host.Get("Ads").ActiveSelf);

        host.Get(success ? "Success Panel" : "Failure Panel").SetActive(true);
        host.Step();

        Assert.All(new[] { "Ads", "Retry", "Home", "Next" }, n => Assert.True(host.Get(n).ActiveSelf, n));
    }

    /// <summary>
    /// The list is Retry, null, Home's place being the hole, then Next. Controls before the hole
    /// appear, and the hole ends the walk without an error reaching the test, so Next stays hidden.
    /// The ad slot is shown regardless.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_control_stops_the_list_there(bool success)
    {
        using var host = Panel(success, missingMiddle: true);
        host.Step();
        Assert.True(host.Get("Ads").ActiveSelf);
        Assert.True(host.Get("Retry").ActiveSelf);
        Assert.False(host.Get("Next").ActiveSelf);
    }
}
