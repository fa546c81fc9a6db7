/*
 * Builds the smallest scene in which the player scripts run, without floor, colliders or weapon
 * models, for tests that call those scripts directly. Create sets up the scene list, makes a test
 * host, runs the caller's subscriptions, loads the scene and steps once, in that order. The
 * properties then look the player up by object name in the running scene. The fixture owns the
 * host and ends it in Dispose.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Tests.Player;

/// <summary>A bare player: a "Rig" parent, the tagged "Player" root with its scripts, one weapon per slot.</summary>
internal sealed class KitFixture : IDisposable
{
    /// <summary>
    /// Indexed by slot number, so it needs an entry for every slot below PlayerWeapons.SlotCount.
    /// The M4 fills both slot 4 and slot 6.
    /// </summary>
    public static readonly WeaponStats[] SlotStats =
    [
        WeaponTable.Unarmed, WeaponTable.RocketLauncher, WeaponTable.Pistol, WeaponTable.Shotgun,
        WeaponTable.M4, WeaponTable.Ak47, WeaponTable.M4, WeaponTable.SniperRifle,
    ];

    private KitFixture(TestHost test) => Test = test;

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public KitHooks Hooks => KitHooks.For(Host);
    public FpsPlayer Player => Test.Get("Player").GetComponent<FpsPlayer>()!;
    public PlayerWeapons Weapons => Test.Get("Player").GetComponent<PlayerWeapons>()!;

    /// <summary>Builds the scene; <paramref name="beforeStart"/> runs on the fresh host before the scene loads, to subscribe hooks or fill the store.</summary>
    public static KitFixture Create(int[]? ownedSlots = null, int firstWeapon = 0, Action<Scene, GameObject>? extra = null,
        Action<TestHost>? beforeStart = null)
    {
        // Without a list, the player owns slot 0 alone.
        ownedSlots ??= [0];
        var scenes = new SceneList().Add(scene =>
        {
            var rig = scene.Create("Rig");
            var root = scene.Create("Player", rig.Transform);
            root.Tag = "Player";
            root.AddComponent<FpsPlayer>();
            var weapons = root.AddComponent<PlayerWeapons>();
            weapons.FirstWeapon = firstWeapon;
            for (var slot = 0; slot < PlayerWeapons.SlotCount; slot++)
            {
                var go = scene.Create($"Slot {slot}", root.Transform);
                var weapon = go.AddComponent<Weapon>();
                weapon.Stats = SlotStats[slot];
                // Slots that are not owned get a weapon object too, so tests can read Weapons[4]
                // before the player has it.
                weapon.Owned = ownedSlots.Contains(slot);
                weapon.AimFrom = root.Transform;
                weapons.Weapons[slot] = weapon;
            }
            // Runs after the player is complete, so a caller can find its components on root and
            // change them before they start.
            extra?.Invoke(scene, root);
        }, "Fixture");
        var test = new TestHost(scenes.WithHostServices(KitServices.Install));
        beforeStart?.Invoke(test);
        test.LoadScene("Fixture");
        // The first frame lets the components start, so a test receives a player that is already
        // in play.
        test.Step();
        return new KitFixture(test);
    }

    public void Dispose() => Test.Dispose();
}
