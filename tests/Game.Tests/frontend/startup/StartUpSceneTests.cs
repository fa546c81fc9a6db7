/*
 * Follows the start-up scene from the consent question through the splash to the main menu. A
 * first run, with no stored consent, must wait for an answer; later runs go straight to the
 * splash, which ends after 16 seconds or on a key, click or pad button. The tests watch the active
 * scene and the load count, since a skipped splash must not trigger a second load. The last test
 * checks the folder named in the policy text.
 */
using Strongbox.Engine.Input;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Frontend.Startup;

public sealed class StartUpSceneTests : SceneFlowTest
{
    [Fact]
    public void First_run_reads_the_policy_accepts_and_reaches_the_main_menu_16_seconds_later()
    {
        // Loading by position instead of name also proves that the start-up scene is the one
        // registered there.
        host.Host.LoadSceneNow(SceneNames.StartUpPosition);
        host.Step();

        Assert.Equal(StartUpScene.Name, Active);
        Assert.True(Shown("Consent"), string.Join("\n", host.LogLines));
        Assert.False(Shown("Splash"));
        Assert.Equal(StartUp.DefaultGameId, store.GetString(StoreKeys.GameId));
        // Unanswered, neither a key nor waiting moves on.
        host.PressKey(Key.Space);
        // Twenty seconds is longer than the splash's sixteen, so a timer that was already running
        // behind the question would show up here.
        host.RunFor(20f);
        Assert.Equal(StartUpScene.Name, Active);

        host.Click("PrivacyButton");
        Assert.True(Shown("Privacy"));
        Assert.Contains("sends no data over the network", TextOf("Policy Text"));
        host.Click("PrivacyBack");
        Assert.True(Shown("Consent"));

        host.Click("AcceptButton");
        Assert.Equal(1, store.GetInt(StoreKeys.ConsentAd));
        Assert.True(Shown("Splash"));
        // The sixteen seconds count from the accepting click: the splash still stands at 15.8 and
        // the menu is open by 16.1.
        host.RunFor(15.8f);
        Assert.Equal(StartUpScene.Name, Active);
        host.RunFor(0.3f);
        Assert.Equal(SceneNames.MainMenu, Active);
        Assert.True(Shown("MainPanel"));
    }

    [Fact]
    public void Later_runs_show_the_splash_which_a_key_or_click_skips_once()
    {
        store.SetInt(StoreKeys.ConsentAd, 1);
        Open(StartUpScene.Name);
        Assert.True(Shown("Splash"), string.Join("\n", host.LogLines));
        Assert.False(Shown("Consent"));

        host.PressKey(Key.Enter);
        Assert.Equal(SceneNames.MainMenu, Active);
        // One load belongs to the start-up scene itself; taking it off leaves exactly one for the
        // menu.
        Assert.Equal(1, host.Host.Scenes.LoadCount - 1);

        Open(StartUpScene.Name);
        host.Click("Splash");
        Assert.Equal(SceneNames.MainMenu, Active);
        // The skipped 16-second hand-over does not fire later and reload the menu.
        var loads = host.Host.Scenes.LoadCount;
        // Waiting 17 seconds passes the moment when the skipped timer would have run out.
        host.RunFor(17f);
        Assert.Equal(loads, host.Host.Scenes.LoadCount);
    }

    [Fact]
    public void The_key_that_accepts_the_consent_does_not_also_skip_the_splash()
    {
        Open(StartUpScene.Name);
        // With the focus on the accept button, Enter presses it. The same key also skips the
        // splash, so one press could do both.
        host.Host.Ui.Focused = host.Get("AcceptButton").GetComponent<Strongbox.Engine.UI.Button>();

        host.PressKey(Key.Enter);

        Assert.Equal(1, store.GetInt(StoreKeys.ConsentAd));
        Assert.Equal(StartUpScene.Name, Active);
        // A second, separate press is what may skip the splash.
        host.PressKey(Key.Enter);
        Assert.Equal(SceneNames.MainMenu, Active);
    }

    /// <summary>
    /// The scene is opened with consent already stored, so the splash is up at once and a single
    /// press must be enough.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.South)]
    [InlineData(GamepadButton.Start)]
    public void A_pad_button_skips_the_splash_at_once(GamepadButton button)
    {
        store.SetInt(StoreKeys.ConsentAd, 1);
        Open(StartUpScene.Name);

        host.PressButton(button);

        Assert.Equal(SceneNames.MainMenu, Active);
    }

    /// <summary>
    /// With a folder registered the policy names that one; with none it falls back to the default
    /// path.
    /// </summary>
    [Theory]
    [InlineData("/srv/games/strongbox-profile", "/srv/games/strongbox-profile")]
    [InlineData(null, "~/.local/share/strongbox")]
    public void The_policy_names_the_data_folder_this_run_uses(string? folder, string named)
    {
        // The folder is registered before the scene opens, so that it is known when the policy
        // text is built.
        if (folder is not null) host.Host.Services.Add(new DataFolderInUse(folder));
        Open(StartUpScene.PrivacyPreset);

        Assert.Contains($"It is {named}", TextOf("Policy Text"));
        // The default path must be replaced, not just joined by the real one.
        if (folder is not null) Assert.DoesNotContain("~/.local/share", TextOf("Policy Text"));
    }
}
