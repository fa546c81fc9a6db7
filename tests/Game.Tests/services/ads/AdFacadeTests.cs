/*
 * Follows calls on the ad facade through the IAdMediation registered on the host, down to a URL
 * opener or a log line. Start builds the scene, and AdMediation.Use puts in the network a test
 * wants, either while the scene is built or later. Failures in the network or the opener must end
 * as a line starting with "Ads: " while the caller carries on. The push message test instead goes
 * from PushMessages to the analytics gateway.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Events;
using Strongbox.Game.Services.Ads;
using Strongbox.Game.State;
using Strongbox.Game.Tests.Frontend;

namespace Strongbox.Game.Tests.Services.Ads;

public sealed class AdFacadeTests : FrontEndTest
{
    /// <summary>
    /// Spaces around an address are tolerated, while other schemes and relative text are refused.
    /// The rooted path matters because .NET on Unix parses it as an absolute file address, so a
    /// check for absolute addresses alone would let it through; the scheme has to be checked as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games?id=7", true)]
    [InlineData("  https://example.org/  ", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_absolute_https_addresses_are_opened(string text, bool opens)
    {
        var opener = new RecordingUrlOpener();
        // Stored before Start, so the address is in place at whatever point the mediation reads
        // it.
        store.SetString(DesktopAdMediation.RateUsUrlKey, text);
        Start(scene => AdMediation.Use(scene.Host, new DesktopAdMediation(scene.Host, opener)));

        Facade.RateUs();

        Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
        // Required for both outcomes, so a refused address leaves a trace in the log just as an
        // opened one does.
        Assert.Contains(host.LogLines, l => l.StartsWith("Ads: ", StringComparison.Ordinal) && l.Contains("rating page"));
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_the_caller_goes_on()
    {
        store.SetString(DesktopAdMediation.MoreAppsUrlKey, "https://example.org/more");
        Start(scene => AdMediation.Use(scene.Host, new DesktopAdMediation(scene.Host, new FailingOpener())));

        Facade.MoreApps();

        // The end of the line is the message of the exception thrown by FailingOpener, so the log
        // has to carry the cause and not only the fact of a failure.
        Assert.True(host.Logged("Ads: could not open the more-apps page: no browser"));
    }

    [Fact]
    public void Every_other_ad_only_logs_one_line_each()
    {
        Start(scene => scene.Create("Panel"));
        var ads = Facade;
        var panel = host.Get("Panel");

        ads.ShowSmartBanner(0);
        ads.HideBanner();
        ads.ShowInterstitial(3);
        ads.ShowNativeAd(panel, 4);
        ads.HideNativeAd(4);
        ads.ShowAdIcon(panel, 5);
        ads.HideAdIcon(panel, 5);

        // Seven calls were made above, so a call that stayed silent or logged this ending twice
        // would shift the count.
        Assert.Equal(7, host.LogLines.Count(l => l.EndsWith("(nothing drawn on the desktop)", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_facade_survives_scene_loads_and_a_failing_network_never_reaches_the_caller()
    {
        Start(scene => scene.Create("Empty"));
        var first = Facade;
        host.LoadScene(SceneNames.Training);
        Assert.Same(first, Facade);

        // The network is swapped after the facade was fetched, so the facade must look it up at
        // call time. One that kept the network it started with would not fail here, and the
        // expected line would be missing.
        AdMediation.Use(host.Host, new ThrowingMediation());
        first.ShowSmartBanner(1);

        Assert.Contains(host.LogLines, l => l.StartsWith("Ads: ShowSmartBanner failed:", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_ad_network_the_facade_logs_each_call_and_the_caller_goes_on()
    {
        Start(scene => scene.Create("Empty"));
        // With the registration gone the lookup itself fails, and the logged line has to name
        // IAdMediation as the missing service.
        host.Host.Services.Remove(AdMediation.For(host.Host));

        Facade.ShowSmartBanner(2);
        // No assertion follows for this call; it is covered because an exception escaping from it
        // would fail the test.
        Facade.onRewardedVideoAdCompleted();

        Assert.Contains(host.LogLines, l => l.StartsWith("Ads: ShowSmartBanner failed:", StringComparison.Ordinal) && l.Contains("IAdMediation"));
    }

    [Fact]
    public void Push_messages_report_received_opened_and_one_click_per_data_value()
    {
        Start(scene => scene.Create("Empty"));

        var gateway = host.Host.Services.Get<CustomAnalytics>();
        PushMessages.Deliver(gateway, openedFromNotification: false);
        PushMessages.Deliver(gateway, openedFromNotification: true, new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });

        // The first delivery has no data and reports only its receipt. The second reports one
        // opening plus a click for each of its two dictionary entries, which makes four events in
        // all.
        Assert.Equal(["Open_Notification_Received", "Open_Notification_Opened", "Open_Click", "Open_Click"], analytics.Events);
    }

    private sealed class FailingOpener : IUrlOpener
    {
        public void Open(Uri address) => throw new InvalidOperationException("no browser");
    }

    /// <summary>
    /// The methods throw, but the two hooks are real objects, so code that subscribes to them still
    /// works and the failure comes only from the ad call under test.
    /// </summary>
    private sealed class ThrowingMediation : IAdMediation
    {
        public Hook RewardedVideoShown { get; } = new("shown");
        public Hook RewardedVideoCompleted { get; } = new("completed");
        public bool IsRewardedVideoReady(int placement) => throw new InvalidOperationException("offline");
        public void LoadRewardedVideo(int placement) => throw new InvalidOperationException("offline");
        public void ShowRewardedVideo(int placement) => throw new InvalidOperationException("offline");
        public void ShowBanner(int placement) => throw new InvalidOperationException("offline");
        public void HideBanner() => throw new InvalidOperationException("offline");
        public void ShowInterstitial(int placement) => throw new InvalidOperationException("offline");
        public void ShowNativeAd(GameObject? panel, int placement) => throw new InvalidOperationException("offline");
        public void HideNativeAd(int placement) => throw new InvalidOperationException("offline");
        public void ShowAdIcon(GameObject? icon, int placement) => throw new InvalidOperationException("offline");
        public void HideAdIcon(GameObject? icon, int placement) => throw new InvalidOperationException("offline");
        public void OpenRatingPage() => throw new InvalidOperationException("offline");
        public void OpenMoreApps() => throw new InvalidOperationException("offline");
    }
}
