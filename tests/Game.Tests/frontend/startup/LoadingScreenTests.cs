/*
 * Covers the timed panels shown while something loads, and the small hooks for banners and outside
 * links. Panel builds an inactive panel with one component and a fill image; the test starts the
 * scene, shows the panel and runs the host for a set time. Several tests set the time scale to 0
 * first, which proves that the panel counts real seconds. The last two tests need no timing and
 * check log lines and opened addresses.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Startup;

public sealed class LoadingScreenTests : FrontEndTest
{
    private GameObject panel = null!;
    private Image fill = null!;

    /// <summary>
    /// The panel stays inactive until wire has set the component's fields, so they are in place
    /// when a test first shows it. The fill image hangs on the canvas, not under the panel, and can
    /// still be read after the panel hides.
    /// </summary>
    private void Panel<T>(Scene scene, string name, Action<T, Image> wire) where T : Component, new()
    {
        var canvas = scene.CreateCanvas("Canvas");
        panel = canvas.Group(name, active: false);
        fill = canvas.CreateImage("Fill", Strongbox.Engine.Rendering.Color.White);
        wire(panel.AddComponent<T>(), fill);
    }

    /// <summary>
    /// A bar that starts empty takes about 9.8 seconds, so one that starts at 0.5 needs half of
    /// that.
    /// </summary>
    [Fact]
    public void A_half_full_gameplay_bar_is_done_after_about_4_9_seconds()
    {
        Text percent = null!;
        Start(scene => Panel<RadialProgressBar>(scene, "Loading", (bar, image) =>
        {
            image.FillAmount = 0.5f;
            bar.image = image;
            bar.loadingpercent = percent = scene.Create("Percent").AddComponent<Text>();
        }));
        panel.SetActive(true);
        // Time is measured from the moment of showing, because starting the scene may already have
        // used some.
        var shown = host.Host.Time.RealTimeSinceStart;

        host.RunUntil(() => percent.Value == RadialProgressBar.Done, 6f);

        Assert.InRange(host.Host.Time.RealTimeSinceStart - shown, 4.85f, 4.95f);
        Assert.Equal(SceneNames.GamePlay, ActiveScene);
    }

    /// <summary>
    /// With no label to write Done into, the bar must go on filling but hold back the scene switch.
    /// </summary>
    [Fact]
    public void A_gameplay_bar_without_its_label_still_fills_but_never_switches()
    {
        Start(scene => Panel<RadialProgressBar>(scene, "Loading", (bar, image) => { image.FillAmount = 0f; bar.image = image; }));
        panel.SetActive(true);

        host.RunFor(5f);
        // Five of about 9.8 seconds give a fill near 0.51, inside the range. The six seconds that
        // follow take it well past full.
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        host.RunFor(6f);

        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal("Fixture", ActiveScene);
        // A count of one shows that the warning is not repeated every frame.
        Assert.Equal(1, host.CountLogged("RadialProgressBar on 'Loading' has no loadingpercent set in the scene; the bar fills but the switch stays held"));
    }

    /// <summary>
    /// Only the object's name differs between the rows: the panel called StaysVisible remains up
    /// after its countdown, any other hides itself.
    /// </summary>
    [Theory]
    [InlineData("Loading1", false)]
    [InlineData(loadingscreen1.StaysVisible, true)]
    public void The_countdown_panel_logs_10_to_3_over_4_real_seconds_then_hides_unless_it_is_the_main_one(string name, bool staysUp)
    {
        Start(scene => Panel<loadingscreen1>(scene, name, (screen, image) => screen.loadingBar = image));
        host.Host.Time.TimeScale = 0f;
        panel.SetActive(true);

        host.RunFor(3.9f);
        Assert.True(panel.ActiveSelf);
        host.RunFor(0.2f);

        // Eight lines from 10 down to 3 in about four seconds make one roughly every half second.
        // The whole list is compared, so a skipped, doubled or late number fails.
        string[] expected = ["Countdown: 10", "Countdown: 9", "Countdown: 8", "Countdown: 7", "Countdown: 6", "Countdown: 5", "Countdown: 4", "Countdown: 3"];
        Assert.Equal(expected, host.LogLines.Where(l => l.StartsWith("Countdown: ", StringComparison.Ordinal)));
        Assert.Equal(staysUp, panel.ActiveSelf);
        Assert.False(panel.GetComponent<loadingscreen1>()!.coolingDown);
        Assert.Equal(0f, fill.FillAmount);
    }

    /// <summary>
    /// The panel must outlast 1.9 seconds and be gone by 2.1, with game time frozen throughout. The
    /// fill is back at 0 by then, so a second showing does not begin with a full bar.
    /// </summary>
    [Fact]
    public void The_ad_loading_bar_hides_its_panel_after_two_seconds_and_is_empty_when_shown_again()
    {
        Start(scene => Panel<AdLoading>(scene, "AdPanel", (bar, image) => { image.FillAmount = 0f; bar.Loadingfill = image; }));
        host.Host.Time.TimeScale = 0f;
        panel.SetActive(true);

        host.RunFor(1.9f);
        Assert.True(panel.ActiveSelf);
        host.RunFor(0.2f);

        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, fill.FillAmount);
    }

    /// <summary>
    /// The panel is switched off twice, first with one item and then with an empty list. The banner
    /// request must come both times, which gives the count of 2.
    /// </summary>
    [Fact]
    public void Disabling_a_banner_hook_hides_its_items_and_asks_for_banner_6_even_with_no_items()
    {
        GameObject item = null!;
        Start(scene => Panel<onenablesmartbanner>(scene, "Hooked", (hook, _) =>
        {
            item = scene.Create("Companion");
            hook.itemsdisable = [item];
        }));
        panel.SetActive(true);
        panel.SetActive(false);
        Assert.False(item.ActiveSelf);

        // The list is replaced while the panel is off, so only the second disabling sees it empty.
        panel.GetComponent<onenablesmartbanner>()!.itemsdisable = [];
        panel.SetActive(true);
        panel.SetActive(false);

        Assert.Equal(2, host.CountLogged("Ads: banner of placement 6 (nothing drawn on the desktop)"));
    }

    [Fact]
    public void Rate_and_more_buttons_open_the_stored_https_addresses()
    {
        var opener = new RecordingUrlOpener();
        store.SetString(DesktopAdMediation.RateUsUrlKey, "https://example.org/rate");
        store.SetString(DesktopAdMediation.MoreAppsUrlKey, "https://example.org/more");
        Start(scene =>
        {
            // The recording opener is put in place of the real one, so no browser starts and the
            // requested addresses can be compared.
            AdMediation.Use(scene.Host, new DesktopAdMediation(scene.Host, opener));
            var canvas = scene.CreateCanvas("Canvas");
            // The button's own handler is empty, so an opened address can only come from the
            // component added to it.
            var rate = canvas.Button("RateButton", () => { }, 20, 20);
            rate.GameObject.AddComponent<RateUS>().RateUSButton = rate;
            var more = canvas.Button("MoreButton", () => { }, 200, 20);
            more.GameObject.AddComponent<MoreGames>().MoreAppsButton = more;
        });

        host.Click("RateButton");
        host.Click("MoreButton");

        Assert.Equal(["https://example.org/rate", "https://example.org/more"], opener.Opened.Select(u => u.AbsoluteUri));
    }
}
