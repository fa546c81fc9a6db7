using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Gui;
using Strongbox.Engine.Input;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Overlays;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.Overlays;

/// <summary>A kit player rig with the options panel and optional NPC groups, on a chosen screen size.</summary>
public sealed class MainMunuFixture : IDisposable
{
    public const string GroupPrefix = "NPC Group ";

    private MainMunuFixture(TestHost host) => Host = host;

    public TestHost Host { get; }

    public MainMunu Menu => Host.Get("Player").GetComponent<MainMunu>()!;

    public FpsPlayer Player => Host.Get("Player").GetComponent<FpsPlayer>()!;

    public IReadOnlyList<GuiCommand> Drawn => Host.Host.Gui.Commands;

    /// <param name="groups">How many NPC groups the scene has; <paramref name="missingGroup"/> leaves one entry unset.</param>
    public static MainMunuFixture Load(int groups = 3, int missingGroup = -1, int storedGameType = 0,
        Vector2? screen = null, Action<MainMunu>? configure = null)
    {
        var store = new MemorySettingsStore();
        if (storedGameType != 0) store.SetInt("Game Type", storedGameType);
        var host = new TestHost(GameTestHost.Scenes(new Engine.Scenes.SceneList().Add(scene =>
        {
            var entries = new GameObject?[groups];
            for (var i = 0; i < groups; i++)
                entries[i] = i == missingGroup ? null : scene.Create(GroupPrefix + i);
            var rig = PlayerRigBuilder.Build(scene, Vector3.Zero);
            rig.GetComponentInChildren<MouseLook>()!.ManagesCursor = false;
            var menu = MainMunuBuilder.Attach(rig, entries);
            configure?.Invoke(menu);
        }, "Fixture")), store);
        host.Input.ScreenSize = screen ?? new Vector2(1920f, 1080f);
        host.LoadScene("Fixture");
        host.Step();
        return new MainMunuFixture(host);
    }

    /// <summary>Opens the panel with the kit's menu key and draws it once.</summary>
    public void Open()
    {
        Host.Tap(Key.Tab);
        if (!Menu.Enabled) throw new InvalidOperationException("The menu key did not open the options panel.");
    }

    public GuiCommand Button(string label) => Drawn.Single(c => c.Kind == GuiCommandKind.Button && c.Text == label);

    /// <summary>Clicks a drawn button at its centre the way the pointer would.</summary>
    public void Press(string label) => Host.PressAt(Button(label).Rect.Center);

    public bool GroupActive(int index) => Host.Get(GroupPrefix + index).ActiveSelf;

    public void Dispose() => Host.Dispose();
}
