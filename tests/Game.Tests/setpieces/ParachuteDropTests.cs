/*
 * Checks a parachute drop by moving one body from the helicopter through a detection zone and a
 * landing zone and reading which objects are active after each contact. Drop builds the scene with
 * a standard and an alternative set of objects; the stored mode and the run's level index decide
 * which set flies. The detection zone has to come first, because that contact swaps the player rig
 * for a falling figure and the landing contact swaps it back at a marker. The log tells the two
 * paths apart, since the alternative one does not write the standard messages.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Setpieces;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Setpieces;

public class ParachuteDropTests : GameTest
{
    /// <summary>
    /// The body starts 40 units above the detection zone, so neither tagged zone is touched until a
    /// test moves it.
    /// </summary>
    private static readonly Vector3 InHelicopter = new(0f, 100f, 0f);
    private static readonly Vector3 DetectionZone = new(0f, 60f, 0f);
    private static readonly Vector3 LandingZone = new(0f, 1f, 0f);

    /// <summary>
    /// Both sets of drop objects; the scripts ride on a "Drop" body that the test moves down
    /// through the detection and landing zones.
    /// </summary>
    private static TestHost Drop(int mode, int levelIndex, bool withKitModel = true)
    {
        // The mode comes from the settings store and the level index from the run, so both are
        // filled before the scene is built.
        var store = new Engine.Store.MemorySettingsStore();
        store.SetInt(StoreKeys.Mode, mode);
        var run = new TestRun();
        run.Scripts.CurrLevelIndex = levelIndex;
        return GameTestHost.ForScene(run: run, store: store, build: s =>
        {
            GameObject Made(string name, bool active, Vector3? at = null, float yaw = 0f)
            {
                var go = s.Create(name);
                go.Transform.Position = at ?? Vector3.Zero;
                go.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
                go.SetActive(active);
                return go;
            }
            // Fields ending in 1 take the alternative set. The two markers differ in both position
            // and yaw, so a landing at the wrong one fails the checks.
            var landing = s.Create<Parachuteclose>("Drop Landing");
            landing.Helicopter = Made("Helicopter", true);
            landing.Helicopter1 = Made("Helicopter Alt", false);
            landing.player = Made("Player Rig", true);
            landing.playerFall = Made("Falling Figure", false);
            landing.playerFall1 = Made("Falling Figure Alt", false);
            landing.playerPos = Made("Landing Marker", true, new Vector3(5f, 0f, 5f), 90f);
            landing.playerPos1 = Made("Landing Marker Alt", true, new Vector3(-5f, 0f, 8f), 180f);
            landing.Message = Made("Drop Message", false);
            var shot = landing.GameObject.AddComponent<Parashot>();
            shot.parashoot = Made("Parachute", false);
            shot.parashoot1 = Made("Parachute Alt", false);
            // As the drop's wiring does when its level wakes.
            shot.landing = landing;
            // The landing script reaches the player clone through its opener, so the link has to
            // run both ways.
            landing.opener = shot;
            // Nothing here assigns the model to a script; its name is the only tie, so leaving it
            // out produces the missing-reference case.
            if (withKitModel) Made(Parashot.PlayerModelName, true);
            landing.Transform.Position = InHelicopter;
            // A kinematic body ignores gravity, so it stays where MoveTo puts it instead of
            // falling through the zones by itself.
            landing.GameObject.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
            landing.GameObject.AddComponent<Engine.Physics.BoxCollider>();

            Contacts.Zone(s, "Detection Zone", "Detuction", DetectionZone);
            Contacts.Zone(s, "Landing Zone", "close", LandingZone);
            // This zone carries neither of the drop's tags and lies between the helicopter and the
            // detection zone, for the test that expects no reaction.
            Contacts.Zone(s, "Cloud", "Untagged", new Vector3(0f, 80f, 0f));
        });
    }

    private static bool Shown(TestHost host, string name) => host.Get(name).ActiveSelf;

    [Fact]
    public void Mode_1_level_index_2_flies_the_alternative_set_and_hides_then_restores_the_kit_model()
    {
        using var host = Drop(mode: 1, levelIndex: 2);
        // The alternative helicopter was created inactive, so finding it shown here means the set
        // was chosen at start-up, before any contact.
        Assert.True(Shown(host, "Helicopter Alt"));
        Assert.True(Shown(host, "Drop Message"));

        host.MoveTo("Drop Landing", DetectionZone);
        Assert.True(Shown(host, "Falling Figure Alt"));
        Assert.True(Shown(host, "Parachute Alt"));
        Assert.False(Shown(host, "Drop Message"));
        Assert.False(Shown(host, "Player Rig"));
        Assert.False(Shown(host, Parashot.PlayerModelName));
        Assert.False(Shown(host, "Parachute"));

        host.MoveTo("Drop Landing", LandingZone);
        Assert.False(Shown(host, "Helicopter Alt"));
        Assert.True(Shown(host, "Player Rig"));
        Assert.True(Shown(host, Parashot.PlayerModelName));
        Assert.False(Shown(host, "Falling Figure Alt"));
        // An alternative landing leaves the standard helicopter as it was built, which is active.
        Assert.True(Shown(host, "Helicopter"));
        var rig = host.Get("Player Rig").Transform;
        Assert.Equal(new Vector3(-5f, 0f, 8f), rig.Position);
        // The angle is compared instead of the components, because rounding differs and a
        // quaternion and its negation are the same rotation.
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 180f, 0f), rig.Rotation) < 0.01f);
        Assert.False(host.Logged("Parachute Opens"));
        Assert.False(host.Logged("Helicopter and Parachute closed"));
    }

    [Fact]
    public void An_alternative_drop_without_the_kit_model_names_what_is_missing_instead_of_failing_on_null()
    {
        using var host = Drop(mode: 1, levelIndex: 2, withKitModel: false);

        // Both contacts are needed, because the opener and the landing script each look for the
        // clone and each must report it.
        host.MoveTo("Drop Landing", DetectionZone);
        host.MoveTo("Drop Landing", LandingZone);

        Assert.Contains(host.LogLines, l => l.Contains("Parashot on 'Drop Landing' has no playerclone set in the scene."));
        Assert.Contains(host.LogLines, l => l.Contains("Parachuteclose on 'Drop Landing' has no parachute opener's player clone set in the scene."));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("NullReferenceException"));
        // What came before the missing piece is done, as with any missing scene reference.
        Assert.True(Shown(host, "Player Rig"));
    }

    /// <summary>
    /// The first row has the right mode with the wrong level index, the second the reverse, and the
    /// third has neither right.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Every_other_level_flies_the_standard_set(int mode, int levelIndex)
    {
        using var host = Drop(mode, levelIndex);
        Assert.False(Shown(host, "Helicopter Alt"));
        Assert.False(Shown(host, "Drop Message"));

        host.MoveTo("Drop Landing", DetectionZone);
        Assert.True(host.Logged("Parachute Opens"));
        Assert.True(Shown(host, "Falling Figure"));
        Assert.True(Shown(host, "Parachute"));
        Assert.False(Shown(host, "Player Rig"));
        // The kit model is hidden only by the alternative drop, so here it stays visible while the
        // rig is gone.
        Assert.True(Shown(host, Parashot.PlayerModelName));

        host.MoveTo("Drop Landing", LandingZone);
        Assert.True(host.Logged("Helicopter and Parachute closed"));
        Assert.False(Shown(host, "Helicopter"));
        Assert.False(Shown(host, "Falling Figure"));
        Assert.True(Shown(host, "Player Rig"));
        Assert.True(Shown(host, "Parachute")); // the canopy is left where it fell
        var rig = host.Get("Player Rig").Transform;
        Assert.Equal(new Vector3(5f, 0f, 5f), rig.Position);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0f, 90f, 0f), rig.Rotation) < 0.01f);
    }

    [Fact]
    public void Any_other_zone_changes_nothing()
    {
        using var host = Drop(mode: 2, levelIndex: 0);
        host.MoveTo("Drop Landing", new Vector3(0f, 80f, 0f));
        Assert.True(Shown(host, "Helicopter"));
        Assert.True(Shown(host, "Player Rig"));
        Assert.False(Shown(host, "Falling Figure"));
        Assert.False(Shown(host, "Parachute"));
        // The substring covers both the opening and the closing message, and any warning from
        // Parachuteclose.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Parachute"));
    }
}
